/*
 * Names the settings a SettingsToggleButton can flip; their lower-cased names go out in its
 * events, so renaming one changes what is reported.
 */
namespace Dominoes.Game.Menus;

public enum SettingsType { Music, Sound, Haptic }

/*
 * Fixes the cause strings of navigation events; the airplane popup sends DisplayedAuto on
 * appearing and DisplayedButton on going.
 */
namespace Dominoes.Game.State;

/// <summary>What caused a "menu_navigation" event.</summary>
public static class NavigationAction
{
    public const string Button = "button";
    public const string Closed = "closed";
    public const string Auto = "auto";
    public const string DisplayedAuto = "displayed_auto";
    public const string DisplayedButton = "displayed_button";
}

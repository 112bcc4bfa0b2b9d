namespace Dominoes.Game.Menus;

/// <summary>Marks the root of a scene that can be opened directly, without the launch before it.</summary>
public sealed class PlaySceneOverrider : Component;

namespace Dominoes.Game.Widgets;

/// <summary>Illustrations, 6 by 5, for a screen that has nothing else to show.</summary>
public static class StateArt
{
    public static Sprite Empty => Art.Picture("states/empty");
    public static Sprite NoResults => Art.Picture("states/no_results");
    public static Sprite Offline => Art.Picture("states/offline");
    public static Sprite Failed => Art.Picture("states/failed");
    public static Sprite NeedsServer => Art.Picture("states/needs_server");
}

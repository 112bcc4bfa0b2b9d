namespace Dominoes.Engine.Rendering;

/// <summary>The sorting layers, from back to front.</summary>
public enum SortingLayer
{
    Background,
    World,
    Interface,
    Foreground,
    Popup,
    Overlay,
    System,
}

/// <summary>
/// Decides, while enabled, when its subtree is drawn and hit: by layer, then order. Within those, things in the world go
/// from low to high and come before things on a canvas, which keep their tree order.
/// </summary>
public class Sorting(SortingLayer layer, int order = 0) : Component
{
    public SortingLayer Layer { get; set => SceneChanges.Set(ref field, value); } = layer;
    public int Order { get; set => SceneChanges.Set(ref field, value); } = order;
}

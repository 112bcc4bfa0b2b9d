namespace Dominoes.Engine.UI;

/// <summary>Limits the drawing and the hits of its subtree to a rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Another rectangle to use instead of this node's own, which makes the mask a stencil.</summary>
    public RectNode? Area { get; set => SceneChanges.Set(ref field, value); }

    public float Radius { get; set => SceneChanges.Set(ref field, value); }

    /// <summary>Shows what lies outside the rectangle.</summary>
    public bool Inverted { get; set => SceneChanges.Set(ref field, value); }
}

namespace Dominoes.Engine.UI;

/// <summary>Limits the drawing and the hits of its subtree to a rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Another rectangle to use instead of this node's own, which makes the mask a stencil.</summary>
    public RectNode? Area { get; set; }

    public float Radius { get; set; }

    /// <summary>Shows what lies outside the rectangle.</summary>
    public bool Inverted { get; set; }
}

namespace Dominoes.Engine.UI;

/// <summary>
/// Gives its node the size that the node's content prefers. It stands back along an axis on which the node is
/// stretched between its anchors, and altogether while a parent's layout places the node.
/// </summary>
public sealed class ContentFitter : Component, ILayoutController
{
    public bool FitWidth { get; init; } = true;
    public bool FitHeight { get; init; } = true;

    /// <summary>Content that prefers more wraps or shrinks instead, as far as it can.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    public bool SizesSelf => true;

    public void Arrange(Axis axis)
    {
        var node = RectNode;
        bool stretched = node.AnchorMin[(int)axis] != node.AnchorMax[(int)axis];
        if (!(axis == Axis.Horizontal ? FitWidth : FitHeight) || stretched || LayoutGroup.Places(node))
            return;

        var wish = Layout.Measure(node, axis);
        if (wish.Preferred < 0)
            return;
        if (axis == Axis.Horizontal)
            node.Width = MathF.Max(wish.Min, MathF.Min(wish.Preferred, MaxWidth));
        else
            node.Height = wish.Preferred;
    }
}

namespace Dominoes.Engine.UI;

/// <summary>
/// Gives its node the size that the node's content prefers. It stands back along an axis on which the node is
/// stretched between its anchors, and altogether while a parent's layout places the node.
/// </summary>
public sealed class ContentFitter : Component, ILayoutController
{
    /// <summary>Content that prefers more wraps or shrinks instead, and flexible content takes all of it.</summary>
    public float? MaxWidth { get; init; }

    public bool SizesSelf => true;

    public void Arrange(Axis axis)
    {
        var node = RectNode;
        bool stretched = node.AnchorMin[(int)axis] != node.AnchorMax[(int)axis];
        if (stretched || LayoutGroup.Places(node))
            return;

        var wish = Layout.Measure(node, axis);
        if (wish.Preferred < 0)
            return;
        if (axis == Axis.Horizontal)
            node.Width = MathF.Max(wish.Min,
                MaxWidth is { } max && (wish.Flexible > 0 || wish.Preferred > max) ? max : wish.Preferred);
        else
            node.Height = wish.Preferred;
    }
}

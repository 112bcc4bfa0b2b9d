namespace Dominoes.Engine.UI;

/// <summary>
/// Places its active children from the top left; on a screen that reads from the right their rectangles mirror, so that
/// the row runs from the top right. It leaves their pivots, scales and rotations alone.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    readonly List<RectNode> items = [];

    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children sit when they do not fill the group: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Set(ref field, value); } = Anchor.Center;

    public abstract LayoutSize Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    internal static bool Places(RectNode node) =>
        node.Parent?.Get<LayoutGroup>() is { Enabled: true } && node.Get<LayoutElement>() is not { IgnoreLayout: true };

    /// <summary>The children to place. The list is reused by the next call.</summary>
    protected List<RectNode> Items()
    {
        items.Clear();
        foreach (var child in Node.ChildSpan)
        {
            if (child is RectNode { Active: true } item && item.Get<LayoutElement>() is not { IgnoreLayout: true })
                items.Add(item);
        }

        return items;
    }

    protected float Room(Axis axis) => RectNode.Size[(int)axis] - Padding.Total(axis);

    /// <summary>How far from the left or top edge something of this length begins.</summary>
    protected float StartOf(Axis axis, float length) =>
        Padding.Start(axis) + (Room(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    /// <param name="start">From the left edge; on a screen that reads from the right, from the right edge.</param>
    protected void Place(RectNode item, Axis axis, float start, float length)
    {
        var size = item.Size.WithElement((int)axis, length);
        (item.AnchorMin, item.AnchorMax, item.SizeDelta) = (Anchor.TopLeft, Anchor.TopLeft, size);
        item.AnchoredPosition = axis == Axis.Horizontal
            ? item.AnchoredPosition with { X = start + length * item.Pivot.X }
            : item.AnchoredPosition with { Y = -start - length * (1 - item.Pivot.Y) };
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Layout.MarkDirty(AttachedNode);
    }
}

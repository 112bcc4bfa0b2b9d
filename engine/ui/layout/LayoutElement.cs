namespace Dominoes.Engine.UI;

/// <summary>Overrides what a node asks of the layout around it. A negative value leaves that wish as it was.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public float MinWidth { get; set => Set(ref field, value); } = -1;
    public float MinHeight { get; set => Set(ref field, value); } = -1;
    public float PreferredWidth { get; set => Set(ref field, value); } = -1;
    public float PreferredHeight { get; set => Set(ref field, value); } = -1;

    /// <summary>The node's share of the spare width; 0 also keeps a column from stretching it.</summary>
    public float FlexibleWidth { get; set => Set(ref field, value); } = -1;

    public float FlexibleHeight { get; set => Set(ref field, value); } = -1;

    /// <summary>The parent's layout passes over this node, which keeps its own anchors.</summary>
    public bool IgnoreLayout { get; set => Set(ref field, value); }

    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new(MinWidth, PreferredWidth, FlexibleWidth)
        : new(MinHeight, PreferredHeight, FlexibleHeight);

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Layout.MarkDirty(AttachedNode);
    }
}

namespace Dominoes.Game.Widgets;

/// <summary>The skeleton of a screen. Rows, columns and grids take the size of their content unless given one.</summary>
public static class Stacks
{
    /// <summary>A screen: a canvas of <see cref="Metrics.Width"/> by <see cref="Metrics.Height"/> units.</summary>
    public static RectNode ScreenCanvas(string name, int order, params IEnumerable<Node?> children) =>
        Canvas.Create(name, order: order).Holding(children);

    /// <summary>A named group that fills its parent; its children place themselves.</summary>
    public static RectNode Layer(string name, params IEnumerable<Node?> children) => new RectNode(name, children).Stretch();

    /// <summary>Left to right, centred both ways.</summary>
    public static RectNode Row(float gap, params IEnumerable<Node?> children) =>
        new RectNode("Row", children).With(new StackLayout(Axis.Horizontal) { Spacing = gap }).Hugging();

    /// <summary>Top to bottom. Texts, buttons, rows and cards fill its width; pictures are centred.</summary>
    public static RectNode Column(float gap, params IEnumerable<Node?> children) =>
        new RectNode("Column", children).With(new StackLayout(Axis.Vertical) { Spacing = gap, StretchAcross = true }).Hugging();

    public static RectNode Grid(int columns, Vector2 cell, float gap, params IEnumerable<Node?> children) =>
        new RectNode("Grid", children)
            .With(new GridLayout { Columns = columns, CellSize = cell, Spacing = new(gap), Alignment = Anchor.Top })
            .Hugging();

    /// <summary>Takes the spare width of a row, pushing its neighbours apart.</summary>
    public static RectNode Spacer() => new RectNode("Spacer").Sized(0).Grow();

    /// <summary>Extra room between two neighbours.</summary>
    public static RectNode Gap(float size) => new RectNode("Gap").Sized(size);

    public static RectNode Padded(this RectNode group, float all) => group.Padded(all, all);

    public static RectNode Padded(this RectNode group, float horizontal, float vertical) =>
        group.Padded(horizontal, vertical, horizontal, vertical);

    public static RectNode Padded(this RectNode group, float left, float top, float right, float bottom)
    {
        group.Require<LayoutGroup>().Padding = new(left, top, right, bottom);
        return group;
    }

    /// <summary>Where the children of a row, column or grid gather: one of <see cref="Anchor"/>.</summary>
    public static RectNode Aligned(this RectNode group, Vector2 anchor)
    {
        group.Require<LayoutGroup>().Alignment = anchor;
        return group;
    }

    /// <summary>Hands out the first component of a type on this widget or inside it.</summary>
    public static RectNode Ref<T>(this RectNode widget, out T component) where T : class
    {
        component = widget.Require<T>();
        return widget;
    }

    internal static RectNode Hugging(this RectNode node) => node.With(new ContentFitter { MaxWidth = Metrics.ContentWidth });
}

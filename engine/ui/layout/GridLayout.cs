namespace Dominoes.Engine.UI;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>A fixed number of columns. With this and <see cref="Rows"/> at 0, there are as many as fit.</summary>
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>A fixed number of rows, used when <see cref="Columns"/> is 0.</summary>
    public int Rows { get; set => Set(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        float length = Length(axis, Items().Count) + Padding.Total(axis);
        bool reflows = axis == Axis.Horizontal && Columns == 0 && Rows == 0;
        return new(reflows ? CellSize.X + Padding.Total(axis) : length, length, -1);
    }

    public override void Arrange(Axis axis)
    {
        var items = Items();
        int columns = ColumnsFor(items.Count);
        float start = StartOf(axis, Length(axis, items.Count));
        for (int i = 0; i < items.Count; i++)
        {
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(items[i], axis, start + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    int ColumnsFor(int count) => Math.Max(1,
        Columns > 0 ? Columns
        : Rows > 0 ? (count + Rows - 1) / Rows
        : (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    float Length(Axis axis, int count)
    {
        int columns = ColumnsFor(count);
        int cells = axis == Axis.Horizontal ? columns : (count + columns - 1) / columns;
        return cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
    }
}

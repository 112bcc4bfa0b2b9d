namespace Dominoes.Game.Menus;

/// <summary>Sizes the cells of its node's grid so that the fixed rows or columns fill it, keeping their proportions.</summary>
public sealed class GridCellSizeAdapter : Component
{
    float initialRatio;

    GridLayout Cells => field ??= Node.Require<GridLayout>();

    protected override void OnCreated() => initialRatio = Cells.CellSize.X / Cells.CellSize.Y;

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Cells.Rows > 0)
            Cells.CellSize = Share(Axis.Vertical, Cells.Rows) * new Vector2(initialRatio, 1);
        else if (Cells.Columns > 0)
            Cells.CellSize = Share(Axis.Horizontal, Cells.Columns) * new Vector2(1, 1 / initialRatio);
    }

    float Share(Axis axis, int count) =>
        (RectNode.Size[(int)axis] - Cells.Padding.Total(axis) - Cells.Spacing[(int)axis] * (count - 1)) / count;
}

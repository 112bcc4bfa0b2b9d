namespace Dominoes.Rules;

/// <summary>Where a tile lies: the cells of its halves, and the way the chain was growing.</summary>
public readonly record struct Placement(GridPoint Bottom, GridPoint Top, GridPoint Direction)
{
    public GridPoint Center => new((Bottom.X + Top.X) / 2, (Bottom.Y + Top.Y) / 2);
    public GridPoint Axis => Top - Bottom;

    /// <summary>The tile's turn about the vertical axis, in degrees.</summary>
    public int Yaw => Axis switch
    {
        { X: > 0 } => 0,
        { X: < 0 } => 180,
        { Y: > 0 } => -90,
        _ => 90,
    };

    /// <summary>A tile lying along the chain, with the half that carries the joining value behind.</summary>
    internal static Placement Along(GridPoint center, GridPoint direction, Tile tile, int joiningValue) =>
        joiningValue == tile.Top
            ? new Placement(center + direction, center - direction, direction)
            : new Placement(center - direction, center + direction, direction);

    /// <summary>A double lying across the chain.</summary>
    internal static Placement Across(GridPoint center, GridPoint direction)
    {
        var side = new GridPoint(direction.Y, -direction.X);
        return new Placement(center + side, center - side, direction);
    }
}

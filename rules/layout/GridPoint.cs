/*
 * Integer vector arithmetic for the layout code, which uses the same type for positions and for
 * headings. Values are immutable and compare by their coordinates, so directions can be tested
 * with ==.
 */
namespace Dominoes.Rules;

/// <summary>A cell or a direction on the board grid. Right is +X, up is +Y.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    public static GridPoint Zero => default;
    public static GridPoint Right => new(1, 0);
    public static GridPoint Left => new(-1, 0);
    public static GridPoint Up => new(0, 1);
    public static GridPoint Down => new(0, -1);

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.X + b.X, a.Y + b.Y);
    public static GridPoint operator -(GridPoint a, GridPoint b) => new(a.X - b.X, a.Y - b.Y);
    public static GridPoint operator -(GridPoint a) => new(-a.X, -a.Y);
    public static GridPoint operator *(int factor, GridPoint a) => new(factor * a.X, factor * a.Y);

    /// <summary>
    /// Works on each axis separately, so the result may be neither input: (-3,2) and (1,-5) give
    /// (-3,-5), the corner of their bounding box.
    /// </summary>
    public static GridPoint Min(GridPoint a, GridPoint b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
    public static GridPoint Max(GridPoint a, GridPoint b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    /// <summary>
    /// With a unit heading this is the signed distance along it: (4,1) gives 4 towards Right and -4
    /// towards Left.
    /// </summary>
    public int Dot(GridPoint other) => X * other.X + Y * other.Y;

    public override string ToString() => $"({X},{Y})";
}

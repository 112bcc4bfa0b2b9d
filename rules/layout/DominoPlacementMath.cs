namespace Dominoes.Rules;

/// <summary>Directions on the board grid.</summary>
public static class DominoPlacementMath
{
    public static GridPoint GetNormalizedDirection(GridPoint direction)
    {
        var length = Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
        return length == 0 ? direction : new GridPoint(direction.X / length, direction.Y / length);
    }

    /// <summary>The two vectors are parallel, in either sense.</summary>
    public static bool IsSameRotation(GridPoint vectorA, GridPoint vectorB)
    {
        var (a, b) = (GetNormalizedDirection(vectorA), GetNormalizedDirection(vectorB));
        return a == b || a == -b;
    }
}

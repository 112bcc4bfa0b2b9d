namespace Dominoes.Game.Menus;

/// <summary>An oval hole in a rectangle. Its place and size are shares of the rectangle, from the bottom left.</summary>
public sealed record CutOutGeometry
{
    public Vector2 HolePosition { get; init; } = new(0.5f);
    public Vector2 HoleSize { get; init; } = new(0.2f);
    public int HoleVertices { get; init; } = 16;

    /// <summary>The hole's corners in a rectangle of the given size, anticlockwise from its right.</summary>
    public IEnumerable<Vector2> Outline(Vector2 size) =>
        Enumerable.Range(0, HoleVertices)
            .Select(k => MathF.SinCos(k * MathF.Tau / HoleVertices))
            .Select(turn => size * (HolePosition + HoleSize / 2 * new Vector2(turn.Cos, turn.Sin)));
}

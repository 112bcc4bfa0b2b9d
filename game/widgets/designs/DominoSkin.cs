namespace Dominoes.Game.Widgets;

/// <summary>One look for the tiles. Its pictures stand upright, the top half up; a face is one square half.</summary>
public sealed class DominoSkin
{
    /// <summary>The name that analytics reports.</summary>
    public required string skinName { get; init; }

    /// <summary>The 2D body, without pips or line.</summary>
    public required Sprite skin { get; init; }

    /// <summary>The 2D dividing line with its pin, as large as the body.</summary>
    public required Sprite line { get; init; }

    /// <summary>The 2D back, for a tile that lies face down.</summary>
    public required Sprite back { get; init; }

    public int thumbnailFaceIdx { get; init; } = 5;

    /// <summary>By pip count. The relief is painted in, so the 2D and the 3D tile share them.</summary>
    public required IReadOnlyList<Sprite> faces { get; init; }

    public required SlabMaterial skinBody3D { get; init; }
}

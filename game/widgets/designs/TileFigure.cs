namespace Dominoes.Game.Widgets;

/// <summary>
/// A 3D tile as an illustration on a canvas. It stands upright in its rectangle; turn the rectangle to tilt it.
/// </summary>
public sealed class TileFigure : Component
{
    public required Slab Slab { get; init; }
    public required int Bottom { get; init; }
    public required int Top { get; init; }

    /// <summary>The model's angles under a canvas when its top half is up and its pips face the viewer.</summary>
    public static Quaternion Upright { get; } = Maths.Euler(-90, 0, 0) * Maths.Euler(0, -90, 0);

    /// <summary>A rectangle <paramref name="width"/> wide and twice as high that holds the tile.</summary>
    public static RectNode Create(int bottom, int top, float width, DominoSkin skin, bool faceDown = false)
    {
        var slab = new Slab(TileArt.Shape, skin.skinBody3D);
        var model = new Node("Model").Scaled(width / 2).With(new SlabShadow(TileArt.Shape), slab);
        model.LocalRotation = Upright * Maths.Euler(faceDown ? 180 : 0, 0, 0);
        var node = new RectNode($"Tile {bottom}-{top}", model).Sized(width, 2 * width);
        node.Add(new TileFigure { Slab = slab, Bottom = bottom, Top = top }).Wear(skin);
        return node;
    }

    public void Wear(DominoSkin skin) => (Slab.Material, Slab.LowerDecal, Slab.UpperDecal) =
        (skin.skinBody3D, new(skin.faces[Bottom], Color.White), new(skin.faces[Top], Color.White));
}

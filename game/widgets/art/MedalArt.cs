namespace Dominoes.Game.Widgets;

/// <summary>
/// The layers of the title medals: every icon in every colour on every shape, then two medals of their own for the
/// highest titles. All layers share one square box; stack ribbon, body and icon in the same rectangle.
/// </summary>
public static class MedalArt
{
    public const int IconShapeCount = 3, ColorCount = 4, ShapeCount = 2;

    static readonly string[] Colors = ["bronze", "silver", "gold", "emerald"], Shapes = ["round", "shield"];
    static readonly string[] IconShapes = ["tile", "star", "crown"];

    /// <summary>By shape, then by colour.</summary>
    public static IReadOnlyList<Sprite> Bodies { get; } = Art.Set("medals/body_",
        [.. Shapes.SelectMany(shape => Colors.Select(color => $"{shape}_{color}")), "star_ruby", "star_diamond"]);

    /// <summary>By colour, then by icon shape.</summary>
    public static IReadOnlyList<Sprite> Icons { get; } = Art.Set("medals/icon_",
        [.. Colors.SelectMany(color => IconShapes.Select(icon => $"{color}_{icon}")), "ruby_flame", "diamond_gem"]);

    public static IReadOnlyList<Sprite> Ribbons { get; } = Art.Set("medals/ribbon_", [.. Colors, "ruby", "diamond"]);

    /// <summary>The outline of each body shape.</summary>
    public static IReadOnlyList<Sprite> Masks { get; } = Art.Set("medals/mask_", [.. Shapes, "star"]);
}

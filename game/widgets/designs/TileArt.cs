using SkiaSharp;

namespace Dominoes.Game.Widgets;

/// <summary>What all tile skins share: the shape, the pips, and the glows and shadow that lie behind a tile.</summary>
public static class TileArt
{
    /// <summary>How far a glow or shadow sprite reaches beyond each side of its tile, in tile widths.</summary>
    public const float Halo = 0.3f;

    const float PipRadius = 10.5f, PipSpacing = 24.5f;

    /// <summary>For each count, the pips' places on a three by three grid, in reading order.</summary>
    static readonly int[][] PipPlaces = [[], [4], [2, 6], [2, 4, 6], [0, 2, 6, 8], [0, 2, 4, 6, 8], [0, 2, 3, 5, 6, 8]];

    /// <summary>Four grid units by two, less a hair so that neighbours show a seam.</summary>
    public static SlabShape Shape { get; } = new(new(3.97f, 0.8f, 1.97f), cornerRadius: 0.32f, bevel: 0.1f);

    /// <summary>White, to be tinted: the glow behind an upright tile.</summary>
    public static Sprite Glow { get; } = Blurred("glow", 200, Color.White, grow: 8);

    /// <summary>White, to be tinted: the glow behind one half.</summary>
    public static Sprite HalfGlow { get; } = Blurred("half_glow", 100, Color.White, grow: 8);

    /// <summary>The shadow of an upright 2D tile.</summary>
    public static Sprite Shadow { get; } = Blurred("shadow", 200, Color.Black.WithAlpha(0.5f), grow: 0);

    internal static Sprite[] Faces(string skin, Func<int, Color> colorOf, Color rim) =>
    [
        .. PipPlaces.Select((places, count) => new Sprite($"{skin}_{count}", new(100), canvas =>
        {
            foreach (int place in places)
                PaintPip(canvas, new(50 + (place % 3 - 1) * PipSpacing, 50 + (place / 3 - 1) * PipSpacing), colorOf(count), rim);
        })),
    ];

    /// <summary>A hollow: its lower lip catches the light and its upper wall lies in shadow.</summary>
    static void PaintPip(SKCanvas canvas, SKPoint at, Color color, Color rim)
    {
        canvas.Circle(at + new SKPoint(0, 1.1f), PipRadius + 0.4f, Paints.Fill(rim.WithAlpha(rim.A * 0.7f)));
        canvas.Circle(at, PipRadius,
            Paints.Radial(at + new SKPoint(0, 4.5f), PipRadius * 1.45f, color.Lighter(0.2f), color, color.Darker(0.38f)));
    }

    static Sprite Blurred(string name, float length, Color color, float grow) =>
        new($"tile_{name}", new Vector2(100, length) + new Vector2(200 * Halo),
        canvas => canvas.RoundRect(SKRect.Inflate(SKRect.Create(100 * Halo, 100 * Halo, 100, length), grow, grow), 16 + grow,
            Paints.Blur(color, 7.5f)));
}

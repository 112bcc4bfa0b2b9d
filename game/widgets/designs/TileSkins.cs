/*
 * Holds the colour recipes of the skins and the patterns that some of them lay over the body. All
 * converts every recipe with ToSkin once, when the class is initialised, and callers then share
 * the same DominoSkin objects. The patterns draw in the 100 by 200 units of TileFinish, with fixed
 * seeds so that a skin keeps its look.
 */
using SkiaSharp;
using static Dominoes.Engine.Rendering.Color;

namespace Dominoes.Game.Widgets;

/// <summary>The six tile skins, from the free one to the dearest.</summary>
public static class TileSkins
{
    public static IReadOnlyList<DominoSkin> All { get; } = [.. Finishes().Select(finish => finish.ToSkin())];

    static TileFinish[] Finishes() =>
    [
        new("ivory", Rgb(0xFFFDF4), Rgb(0xEFE4C8), White, Rgb(0xBFAE8A), Rgb(0xA89878), [Rgb(0x1A2038)]),
        new("carnival", White, Rgb(0xE9EEF6), White, Rgb(0xA5B0C4), Rgb(0x9AA6BC),
            [Black, Rgb(0x0E9FD8), Rgb(0x23A046), Rgb(0xE8352E), Rgb(0x8B45D6), Rgb(0x2447C9), Rgb(0xEE7D00)])
                { Pin = Rgb(0xB9C4D6) },
        new("ebony", Rgb(0x3A3C46), Rgb(0x191A21), Rgb(0x777C90), Rgb(0x0B0B10), Rgb(0xB9BDCB), [Rgb(0xFFFFFF)])
            { Pin = Rgb(0xCBD2E0) },
        new("maple", Rgb(0xF4CE92), Rgb(0xDDA45C), Rgb(0xFFEBC4), Rgb(0x94602A), Rgb(0x8A5522), [Rgb(0x40200C)])
            { Pattern = Grain },
        new("jade", Rgb(0xB4F0D2), Rgb(0x62C9A0), Rgb(0xEAFFF5), Rgb(0x2B8563), Rgb(0x2F8A68), [Rgb(0x08382B)])
            { Pattern = Clouds },
        new("sapphire", Rgb(0x3556C8), Rgb(0x16247A), Rgb(0x8CA8FF), Rgb(0x0A1147), Rgb(0xF2C654), [Rgb(0xFFD866)])
            { Pattern = GoldInlay },
    ];

    static void Grain(SKCanvas canvas) =>
        Textures.WoodGrain(canvas, SKRect.Create(100, 200), Rgb(0x9A5F22, 0.22f), lines: 22, seed: 3);

    static void Clouds(SKCanvas canvas)
    {
        // The order of the draws matters: x, y, then the radius for each cloud. One more draw in
        // the loop would move all the clouds after it.
        var dice = new SeededRng(8);
        for (int i = 0; i < 16; i++)
        {
            var (at, color) = (new SKPoint(dice.Range(0f, 100f), dice.Range(0f, 200f)), i % 2 == 0 ? White : Rgb(0x1E9A6C));
            // The circle's 45 matches the largest gradient radius, so no cloud is cut off before
            // it has faded out.
            canvas.Circle(at, 45, Paints.Radial(at, dice.Range(18f, 45f), color.WithAlpha(0.26f), color.WithAlpha(0)));
        }

        Textures.Veins(canvas, SKRect.Create(100, 200), White.WithAlpha(0.35f), count: 3, width: 1.2f, seed: 5);
    }

    static void GoldInlay(SKCanvas canvas)
    {
        Textures.Specks(canvas, SKRect.Create(100, 200), Rgb(0xBFD0FF, 0.55f), count: 110, radius: 0.7f, seed: 2);
        // PaintSurface draws its shine line, inset by 6, after this one inset by 7, so the shine
        // partly overlaps the gold.
        canvas.RoundRect(new(7, 7, 93, 193), 10,
            Paints.Linear(default, new(100, 200), Rgb(0xFFE9A0), Rgb(0xC8901E), Rgb(0xFFE08A)).Stroked(2.2f));
    }
}

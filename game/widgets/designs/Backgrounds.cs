/*
 * Builds the list of tables, pairing each name and its two panel colours with a method that paints
 * the picture on a Skia canvas. Make wraps that method in an opaque sprite. Every painter starts
 * with Lamp, which covers the whole table, and then lays its pattern and the grain from Textures
 * on top, so the order of calls decides what shows. Coordinates are in units of a table 600 wide,
 * and fixed seeds keep the random parts the same.
 */
using SkiaSharp;
using static Dominoes.Engine.Rendering.Color;

namespace Dominoes.Game.Widgets;

/// <summary>The six tables, from the free one to the dearest. All are dark enough for white text and pale tiles.</summary>
public static class Backgrounds
{
    /// <summary>
    /// Must stay above All: static fields are set in the order of the text, and Make reads this
    /// size while All is being built. The height follows the screen's proportions.
    /// </summary>
    static readonly SKRect Table = SKRect.Create(600, 600f * Screen.Height / Screen.Width);

    public static IReadOnlyList<Background> All { get; } =
    [
        Make("green_cloth", 0x1F8A61, 0x05261B, GreenCloth),
        Make("blue_quilt", 0x2A74BD, 0x071C38, BlueQuilt),
        Make("walnut", 0x9A6236, 0x26130A, Walnut),
        Make("red_velvet", 0xA8344E, 0x2E0812, RedVelvet),
        Make("marble", 0x566379, 0x0F131B, Marble),
        Make("night_sky", 0x6449C4, 0x110B30, NightSky),
    ];

    /// <summary>
    /// Opaque holds only because each painter's Lamp fills the table, reaching 2 units past its
    /// edges.
    /// </summary>
    static Background Make(string name, uint light, uint dark, Action<SKCanvas> paint) =>
        new(new Sprite(name, new(Table.Width, Table.Height), paint) { IsOpaque = true }, Rgb(light), Rgb(dark));

    static void GreenCloth(SKCanvas canvas)
    {
        Lamp(canvas, Rgb(0x24996C), Rgb(0x0A4430));
        Textures.Nap(canvas, 0.11f);
    }

    static void BlueQuilt(SKCanvas canvas)
    {
        Lamp(canvas, Rgb(0x2C7CC6), Rgb(0x0B2C58));
        using var seam = Paints.Stroke(Black.WithAlpha(0.1f), 3);
        using var stitches = Paints.Stroke(White.WithAlpha(0.13f), 1.1f);
        using var dashes = SKPathEffect.CreateDash([5, 5], 0);
        stitches.PathEffect = dashes;
        // Each start gives one line leaning right and one leaning left, which cross into diamonds.
        // Lines shift 700 sideways on the way down, so starts run 700 past both sides: the one
        // from -700 ends at the bottom left corner, the one from 1300 at the bottom right.
        for (float x = -700; x <= 1300; x += 100)
        {
            foreach (var paint in (ReadOnlySpan<SKPaint>)[seam, stitches])
            {
                canvas.DrawLine(x, 0, x + 700, Table.Height, paint);
                canvas.DrawLine(x, 0, x - 700, Table.Height, paint);
            }
        }

        Textures.Nap(canvas, 0.11f);
    }

    static void Walnut(SKCanvas canvas)
    {
        Lamp(canvas, Rgb(0x9C6538), Rgb(0x40220F));
        ReadOnlySpan<float> shades = [0.08f, 0, 0.11f, 0.03f, 0.07f];
        for (int i = 0; i < shades.Length; i++)
        {
            var plank = SKRect.Create(i * 120, 0, 120, Table.Height);
            canvas.Save();
            // Grain lines swerve beyond the area they are given, so without the clip they would
            // run into the next plank.
            canvas.ClipRect(plank);
            canvas.RoundRect(plank, 0, Paints.Fill(Black.WithAlpha(shades[i])));
            Textures.WoodGrain(canvas, plank, Rgb(0x2A1206, 0.3f), lines: 26, seed: 20 + i);
            canvas.RoundRect(plank with { Right = plank.Left + 2 }, 0, Paints.Fill(Rgb(0x1C0B03, 0.6f)));
            canvas.RoundRect(SKRect.Create(plank.Left + 2, 0, 1, Table.Height), 0, Paints.Fill(Rgb(0xFFD9A8, 0.14f)));
            canvas.Restore();
        }

        Textures.Nap(canvas, 0.07f);
    }

    static void RedVelvet(SKCanvas canvas)
    {
        Lamp(canvas, Rgb(0xAD2C4A), Rgb(0x440A1A));
        using var fan = SKPath.ParseSvgPathData(
            "M-50 0A50 50 0 0 1 50 0M0 48V-38M0 48Q-4 0-22-31M0 48Q4 0 22-31M0 48Q-10 6-38-13M0 48Q10 6 38-13");
        using var thread = Paints.Stroke(Rgb(0xFFC98A, 0.085f), 1.4f);
        // Seven fans to a row, 23 rows 50 apart, with odd rows shifted by half a fan: i = 8 is
        // column 1 of row 1, at (150, 50). The last row stands at 1100 and its ribs end at 1148,
        // so a taller table needs more rows.
        for (int i = 0; i < 7 * 23; i++)
        {
            canvas.Save();
            canvas.Translate(i % 7 * 100 + i / 7 % 2 * 50, i / 7 * 50);
            canvas.DrawPath(fan, thread);
            canvas.Restore();
        }

        Textures.Nap(canvas, 0.13f);
    }

    static void Marble(SKCanvas canvas)
    {
        Lamp(canvas, Rgb(0x505B6E), Rgb(0x161B25));
        Textures.Veins(canvas, Table, Rgb(0xDDE6F5, 0.2f), count: 13, width: 2.2f, seed: 4);
        Textures.Veins(canvas, Table, Rgb(0xF2C66A, 0.55f), count: 5, width: 1.8f, seed: 9);
        Textures.Nap(canvas, 0.06f);
    }

    static void NightSky(SKCanvas canvas)
    {
        Lamp(canvas, Rgb(0x3A2C8C), Rgb(0x0C0A2C));
        foreach (var (x, y, radius, rgb) in (ReadOnlySpan<(float, float, float, uint)>)
            [(90, 260, 300, 0xC94FB8), (540, 720, 340, 0x2F9BE0), (380, 420, 220, 0x8D6BFF)])
        {
            // The last stop has no opacity, so a glow fades out at its radius without a visible
            // rim.
            canvas.Circle(new(x, y), radius, Paints.Radial(new(x, y), radius, Rgb(rgb, 0.3f), Rgb(rgb, 0.09f), Rgb(rgb, 0)));
        }

        Textures.Nap(canvas, 0.06f);
        // Stars come after the nap, which would otherwise darken them.
        Textures.Specks(canvas, Table, White.WithAlpha(0.7f), count: 520, radius: 1, seed: 6);
        Textures.Specks(canvas, Table, Rgb(0xFFF0C4), count: 46, radius: 2, seed: 7);
    }

    /// <summary>The pool of light that a lamp throws a little above the table's middle.</summary>
    static void Lamp(SKCanvas canvas, Color center, Color edge) => canvas.RoundRect(SKRect.Inflate(Table, 2, 2), 0, Paints.Shaded(
        SKShader.CreateRadialGradient(new(0.5f, 0.42f), 0.75f, [center, edge], null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(Table.Width, Table.Height))));
}

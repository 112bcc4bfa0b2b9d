/*
 * Draws grain, veins, specks and cloth nap procedurally, on top of whatever the canvas already
 * holds. WoodGrain and Veins work out curves in fractions of the area and hand them to Line, which
 * strokes them. Randomness comes from a generator seeded in each call and read in a fixed order,
 * so adding or moving a draw changes everything after it.
 */
using SkiaSharp;

namespace Dominoes.Game.Widgets;

/// <summary>Natural surfaces for tables and tiles. Each is the same for a given seed.</summary>
static class Textures
{
    /// <summary>
    /// Made once, on first use, and shared by all naps: 192 by 192 pixels of one random byte each,
    /// always from seed 1.
    /// </summary>
    static readonly Lazy<SKImage> Fibres = new(() =>
    {
        const int Side = 192;
        var dice = new SeededRng(1);
        byte[] coverage = [.. Enumerable.Range(0, Side * Side).Select(_ => (byte)dice.Range(0, 256))];
        return SKImage.FromPixelCopy(new SKImageInfo(Side, Side, SKColorType.Alpha8), coverage);
    });

    /// <summary>The nap of cloth, one fibre to a pixel at any size.</summary>
    public static void Nap(SKCanvas canvas, float strength)
    {
        using var paint = Paints.Shaded(Fibres.Value.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat));
        // The image holds only coverage, so the paint supplies the colour: at strength 0.11 a byte
        // of 128 darkens by about 0.055.
        paint.Color = Color.Black.WithAlpha(strength);
        canvas.Save();
        // Dropping the scale makes one fibre one device pixel; Restore brings the caller's matrix
        // back.
        canvas.ResetMatrix();
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    /// <summary>Lines that run down the area and swerve together.</summary>
    public static void WoodGrain(SKCanvas canvas, SKRect area, Color color, int lines, int seed)
    {
        var dice = new SeededRng(seed);
        // Drawn once for all lines, which is why they bend together.
        var (phase, knot) = (dice.Range(0f, 6f), new Vector2(dice.Range(0.2f, 0.8f), dice.Range(0.15f, 0.85f)));
        for (int i = 0; i < lines; i++)
        {
            float u = (i + dice.Range(0f, 1f)) / lines;
            Line(canvas, Paints.Stroke(color.WithAlpha(color.A * dice.Range(0.25f, 1f)), dice.Range(0.5f, 1.9f)), steps: 60, v =>
            {
                var fromKnot = new Vector2(u - knot.X, (v - knot.Y) * area.Height / area.Width * 0.5f);
                // Pushes lines away from the knot on either side, fading with distance: 0.1 to its
                // right, the shift is about 0.073 of the width.
                float swerve = MathF.Tanh(fromKnot.X * 14) * 0.09f * MathF.Exp(-fromKnot.LengthSquared() * 9);
                return new(area.Left + (u + swerve + 0.022f * MathF.Sin(phase + v * 9 + u * 3)) * area.Width,
                    area.Top + v * area.Height);
            });
        }
    }

    /// <summary>Cracks that wander across the area on a slant, each in a faint haze.</summary>
    public static void Veins(SKCanvas canvas, SKRect area, Color color, int count, float width, int seed)
    {
        var dice = new SeededRng(seed);
        for (int i = 0; i < count; i++)
        {
            // Starts run to 1.4 because veins climb to the right: with start 1.2 and slope 0.5,
            // one enters through the bottom and leaves at 0.7.
            float start = (i + dice.Range(0f, 1f)) / count * 1.4f, slope = dice.Range(0.2f, 0.6f), weight = dice.Range(0.35f, 1f);
            // Chosen before the three strokes, so that haze and crack follow the same path.
            float[] phases = [.. Enumerable.Range(0, 5).Select(_ => dice.Range(0f, 6.3f))];
            foreach (var (thickness, alpha) in (ReadOnlySpan<(float, float)>)[(12, 0.05f), (5, 0.1f), (1, 1)])
            {
                Line(canvas, Paints.Stroke(color.WithAlpha(color.A * alpha * weight), width * thickness * weight), steps: 90, u =>
                {
                    float wander = phases.Select(
                        (phase, k) => MathF.Sin(phase + u * 5 * MathF.Pow(2.2f, k)) * 0.03f / MathF.Pow(2.3f, k)).Sum();
                    return new(area.Left + u * area.Width, area.Top + (start - slope * u + wander) * area.Height);
                });
            }
        }
    }

    /// <summary>
    /// Radius is the upper limit; specks get 0.4 to 1 of it. Raising the count keeps the earlier
    /// specks where they are.
    /// </summary>
    public static void Specks(SKCanvas canvas, SKRect area, Color color, int count, float radius, int seed)
    {
        var dice = new SeededRng(seed);
        for (int i = 0; i < count; i++)
        {
            canvas.Circle(new(dice.Range(area.Left, area.Right), dice.Range(area.Top, area.Bottom)),
                radius * dice.Range(0.4f, 1f),
                Paints.Fill(color.WithAlpha(color.A * dice.Range(0.25f, 1f))));
        }
    }

    /// <summary>
    /// Disposes the paint after drawing, so pass a new one each time. The curve becomes straight
    /// segments between steps + 1 points, from 0 to 1 inclusive.
    /// </summary>
    static void Line(SKCanvas canvas, SKPaint paint, int steps, Func<float, SKPoint> pointAt)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(pointAt(0));
        for (int step = 1; step <= steps; step++)
            builder.LineTo(pointAt((float)step / steps));
        using var path = builder.Detach();
        using (paint)
            canvas.DrawPath(path, paint);
    }
}

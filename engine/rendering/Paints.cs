using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Short ways to make the paints that artwork in code needs. The caller disposes them.</summary>
public static class Paints
{
    public static SKPaint Fill(Color color) => new() { Color = color, IsAntialias = true };

    public static SKPaint Stroke(Color color, float width) => Fill(color).Stroked(width);

    public static SKPaint Blur(Color color, float sigma)
    {
        var paint = Fill(color);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        paint.MaskFilter = blur;
        return paint;
    }

    public static SKPaint Linear(SKPoint from, SKPoint to, params ReadOnlySpan<Color> colors) =>
        Shaded(SKShader.CreateLinearGradient(from, to, ToSkia(colors), SKShaderTileMode.Clamp));

    public static SKPaint Radial(SKPoint center, float radius, params ReadOnlySpan<Color> colors) =>
        Shaded(SKShader.CreateRadialGradient(center, radius, ToSkia(colors), SKShaderTileMode.Clamp));

    /// <summary>Takes over the shader.</summary>
    public static SKPaint Shaded(SKShader shader)
    {
        using (shader)
            return new() { Shader = shader, IsAntialias = true };
    }

    public static SKPaint Stroked(this SKPaint paint, float width)
    {
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>Draws a rounded rectangle and disposes the paint.</summary>
    public static void RoundRect(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        using (paint)
            canvas.DrawRounded(rect, radius, paint);
    }

    /// <summary>Draws a rounded rectangle with a paint that the caller keeps.</summary>
    public static void DrawRounded(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        radius = Math.Clamp(radius, 0, MathF.Max(0, MathF.Min(rect.Width, rect.Height) / 2));
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>Draws a circle and disposes the paint.</summary>
    public static void Circle(this SKCanvas canvas, SKPoint center, float radius, SKPaint paint)
    {
        using (paint)
            canvas.DrawCircle(center, radius, paint);
    }

    static SKColor[] ToSkia(ReadOnlySpan<Color> colors) => Array.ConvertAll(colors.ToArray(), color => (SKColor)color);
}

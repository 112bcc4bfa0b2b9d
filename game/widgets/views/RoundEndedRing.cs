/*
 * Draws the whole ring as a round box's border and clips it to a pie slice of the filled share,
 * plus a disc at each end.
 */
using SkiaSharp;

namespace Dominoes.Game.Widgets;

/// <summary>A ring that fills clockwise from the top, with round ends.</summary>
sealed class RoundEndedRing(float width) : Box(new(Color.Clear, BoxStyle.Round) { Border = Color.White, BorderWidth = width })
{
    protected override void Clip(SKCanvas canvas, SKSize size)
    {
        if (IsFull)
            return;

        var center = new SKPoint(size.Width / 2, size.Height / 2);
        float radius = (size.Width - width) / 2;
        var shown = ClipOutline.Start().MoveTo(center).ArcTo(SKRect.Inflate(SKRect.Create(size), 2, 2), -90, 360 * FillAmount)
            .Close();
        // Angles run clockwise from the top: a quarter filled puts the second disc at three
        // o'clock, on the middle of the stroke.
        foreach (float angle in (ReadOnlySpan<float>)[0, MathF.Tau * FillAmount])
            shown.AddCircle(center.X + radius * MathF.Sin(angle), center.Y - radius * MathF.Cos(angle), width / 2);
        shown.ClipTo(canvas);
    }
}

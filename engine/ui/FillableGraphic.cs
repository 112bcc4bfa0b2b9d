using SkiaSharp;

namespace Dominoes.Engine.UI;

public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A wedge that starts at the top.</summary>
    Clockwise,
}

/// <summary>
/// A graphic of which only a share can be shown, for bars and gauges. Changing the share costs no new painting.
/// </summary>
public abstract class FillableGraphic : Graphic
{
    public float FillAmount { get; set => SetAndInvalidate(ref field, Maths.Clamp01(value)); } = 1;

    public FillMethod FillMethod { get; set => SetAndInvalidate(ref field, value); }

    protected bool IsFull => FillAmount >= 1;

    protected override bool IsBlank => FillAmount <= 0;

    protected override void Clip(SKCanvas canvas, SKSize size)
    {
        if (IsFull)
            return;

        var (width, height) = (size.Width, size.Height);
        var all = SKRect.Inflate(SKRect.Create(size), Bleed + 1, Bleed + 1);
        if (FillMethod == FillMethod.Clockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(width / 2, height / 2);
            builder.ArcTo(SKRect.Inflate(all, width / 2, height / 2), -90, 360 * FillAmount, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }

        canvas.ClipRect(FillMethod switch
        {
            FillMethod.FromLeft => all with { Right = width * FillAmount },
            FillMethod.FromRight => all with { Left = width * (1 - FillAmount) },
            FillMethod.FromBottom => all with { Top = height * (1 - FillAmount) },
            _ => all with { Bottom = height * FillAmount },
        });
    }
}

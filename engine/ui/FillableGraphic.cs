using SkiaSharp;

namespace Dominoes.Engine.UI;

/// <summary>Where a share starts. Left and right swap where the screen runs from the right, so that a bar fills as it reads.</summary>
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

    /// <summary>The side the share is drawn from: <see cref="FillMethod"/>, mirrored where the screen runs from the right.</summary>
    public FillMethod DrawnFillMethod => FillMethod switch
    {
        FillMethod.FromLeft when Node.RightToLeft => FillMethod.FromRight,
        FillMethod.FromRight when Node.RightToLeft => FillMethod.FromLeft,
        var method => method,
    };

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
            ClipOutline.Start()
                .MoveTo(new(width / 2, height / 2))
                .ArcTo(SKRect.Inflate(all, width / 2, height / 2), -90, 360 * FillAmount)
                .ClipTo(canvas);
            return;
        }

        canvas.ClipRect(DrawnFillMethod switch
        {
            FillMethod.FromLeft => all with { Right = width * FillAmount },
            FillMethod.FromRight => all with { Left = width * (1 - FillAmount) },
            FillMethod.FromBottom => all with { Top = height * (1 - FillAmount) },
            _ => all with { Bottom = height * FillAmount },
        });
    }
}

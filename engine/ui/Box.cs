using SkiaSharp;

namespace Dominoes.Engine.UI;

/// <summary>The look of a <see cref="Box"/>. A radius larger than fits gives a pill or a circle.</summary>
public sealed record BoxStyle(Color Fill, float Radius = 0)
{
    public const float Round = 10_000;

    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this.</summary>
    public Color? FillBottom { get; init; }

    /// <summary>Drawn inside the edge.</summary>
    public Color Border { get; init; }
    public float BorderWidth { get; init; }

    /// <summary>A blurred copy behind the box: a shadow or, with no drop, a glow.</summary>
    public Color Shadow { get; init; }
    public float ShadowBlur { get; init; }
    public float ShadowDrop { get; init; }
}

/// <summary>A rounded rectangle. With no style it is plain white, to be coloured through <see cref="Graphic.Color"/>.</summary>
public class Box(BoxStyle? style = null) : FillableGraphic
{
    static readonly SKPaint Solid = new();

    public BoxStyle Style { get; set => SetAndRepaint(ref field, value); } = style ?? new(Color.White);

    protected override float Bleed => Style.Shadow.A > 0 ? 2.5f * Style.ShadowBlur + MathF.Abs(Style.ShadowDrop) : 0;

    protected override object Look => Style;

    protected override bool IsOpaque => IsPlain && Style.Fill.A >= 1;

    /// <summary>One colour with square corners: quicker to fill than to bake, which matters for screen-sized dimming.</summary>
    bool IsPlain => Style is { Radius: 0, FillBottom: null, BorderWidth: 0, Shadow.A: 0 } && IsFull;

    protected internal override void Prepare(in ScreenPose pose)
    {
        if (!IsPlain)
            base.Prepare(pose);
    }

    protected internal override void Draw(SKCanvas canvas, in ScreenPose pose)
    {
        if (!IsPlain)
        {
            base.Draw(canvas, pose);
            return;
        }

        var rect = RectNode.Rect;
        Solid.Color = Style.Fill * Color.WithAlpha(Alpha * pose.Alpha);
        Solid.IsAntialias = !pose.IsUpright;
        canvas.SetMatrix(pose.Flat);
        canvas.DrawRect(rect.X, rect.Y, rect.Width, rect.Height, Solid);
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var area = SKRect.Create(size);
        float radius = MathF.Min(Style.Radius, MathF.Min(size.Width, size.Height) / 2), inset = Style.BorderWidth / 2;
        if (Style.Shadow.A > 0)
            canvas.RoundRect(SKRect.Create(new(0, Style.ShadowDrop), size), radius, Paints.Blur(Style.Shadow, Style.ShadowBlur));
        canvas.RoundRect(area, radius,
            Style.FillBottom is { } bottom
                ? Paints.Linear(default, new(0, size.Height), Style.Fill, bottom)
                : Paints.Fill(Style.Fill));
        if (inset > 0)
            canvas.RoundRect(SKRect.Inflate(area, -inset, -inset), radius - inset,
                Paints.Stroke(Style.Border, Style.BorderWidth));
    }
}

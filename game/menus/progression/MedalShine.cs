using Dominoes.Game.Widgets;
using SkiaSharp;

namespace Dominoes.Game.Menus;

/// <summary>A band of light that crosses a medal and shows only inside its outline.</summary>
public sealed class MedalShine : Graphic
{
    public Sprite? Outline { get; set => SetAndRepaint(ref field, value); }

    /// <summary>0 is off to the left, 1 off to the right.</summary>
    public float Progress { get; set => SetAndRepaint(ref field, value); }

    protected override bool IsBlank => Outline is null || Progress is <= 0 or >= 1;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        using var inside = new SKPaint { BlendMode = SKBlendMode.SrcIn };
        Outline!.Paint(canvas, SKRect.Create(size));
        canvas.SaveLayer(inside);
        FxArt.Shine.Paint(canvas, SKRect.Create(float.Lerp(-0.5f, 1, Progress) * size.Width, 0, size.Width / 2, size.Height));
        canvas.Restore();
    }
}

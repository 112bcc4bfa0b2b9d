using SkiaSharp;

namespace Dominoes.Engine.UI;

public enum ImageFit
{
    /// <summary>As large as fits, keeping its proportions.</summary>
    Contain,
    Stretch,

    /// <summary>Fills the rectangle, keeping its proportions; the rest is cut off.</summary>
    Cover,
}

/// <summary>A sprite in a rectangle. Without a sprite it shows nothing.</summary>
public class Image(Sprite? sprite = null) : FillableGraphic
{
    sealed record ImageLook(Sprite Sprite, ImageFit Fit, float Border, bool Flipped);

    bool flipped;

    public Sprite? Sprite { get; set => SetAndRepaint(ref field, value); } = sprite;

    public ImageFit Fit { get; set => SetAndRepaint(ref field, value); }

    /// <summary>Above 0 the image is sliced: this much of each side keeps its size while the middle stretches.</summary>
    public float Border { get; set => SetAndRepaint(ref field, value); }

    /// <summary>For art that points the way a text reads, such as an arrow: it is drawn mirrored where the screen runs from the right.</summary>
    public bool PointsAlongReading { get; set => SetAndRepaint(ref field, value); }

    bool Flipped => PointsAlongReading && Node.RightToLeft;

    protected override object Look => new ImageLook(Sprite!, Fit, Border, Flipped);

    protected override bool IsBlank => Sprite is null || base.IsBlank;

    protected override bool IsOpaque => Sprite is { IsOpaque: true } && Fit != ImageFit.Contain && IsFull;

    protected override void Paint(SKCanvas canvas, SKSize size) => Paint(canvas, size, (ImageLook)Look);

    protected override Action<SKCanvas, SKSize> PainterOf(object look) => (canvas, size) => Paint(canvas, size, (ImageLook)look);

    protected override string? KeptAs(object look) => look is ImageLook { Sprite.Source: { } source } image
        ? FormattableString.Invariant($"image {source} {image.Fit} {image.Border} {image.Flipped}") : null;

    static void Paint(SKCanvas canvas, SKSize size, ImageLook look)
    {
        var (area, art) = (SKRect.Create(size), new SKSize(look.Sprite.Size.X, look.Sprite.Size.Y));
        canvas.ClipRect(area);
        if (look.Flipped)
            canvas.Scale(-1, 1, size.Width / 2, 0);
        if (look.Border > 0)
            PaintSliced(canvas, size, art, look);
        else
            look.Sprite.Paint(canvas,
                look.Fit switch { ImageFit.Contain => area.AspectFit(art), ImageFit.Cover => area.AspectFill(art), _ => area });
    }

    // A node that is placed again may now run the other way.
    protected override void OnEnabled()
    {
        Sprite?.ReadAhead();
        SetAndRepaint(ref flipped, Flipped);
    }

    protected override void OnRectChanged() => SetAndRepaint(ref flipped, Flipped);

    static void PaintSliced(SKCanvas canvas, SKSize size, SKSize art, ImageLook look)
    {
        float edge = MathF.Min(look.Border, MathF.Min(size.Width, size.Height) / 2);
        for (int cell = 0; cell < 9; cell++)
        {
            var (from, to) = (Cell(art, look.Border, cell), Cell(size, edge, cell));
            if (from.Width * from.Height * to.Width * to.Height <= 0)
                continue;
            var (scaleX, scaleY) = (to.Width / from.Width, to.Height / from.Height);
            canvas.Save();
            canvas.ClipRect(to);
            look.Sprite.Paint(canvas,
                SKRect.Create(to.Left - from.Left * scaleX, to.Top - from.Top * scaleY, art.Width * scaleX, art.Height * scaleY));
            canvas.Restore();
        }
    }

    static SKRect Cell(SKSize size, float edge, int cell)
    {
        ReadOnlySpan<float> xs = [0, edge, size.Width - edge, size.Width], ys = [0, edge, size.Height - edge, size.Height];
        return new(xs[cell % 3], ys[cell / 3], xs[cell % 3 + 1], ys[cell / 3 + 1]);
    }
}

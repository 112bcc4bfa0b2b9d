using SkiaSharp;

namespace Dominoes.Game.Menus;

/// <summary>A veil in the graphic's colour with a hole in it: a spotlight. It takes no part in input.</summary>
public sealed class CutOutImageEffect(CutOutGeometry geometry) : Graphic
{
    public CutOutGeometry Geometry { get; set => SetAndRepaint(ref field, value); } = geometry;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        using var builder = new SKPathBuilder();
        var corners = Geometry.Outline(new(size.Width, size.Height));
        builder.AddPoly(corners.Select(corner => new SKPoint(corner.X, size.Height - corner.Y)).ToArray());
        using var hole = builder.Detach();
        canvas.ClipPath(hole, SKClipOperation.Difference, antialias: true);
        canvas.RoundRect(SKRect.Create(size), 0, Paints.Fill(Color.White));
    }
}

using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// The part of the surface to redraw: exactly, as the union of what was added, and roughly, as a few rectangles that do
/// not overlap and cover it, for copying to the window.
/// </summary>
sealed class DirtyRegion
{
    readonly SKRectI[] rects = new SKRectI[8];
    int count;

    /// <summary>Only these pixels are drawn: two areas far apart redraw nothing between them.</summary>
    public SKRegion Exact { get; } = new();

    public ReadOnlySpan<SKRectI> Rects => rects.AsSpan(0, count);

    public void Clear()
    {
        count = 0;
        Exact.SetEmpty();
    }

    public void Add(SKRectI rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        Exact.Op(rect, SKRegionOperation.Union);
        while (IndexToMerge(rect) is var index and >= 0)
        {
            rect = SKRectI.Union(rect, rects[index]);
            rects[index] = rects[--count];
        }

        rects[count++] = rect;
    }

    int IndexToMerge(SKRectI rect)
    {
        int cheapest = -1, leastWaste = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            if (rects[i].IntersectsWith(rect))
                return i;
            int waste = Area(SKRectI.Union(rect, rects[i])) - Area(rects[i]);
            if (count == rects.Length && waste < leastWaste)
                (cheapest, leastWaste) = (i, waste);
        }

        return cheapest;
    }

    static int Area(SKRectI rect) => rect.Width * rect.Height;
}

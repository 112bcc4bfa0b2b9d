using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>The part of the surface to redraw, as a few rectangles that do not overlap.</summary>
sealed class DirtyRegion
{
    readonly SKRectI[] rects = new SKRectI[8];
    int count;

    public ReadOnlySpan<SKRectI> Rects => rects.AsSpan(0, count);

    public void Clear() => count = 0;

    public void Add(SKRectI rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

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

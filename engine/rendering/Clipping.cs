/*
 * Walks a chain of masks from the innermost outwards, following Outer until an index is negative,
 * so a negative start means no mask. Limit first narrows a drawing's bounds to whole pixels; Apply
 * then puts on the canvas the masks that those bounds do not already satisfy, rewriting one shared
 * Shape as it goes. Admits puts the same chain to a single point.
 */
using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Applies a chain of masks. An upright, square-cornered mask costs nothing beyond limiting the bounds.</summary>
static class Clipping
{
    static readonly SKRoundRect Shape = new();

    /// <summary>The whole pixels of <paramref name="bounds"/> that the surface and the masks leave.</summary>
    public static SKRectI Limit(SKRect bounds, SKRectI surface, ReadOnlySpan<ClipArea> clips, int innermost)
    {
        // Written as a negation so that NaN sizes are turned away along with empty ones.
        if (!(bounds.Width > 0 && bounds.Height > 0))
            return default;

        // One pixel more for smoothed edges and for pictures that snap to the pixel grid.
        bounds = SKRect.Intersect(SKRect.Inflate(bounds, 1, 1), surface);
        var pixels = SKRectI.Ceiling(bounds, outwards: true);
        for (int i = innermost; i >= 0; i = clips[i].Outer)
        {
            // An inverted mask cuts a hole and leaves what lies outside it, so it cannot narrow
            // the bounds.
            if (!clips[i].Inverted)
                pixels = SKRectI.Intersect(pixels, SKRectI.Round(PoseOf(clips[i]).Enclose(clips[i].Rect)));
        }

        return pixels;
    }

    /// <summary>
    /// The bounds must come from Limit with the same chain, and the caller must clip to them: a
    /// skipped mask is enforced by nothing else. The canvas is left with an identity matrix if a
    /// mask was applied.
    /// </summary>
    public static void Apply(SKCanvas canvas, ReadOnlySpan<ClipArea> clips, int innermost, SKRectI bounds)
    {
        for (int i = innermost; i >= 0; i = clips[i].Outer)
        {
            ref readonly var clip = ref clips[i];
            var pose = PoseOf(clip);
            if (!clip.Inverted && pose.IsUpright && !TouchesCorner(clip, pose, bounds))
                continue;

            canvas.SetMatrix(pose.Flat);
            Shape.SetRect(SKRect.Create(clip.Rect.X, clip.Rect.Y, clip.Rect.Width, clip.Rect.Height), clip.Radius, clip.Radius);
            canvas.ClipRoundRect(Shape, clip.Inverted ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
            canvas.ResetMatrix();
        }
    }

    public static bool Admits(ReadOnlySpan<ClipArea> clips, int innermost, Vector2 point)
    {
        for (int i = innermost; i >= 0; i = clips[i].Outer)
        {
            if (Projection.Covers(clips[i].Rect, clips[i].ToTarget, point) == clips[i].Inverted)
                return false;
        }

        return true;
    }

    static ScreenPose PoseOf(in ClipArea clip) => new(clip.ToTarget, 1, 0);

    /// <summary>
    /// With a mask from 0 to 100 both ways and a radius of 10, bounds of 0..50 across and 20..80
    /// down reach the left edge but no corner, so the mask can be skipped.
    /// </summary>
    static bool TouchesCorner(in ClipArea clip, in ScreenPose pose, SKRectI bounds)
    {
        var straight = pose.Enclose(clip.Rect);
        float radius = clip.Radius * pose.Scale.X;
        return radius > 0
            && (bounds.Left < straight.Left + radius || bounds.Right > straight.Right - radius)
            && (bounds.Top < straight.Top + radius || bounds.Bottom > straight.Bottom - radius);
    }
}

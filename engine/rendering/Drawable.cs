using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// Anything the renderer draws. The renderer notices by itself when a drawable moves, fades, appears or goes;
/// any other change must be announced with <see cref="Invalidate"/>.
/// </summary>
public abstract class Drawable : Component
{
    internal DrawnState Drawn;

    internal bool IsInvalid { get; set; }

    /// <summary>Left where it was drawn in the last frame, though it had moved by a little.</summary>
    internal bool WasHeld { get; set; }

    /// <summary>In the world, added to the distance from the camera when sorting, in world units.</summary>
    protected internal virtual float DepthBias => 0;

    /// <summary>The surface pixels that <see cref="Draw"/> may touch; empty when there is nothing to show.</summary>
    protected internal abstract SKRect GetBounds(in ScreenPose pose);

    /// <summary>
    /// For one spread thinly over its bounds, as a swarm is: the rectangles within them, in surface pixels, that
    /// <see cref="Draw"/> may touch in this frame, so that only those are redrawn when it changes; empty for all of them.
    /// Good until the next <see cref="GetBounds"/>.
    /// </summary>
    protected internal virtual ReadOnlySpan<SKRect> Spots => default;

    /// <summary>The pixels of <see cref="Spots"/> as last shown; empty when it was its whole bounds.</summary>
    internal List<SKRectI>? SpotsShown;

    /// <summary>Called once in each drawn frame in which it shows, before any drawing: the place to bake pictures.</summary>
    protected internal virtual void Prepare(in ScreenPose pose) { }

    /// <summary>
    /// Starts on a worker what <see cref="Prepare"/> would make for this pose if it is at least this many pixels, for a
    /// scene that has just been built: see <see cref="Renderer.BakeAhead"/>.
    /// </summary>
    protected internal virtual void BakeAside(in ScreenPose pose, float leastPixels) { }

    /// <summary>Draws in surface pixels, perhaps several times a frame. Changes to the canvas are undone afterwards.</summary>
    protected internal abstract void Draw(SKCanvas canvas, in ScreenPose pose);

    /// <summary>
    /// Whether drawing at <paramref name="now"/> would look like what <paramref name="drawn"/> put on the screen, so that
    /// a move that small need not be redrawn. Only the pose differs; anything else announces itself.
    /// </summary>
    protected internal virtual bool DrawsAlike(in ScreenPose drawn, in ScreenPose now) => false;

    /// <summary>Whether nothing behind this shows through anywhere in the area.</summary>
    protected internal virtual bool Hides(SKRectI area, in ScreenPose pose) => false;

    protected void Invalidate()
    {
        IsInvalid = true;
        SceneChanges.Note();
    }

    /// <summary>Stores a property that affects the drawing.</summary>
    protected bool SetAndInvalidate<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }
}

/// <summary>How a drawable looked when it was last drawn.</summary>
record struct DrawnState(int Frame, int Index, ScreenPose Pose, SKRectI Bounds, int ClipHash);

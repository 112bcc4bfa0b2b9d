using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// While enabled, the node's subtree is drawn from one picture of it at the size it has with the node's own scale
/// taken as <see cref="Scale"/>, painted once and again only when something in it changes, and that picture is moved, scaled and faded
/// as the node is. For a subtree that grows or fades as a whole, whose boxes and labels would otherwise each be
/// resampled in every frame; once disabled, each is drawn as it stands again. The subtree keeps its own order among
/// itself; one that holds a sorting of its own is drawn as usual.
/// </summary>
public sealed class DrawnAsOne : Drawable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKPaint Fader = new();

    // What the picture was painted from, to tell when it must be painted again.
    readonly List<(Drawable Drawable, DrawnState State, int Clip)> painted = [];
    SKSurface? surface;
    SKSizeI surfaceSize;
    SKImage? image;
    SKRectI paintedArea;
    bool mustPaint;

    /// <summary>The node's scale that the picture is painted at: the one its motion ends at.</summary>
    public float Scale { get; set => SceneChanges.Set(ref field, value); } = 1;

    /// <summary>The subtree as the walk found it in this frame, posed as it stands at rest, from back to front.</summary>
    internal List<(Drawable Drawable, Inherited State)> Parts { get; } = [];

    readonly List<(Drawable Drawable, DrawnState State, int Clip)> Now = [];

    /// <summary>From the node's space to surface pixels with the node's scale taken as <see cref="Scale"/>.</summary>
    internal Matrix4x4 RestToTarget { get; set; }

    /// <summary>Surface pixels of the picture that hold something.</summary>
    internal SKRectI Area { get; private set; }

    /// <summary>Brings what the parts would draw up to date, at rest; <see cref="Prepare"/> paints them if they changed.</summary>
    internal void Scan(SKRectI whole, ReadOnlySpan<ClipArea> clips)
    {
        Now.Clear();
        var area = SKRectI.Empty;
        foreach (var (drawable, state) in Parts)
        {
            var pose = new ScreenPose(state.ToTarget, state.Alpha, state.CanvasScale);
            var bounds = state.Alpha > 0 ? Clipping.Limit(drawable.GetBounds(pose), whole, clips, state.Clip) : default;
            if (bounds.Width <= 0 || bounds.Height <= 0)
                continue;
            drawable.Prepare(pose);
            Now.Add((drawable, new(0, Now.Count, pose, bounds, state.Clip < 0 ? 0 : clips[state.Clip].Hash), state.Clip));
            mustPaint |= drawable.IsInvalid;
            drawable.IsInvalid = false;
            area = area.IsEmpty ? bounds : SKRectI.Union(area, bounds);
        }

        mustPaint |= image is null || Now.Count != painted.Count;
        for (int i = 0; i < Now.Count && !mustPaint; i++)
            mustPaint = Now[i].Drawable != painted[i].Drawable || Now[i].State != painted[i].State;
        Parts.Clear();
        Area = area;
    }

    /// <summary>Paints the picture again if what the parts draw changed since it was painted, and then counts as changed.</summary>
    internal void Paint(SKRectI whole, ReadOnlySpan<ClipArea> clips)
    {
        if (!mustPaint)
            return;
        mustPaint = false;
        image?.Dispose();
        image = null;
        // As large as the screen, so that the parts draw into it exactly as they would onto the screen.
        if (surface is null || surfaceSize != whole.Size)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(whole.Width, whole.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            (surfaceSize, paintedArea) = (whole.Size, SKRectI.Empty);
        }

        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(paintedArea.Left, paintedArea.Top, paintedArea.Width, paintedArea.Height));
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
        for (int i = 0; i < Now.Count; i++)
        {
            var (drawable, state, clip) = Now[i];
            int saved = canvas.Save();
            canvas.ClipRect(state.Bounds);
            Clipping.Apply(canvas, clips, clip, state.Bounds);
            drawable.Draw(canvas, state.Pose);
            canvas.RestoreToCount(saved);
        }

        painted.Clear();
        painted.AddRange(Now);
        paintedArea = Area;
        image = surface.Snapshot();
        IsInvalid = true;
    }

    /// <summary>From the picture's pixels to where they show now.</summary>
    SKMatrix Shift(in ScreenPose pose)
    {
        Matrix4x4.Invert(RestToTarget, out var fromRest);
        return new ScreenPose(fromRest * pose.ToDevice, 1, 0).Flat;
    }

    protected internal override SKRect GetBounds(in ScreenPose pose) =>
        Area.IsEmpty ? SKRect.Empty : Shift(pose).MapRect(SKRect.Create(Area.Left, Area.Top, Area.Width, Area.Height));

    protected internal override void Draw(SKCanvas canvas, in ScreenPose pose)
    {
        if (image is null)
            return;
        Fader.Color = Color.White.WithAlpha(pose.Alpha);
        var shift = Shift(pose);
        if (IsWholePixelShift(shift))
        {
            canvas.DrawImage(image, MathF.Round(shift.TransX), MathF.Round(shift.TransY), SKSamplingOptions.Default, Fader);
            return;
        }

        canvas.Concat(in shift);
        canvas.DrawImage(image, 0, 0, Smooth, Fader);
    }

    static bool IsWholePixelShift(in SKMatrix shift) =>
        MathF.Abs(shift.ScaleX - 1) < 1e-5f && MathF.Abs(shift.ScaleY - 1) < 1e-5f
        && MathF.Abs(shift.SkewX) < 1e-5f && MathF.Abs(shift.SkewY) < 1e-5f
        && MathF.Abs(shift.TransX - MathF.Round(shift.TransX)) < 1e-3f
        && MathF.Abs(shift.TransY - MathF.Round(shift.TransY)) < 1e-3f;

    protected override void OnDisabled() => Forget();

    protected override void OnDestroyed() => Forget();

    void Forget()
    {
        image?.Dispose();
        surface?.Dispose();
        (image, surface, paintedArea, mustPaint) = (null, null, SKRectI.Empty, true);
        painted.Clear();
        Parts.Clear();
        Now.Clear();
    }
}

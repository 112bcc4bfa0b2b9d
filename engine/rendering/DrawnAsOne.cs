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

    /// <summary>The side of the squares that the picture is told apart in, clear or holding something.</summary>
    const int Tile = 16;

    // The picture's pixels that hold something, as a few rectangles of whole tiles, and where they land in a frame.
    readonly List<SKRectI> held = [];
    bool[] holding = [];
    readonly SKRegion landing = new();
    SKSurface? surface;
    SKSizeI surfaceSize;

    /// <summary>
    /// The surface of the last one to finish, kept for the next: one as large as the screen, new, is a few hundred pages
    /// faulted in by the frame that starts a popup's motion.
    /// </summary>
    static SKSurface? spare;

    /// <summary>
    /// Where the spare's last picture held something; the rest is still clear. Only that is cleared for the next, since
    /// the pages of a surface that no picture has touched yet are not the process's until something writes to them.
    /// </summary>
    static SKRectI spareArea;
    SKImage? image;
    SKRectI paintedArea;
    bool mustPaint;

    /// <summary>The node's scale that the picture is painted at: the one its motion ends at.</summary>
    public float Scale { get; set => SceneChanges.Set(ref field, value); } = 1;

    /// <summary>The subtree as the walk found it in this frame, posed as it stands at rest, from back to front.</summary>
    internal List<(Drawable Drawable, Inherited State)> Parts { get; } = [];

    readonly List<(Drawable Drawable, DrawnState State, int Clip)> Now = [];
    readonly List<bool> Invalid = [];

    // What changed since the picture was painted: all of it, or the pixels of this region.
    readonly SKRegion repaint = new();
    bool paintsWhole = true;

    /// <summary>From the node's space to surface pixels with the node's scale taken as <see cref="Scale"/>.</summary>
    internal Matrix4x4 RestToTarget { get; set; }

    /// <summary>Surface pixels of the picture that hold something.</summary>
    internal SKRectI Area { get; private set; }

    /// <summary>Brings what the parts would draw up to date, at rest; <see cref="Prepare"/> paints them if they changed.</summary>
    internal void Scan(SKRectI whole, ReadOnlySpan<ClipArea> clips)
    {
        Now.Clear();
        Invalid.Clear();
        var area = SKRectI.Empty;
        foreach (var (drawable, state) in Parts)
        {
            var pose = new ScreenPose(state.ToTarget, state.Alpha, state.CanvasScale);
            var bounds = state.Alpha > 0 ? Clipping.Limit(drawable.GetBounds(pose), whole, clips, state.Clip) : default;
            if (bounds.Width <= 0 || bounds.Height <= 0)
                continue;
            drawable.Prepare(pose);
            Now.Add((drawable, new(0, Now.Count, pose, bounds, state.Clip < 0 ? 0 : clips[state.Clip].Hash), state.Clip));
            Invalid.Add(drawable.IsInvalid);
            drawable.IsInvalid = false;
            area = area.IsEmpty ? bounds : SKRectI.Union(area, bounds);
        }

        // Where only some parts changed, only what they covered and cover now is painted again.
        paintsWhole |= image is null || Now.Count != painted.Count;
        for (int i = 0; i < Now.Count && !paintsWhole; i++)
        {
            paintsWhole = Now[i].Drawable != painted[i].Drawable;
            if (!paintsWhole && (Invalid[i] || Now[i].State != painted[i].State))
            {
                repaint.Op(painted[i].State.Bounds, SKRegionOperation.Union);
                repaint.Op(Now[i].State.Bounds, SKRegionOperation.Union);
            }
        }

        mustPaint = paintsWhole || !repaint.IsEmpty;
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
            (surface, spare) = (spare, null);
            // The painting below clears what the spare's last picture left.
            paintedArea = spareArea;
            if (surface?.Canvas.DeviceClipBounds.Size != whole.Size)
            {
                surface?.Dispose();
                surface = SKSurface.Create(new SKImageInfo(whole.Width, whole.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
                paintedArea = SKRectI.Empty;
            }

            (surfaceSize, paintsWhole) = (whole.Size, true);
        }

        var canvas = surface.Canvas;
        var changed = paintsWhole ? SKRectI.Union(paintedArea, Area) : repaint.Bounds;
        canvas.Save();
        if (paintsWhole)
        {
            canvas.ClipRect(SKRect.Create(paintedArea.Left, paintedArea.Top, paintedArea.Width, paintedArea.Height));
            canvas.Clear(SKColors.Transparent);
            canvas.Restore();
            canvas.Save();
        }
        else
        {
            canvas.ClipRegion(repaint);
            canvas.Clear(SKColors.Transparent);
        }

        for (int i = 0; i < Now.Count; i++)
        {
            var (drawable, state, clip) = Now[i];
            if (!paintsWhole && !repaint.Intersects(state.Bounds))
                continue;
            int saved = canvas.Save();
            canvas.ClipRect(state.Bounds);
            Clipping.Apply(canvas, clips, clip, state.Bounds);
            drawable.Draw(canvas, state.Pose);
            canvas.RestoreToCount(saved);
        }

        canvas.Restore();
        repaint.SetEmpty();
        paintsWhole = false;

        painted.Clear();
        painted.AddRange(Now);
        paintedArea = Area;
        image = surface.Snapshot();
        FindHeld(changed);
        IsInvalid = true;
    }

    /// <summary>
    /// Finds the tiles of the picture that are not wholly clear, looking again only at those that <paramref name="changed"/>
    /// touches. Between its parts, and around the words of a label, a picture is mostly clear, and those tiles need not be
    /// resampled.
    /// </summary>
    void FindHeld(SKRectI changed)
    {
        using var pixmap = image!.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        int stride = pixmap.RowBytes / sizeof(uint);
        var picture = new SKRectI(0, 0, pixmap.Width, pixmap.Height);
        int columns = (picture.Width + Tile - 1) / Tile, rows = (picture.Height + Tile - 1) / Tile;
        if (holding.Length != columns * rows)
            (holding, changed) = (new bool[columns * rows], picture);
        changed = SKRectI.Intersect(changed, picture);
        for (int row = changed.Top / Tile; row * Tile < changed.Bottom; row++)
        {
            for (int column = changed.Left / Tile; column * Tile < changed.Right; column++)
                holding[row * columns + column] = Holds(pixels, stride, SKRectI.Intersect(TileAt(column, row), picture));
        }

        held.Clear();
        var area = SKRectI.Intersect(paintedArea, picture);
        for (int row = area.Top / Tile; row * Tile < area.Bottom; row++)
        {
            int start = -1, column = area.Left / Tile;
            for (; column * Tile < area.Right; column++)
            {
                if (!holding[row * columns + column])
                {
                    if (start >= 0)
                        Hold(SKRectI.Intersect(SKRectI.Union(TileAt(start, row), TileAt(column - 1, row)), picture));
                    start = -1;
                }
                else if (start < 0)
                    start = column;
            }

            if (start >= 0)
                Hold(SKRectI.Intersect(SKRectI.Union(TileAt(start, row), TileAt(column - 1, row)), picture));
        }
    }

    static SKRectI TileAt(int column, int row) => SKRectI.Create(column * Tile, row * Tile, Tile, Tile);

    static bool Holds(ReadOnlySpan<uint> pixels, int stride, SKRectI tile)
    {
        for (int y = tile.Top; y < tile.Bottom; y++)
        {
            if (pixels.Slice(y * stride + tile.Left, tile.Width).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }

    /// <summary>Adds a run of tiles, joined to the run above it where the two are alike across.</summary>
    void Hold(SKRectI run)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Bottom == run.Top && held[i].Left == run.Left && held[i].Right == run.Right)
            {
                held[i] = held[i] with { Bottom = run.Bottom };
                return;
            }
        }

        held.Add(run);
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
        bool copied = IsWholePixelShift(shift);
        // A resampled pixel takes in only the picture's pixels beside where it lands, so one that lands well away from
        // every tile that holds something draws nothing, and is left out. Within a pixel of the picture and one more of
        // the screen would do by the sums, but a few pixels of the end screens' entrances then came out a level or two
        // off; with three more they come out as the whole picture drawn gives them.
        float reach = copied ? 0 : MathF.Ceiling(MathF.Max(MathF.Abs(shift.ScaleX) + MathF.Abs(shift.SkewX),
            MathF.Abs(shift.SkewY) + MathF.Abs(shift.ScaleY))) + 3;
        landing.SetEmpty();
        foreach (var rect in held)
        {
            var lands = shift.MapRect(SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height));
            landing.Op(SKRectI.Ceiling(SKRect.Inflate(lands, reach, reach), outwards: true), SKRegionOperation.Union);
        }

        canvas.ClipRegion(landing);
        if (copied)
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

    protected override void OnDestroyed()
    {
        Forget();
        landing.Dispose();
        repaint.Dispose();
    }

    /// <summary>Gives back the surface kept for the next.</summary>
    internal static void DropSpare()
    {
        spare?.Dispose();
        spare = null;
    }

    void Forget()
    {
        image?.Dispose();
        if (surface is not null)
        {
            spare?.Dispose();
            (spare, spareArea) = (surface, paintedArea);
        }

        (image, surface, paintedArea, mustPaint, paintsWhole) = (null, null, SKRectI.Empty, true, true);
        repaint.SetEmpty();
        painted.Clear();
        held.Clear();
        Parts.Clear();
        Now.Clear();
    }
}

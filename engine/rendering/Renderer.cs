using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Keeps one picture of the screen and redraws only the parts of it that changed.</summary>
public static class Renderer
{
    /// <summary>Pictures that are only a little soft are baked again a few at a time.</summary>
    const int SharpeningsPerFrame = 6;

    static readonly SceneWalk<Drawable> Walk = new();
    static readonly DirtyRegion Dirty = new();
    static List<Drawable> shown = [], shownBefore = [];
    static readonly List<int> ShownClips = [];
    static SKBitmap? bitmap;
    static SKCanvas? canvas;
    static bool isBlank;
    static int sharpeningsLeft;

    /// <summary>The picture, in the platform's 32-bit colour order. It is replaced by <see cref="Resize"/>.</summary>
    public static SKBitmap Surface => bitmap ?? Resize(Screen.Width, Screen.Height);

    /// <summary>Counts drawn frames, which a windowless host has far fewer of than updates.</summary>
    internal static int Frame { get; private set; } = 1;

    /// <summary>While set, everything counts as at rest and is baked at its exact size.</summary>
    internal static bool IsSettling { get; private set; }

    public static SKBitmap Resize(int width, int height)
    {
        Release();
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        isBlank = true;
        return bitmap;
    }

    /// <summary>Gives back the surface and every baked picture.</summary>
    public static void Release()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
        (canvas, bitmap) = (null, null);
        PictureCache.Clear();
    }

    /// <summary>Brings the surface up to date and returns the parts that changed: none when nothing did.</summary>
    public static ReadOnlySpan<SKRectI> Draw()
    {
        var whole = new SKRectI(0, 0, Surface.Width, Surface.Height);
        float scale = (float)whole.Width / Screen.Width;
        Frame++;
        sharpeningsLeft = SharpeningsPerFrame;
        Walk.Collect(Matrix4x4.CreateScale(scale, -scale, scale) * Matrix4x4.CreateTranslation(0, whole.Height, 0));

        Dirty.Clear();
        if (isBlank)
            Dirty.Add(whole);
        isBlank = false;
        FindChanges(whole);
        foreach (var area in Dirty.Rects)
            Redraw(canvas!, area);
        PictureCache.Trim();
        return Dirty.Rects;
    }

    /// <summary>The current frame at its sharpest, as a PNG.</summary>
    public static byte[] Screenshot()
    {
        IsSettling = true;
        Draw();
        (IsSettling, isBlank) = (false, true);
        using var pixels = Surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png!.ToArray();
    }

    internal static bool MaySharpen() => IsSettling || sharpeningsLeft-- > 0;

    static void FindChanges(SKRectI whole)
    {
        (shown, shownBefore) = (shownBefore, shown);
        shown.Clear();
        ShownClips.Clear();
        int frontmostBefore = -1;
        for (int i = 0; i < Walk.Count; i++)
        {
            var (drawable, state) = Walk[i];
            var pose = new ScreenPose(state.ToTarget, state.Alpha, state.CanvasScale);
            var bounds = state.Alpha > 0 ? Clipping.Limit(drawable.GetBounds(pose), whole, Walk.Clips, state.Clip) : default;
            if (bounds.Width <= 0 || bounds.Height <= 0)
                continue;

            drawable.Prepare(pose);
            var before = drawable.Drawn;
            var now = new DrawnState(Frame, shown.Count, pose, bounds, state.Clip < 0 ? 0 : Walk.Clips[state.Clip].Hash);
            bool wasShown = before.Frame == Frame - 1;
            if (!wasShown || drawable.IsInvalid || before.Index < frontmostBefore
                || now != before with { Frame = Frame, Index = now.Index })
            {
                Dirty.Add(wasShown ? before.Bounds : default);
                Dirty.Add(bounds);
            }

            frontmostBefore = wasShown ? Math.Max(frontmostBefore, before.Index) : frontmostBefore;
            (drawable.Drawn, drawable.IsInvalid) = (now, false);
            shown.Add(drawable);
            ShownClips.Add(state.Clip);
        }

        foreach (var drawable in shownBefore)
        {
            if (drawable.Drawn.Frame != Frame)
                Dirty.Add(drawable.Drawn.Bounds);
        }
    }

    static void Redraw(SKCanvas canvas, SKRectI area)
    {
        int first = shown.Count - 1;
        while (first >= 0 && !(ShownClips[first] < 0 && shown[first].Hides(area, shown[first].Drawn.Pose)))
            first--;

        canvas.Save();
        canvas.ClipRect(area);
        if (first < 0)
            canvas.Clear(SKColors.Black);
        for (int i = Math.Max(first, 0); i < shown.Count; i++)
        {
            ref readonly var drawn = ref shown[i].Drawn;
            if (!drawn.Bounds.IntersectsWith(area))
                continue;
            int saved = canvas.Save();
            canvas.ClipRect(drawn.Bounds);
            Clipping.Apply(canvas, Walk.Clips, ShownClips[i], drawn.Bounds);
            shown[i].Draw(canvas, drawn.Pose);
            canvas.RestoreToCount(saved);
        }

        canvas.Restore();
    }
}

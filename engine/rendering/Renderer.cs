using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Keeps one picture of the screen and redraws only the parts of it that changed.</summary>
public static class Renderer
{
    /// <summary>Pictures that are only a little soft are baked again a few at a time.</summary>
    const int SharpeningsPerFrame = 6;

    static readonly SceneWalk<Drawable> Walk = new(drawsWholes: true);

    /// <summary>The walk of a scene just built, for <see cref="BakeAhead"/>; emptied after it.</summary>
    static readonly SceneWalk<Drawable> AheadWalk = new();

    /// <summary>What a picture must cover of the surface to be baked ahead: a backdrop, not an icon.</summary>
    const float AheadShare = 1 / 8f;
    static readonly DirtyRegion Dirty = new();
    static List<Drawable> shown = [], shownBefore = [];
    static readonly List<int> ShownClips = [];
    static readonly List<bool> Jumps = [];
    static readonly List<int> Ends = [], RunBefore = [];
    static SKBitmap? bitmap;
    static SKCanvas? canvas;
    static bool isBlank, mayBeSettling;
    static int sharpeningsLeft, held;
    static long changesDrawn = -1;

    /// <summary>The picture, in the platform's 32-bit colour order. It is replaced by <see cref="Resize"/>.</summary>
    public static SKBitmap Surface => bitmap ?? Resize(Screen.Width, Screen.Height);

    /// <summary>Counts drawn frames, which a windowless host has far fewer of than updates.</summary>
    internal static int Frame { get; private set; } = 1;

    /// <summary>While set, everything counts as at rest and is baked at its exact size.</summary>
    internal static bool IsSettling { get; private set; }

    /// <summary>Set in a frame in which nothing moved, and in a screenshot: what shows is put exactly where it belongs.</summary>
    internal static bool IsExact { get; private set; }

    /// <summary>
    /// Whether all that the last drawn frame changed was things stepping to the next pixel after a frame in which they
    /// were left where they were drawn: moves of less than a pixel a frame, which a slower rate shows as well.
    /// </summary>
    public static bool ChangedOnlyBySteps { get; private set; }

    /// <summary>
    /// For tests: also walks the frames that nothing changed in, and throws if such a walk finds something to redraw,
    /// which means that a change went unannounced.
    /// </summary>
    public static bool ChecksStillFrames { get; set; }

    public static SKBitmap Resize(int width, int height)
    {
        Release();
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        isBlank = true;
        return bitmap;
    }

    /// <summary>
    /// Draws into pixels that the caller owns, such as a window's own, until the next <see cref="Resize"/>,
    /// <see cref="Attach"/> or <see cref="Release"/>: what changed is then on show with no copy.
    /// </summary>
    public static SKBitmap Attach(SKImageInfo info, IntPtr pixels, int rowBytes)
    {
        Release();
        bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, pixels, rowBytes))
            throw new ArgumentException($"Cannot draw into pixels of {info.Width} x {info.Height}.", nameof(pixels));
        canvas = new SKCanvas(bitmap);
        isBlank = true;
        return bitmap;
    }

    /// <summary>Gives back the surface, every baked picture and the pixels kept for more.</summary>
    public static void Release()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
        (canvas, bitmap) = (null, null);
        PictureCache.Clear();
        PixelBlocks.Clear();
        DrawnAsOne.DropSpare();
    }

    /// <summary>
    /// Lets go of what the last frame showed, for a scene that is being replaced: the next frame is drawn whole, since
    /// what it would have erased of the old scene is no longer known.
    /// </summary>
    internal static void Forget()
    {
        Walk.Clear();
        shown.Clear();
        shownBefore.Clear();
        ShownClips.Clear();
        isBlank = true;
    }

    /// <summary>
    /// For a scene just built: the large pictures that its first frame would bake, a backdrop above all, are baked on
    /// workers from now on, beside what the main thread does before that frame draws them (the rest of the scene's start,
    /// the frame's tick and its smaller bakes). Nothing is done before the surface has its size.
    /// </summary>
    internal static void BakeAhead()
    {
        if (bitmap is null)
            return;
        var whole = new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        AheadWalk.Collect(ToSurface(whole));
        for (int i = 0; i < AheadWalk.Count; i++)
        {
            var (drawable, state) = AheadWalk[i];
            var pose = new ScreenPose(state.ToTarget, state.Alpha, state.CanvasScale);
            var bounds = state.Alpha > 0
                ? Clipping.Limit(drawable.GetBounds(pose), whole, AheadWalk.Clips, state.Clip) : default;
            if (bounds.Width > 0 && bounds.Height > 0)
                drawable.BakeAside(pose, whole.Width * whole.Height * AheadShare);
        }

        AheadWalk.Clear();
    }

    /// <summary>From the screen, origin bottom left, to the surface's pixels, origin top left.</summary>
    static Matrix4x4 ToSurface(SKRectI whole)
    {
        float scale = (float)whole.Width / Screen.Width;
        return Matrix4x4.CreateScale(scale, -scale, scale) * Matrix4x4.CreateTranslation(0, whole.Height, 0);
    }

    /// <summary>Brings the surface up to date and returns the parts that changed: none when nothing did.</summary>
    public static ReadOnlySpan<SKRectI> Draw()
    {
        // While a load is spread over frames, the old scene's last picture stands.
        if (Stage.HoldsPicture)
        {
            ChangedOnlyBySteps = false;
            return [];
        }

        // A frame after one that changed is walked all the same: what stopped moving is baked again sharp.
        bool still = !isBlank && !mayBeSettling && changesDrawn == SceneChanges.Count && !IsSettling;
        if (still && !ChecksStillFrames)
        {
            ChangedOnlyBySteps = false;
            return [];
        }

        // Once nothing moves, what was left a fraction of a pixel behind is put where it belongs.
        IsExact = IsSettling || changesDrawn == SceneChanges.Count;

        var whole = new SKRectI(0, 0, Surface.Width, Surface.Height);
        Frame++;
        sharpeningsLeft = SharpeningsPerFrame;
        Walk.Collect(ToSurface(whole));

        Dirty.Clear();
        bool wasBlank = isBlank;
        if (isBlank)
            Dirty.Add(whole);
        isBlank = false;
        if (FindChanges(whole) is { } changed && still)
            throw new InvalidOperationException($"{changed.GetType().Name} on {changed.Node} changed unannounced.");
        ChangedOnlyBySteps &= !wasBlank;
        if (!Dirty.Exact.IsEmpty)
            Redraw(canvas!, Dirty.Exact);
        PictureCache.Trim();
        mayBeSettling = Dirty.Rects.Length > 0 || sharpeningsLeft < 0 || held > 0;
        changesDrawn = SceneChanges.Count;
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

    /// <summary>For a drawable that shows itself only nearly as it stands: the next frame is walked, to draw it exactly.</summary>
    internal static void ShowsInexactly() => held++;

    /// <returns>The first drawable found to have changed, if any.</returns>
    static Drawable? FindChanges(SKRectI whole)
    {
        Drawable? first = null;
        bool onlySteps = true;
        held = 0;
        (shown, shownBefore) = (shownBefore, shown);
        shown.Clear();
        ShownClips.Clear();
        FindJumps();
        for (int i = 0; i < Walk.Count; i++)
        {
            var (drawable, state) = Walk[i];
            var pose = new ScreenPose(state.ToTarget, state.Alpha, state.CanvasScale);
            var one = drawable as DrawnAsOne;
            if (state.Alpha > 0)
                one?.Scan(whole, Walk.Clips);
            var bounds = state.Alpha > 0 ? Clipping.Limit(drawable.GetBounds(pose), whole, Walk.Clips, state.Clip) : default;
            if (bounds.Width <= 0 || bounds.Height <= 0)
                continue;

            drawable.Prepare(pose);
            one?.Paint(whole, Walk.Clips);
            var before = drawable.Drawn;
            var now = new DrawnState(Frame, shown.Count, pose, bounds, state.Clip < 0 ? 0 : Walk.Clips[state.Clip].Hash);
            bool wasShown = before.Frame == Frame - 1;
            bool moved = now != before with { Frame = Frame, Index = now.Index };
            bool onlyMoved = moved && wasShown && !drawable.IsInvalid && !Jumps[i]
                && now.ClipHash == before.ClipHash;
            bool isHeld = onlyMoved && !IsExact && drawable.DrawsAlike(before.Pose, pose);
            if (isHeld)
            {
                // What the screen shows stays what it was drawn from.
                (now, moved) = (before with { Frame = Frame, Index = now.Index }, false);
                held++;
            }

            if (!wasShown || drawable.IsInvalid || Jumps[i] || moved)
            {
                if (wasShown)
                    AddShown(drawable);
                AddSpots(drawable, bounds);
                first ??= drawable;
                onlySteps &= onlyMoved && drawable.WasHeld && IsStep(before.Bounds, bounds);
            }

            (drawable.Drawn, drawable.IsInvalid, drawable.WasHeld) = (now, false, isHeld);
            shown.Add(drawable);
            ShownClips.Add(state.Clip);
        }

        foreach (var drawable in shownBefore)
        {
            if (drawable.Drawn.Frame != Frame)
            {
                AddShown(drawable);
                first ??= drawable;
                onlySteps = false;
            }
        }

        ChangedOnlyBySteps = onlySteps && first is not null;
        return first;
    }

    /// <summary>
    /// Marks the drawables of this frame's walk that changed places with others in the drawing order: all but the longest
    /// run that kept its order. Of any two that swapped, one is marked, and redrawing it where it was and where it is
    /// covers all that they share; two that swapped far apart redraw only the one.
    /// </summary>
    static void FindJumps()
    {
        Jumps.Clear();
        Ends.Clear();
        RunBefore.Clear();
        for (int i = 0; i < Walk.Count; i++)
        {
            ref readonly var drawn = ref Walk[i].Component.Drawn;
            Jumps.Add(drawn.Frame == Frame - 1);
            RunBefore.Add(-1);
            if (!Jumps[i])
                continue;

            // Ends[k] is the walk index that ends the best run of k + 1 found so far: the one that was drawn earliest.
            int lo = 0, hi = Ends.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >>> 1;
                if (Walk[Ends[mid]].Component.Drawn.Index < drawn.Index)
                    lo = mid + 1;
                else
                    hi = mid;
            }

            RunBefore[i] = lo > 0 ? Ends[lo - 1] : -1;
            if (lo == Ends.Count)
                Ends.Add(i);
            else
                Ends[lo] = i;
        }

        // Those shown before are jumps unless they are on the run; those new this frame are redrawn anyway.
        for (int i = Ends.Count > 0 ? Ends[^1] : -1; i >= 0; i = RunBefore[i])
            Jumps[i] = false;
    }

    /// <summary>Where the drawable was last shown, to be redrawn.</summary>
    static void AddShown(Drawable drawable)
    {
        if (drawable.SpotsShown is not { Count: > 0 } spots)
        {
            Dirty.Add(drawable.Drawn.Bounds);
            return;
        }

        foreach (var spot in spots)
            Dirty.Add(spot);
    }

    /// <summary>Where the drawable shows now, to be redrawn, and remembered as where it was shown.</summary>
    static void AddSpots(Drawable drawable, SKRectI bounds)
    {
        var spots = drawable.Spots;
        drawable.SpotsShown?.Clear();
        if (spots.IsEmpty)
        {
            Dirty.Add(bounds);
            return;
        }

        drawable.SpotsShown ??= [];
        foreach (var spot in spots)
        {
            // As the bounds are: a pixel more, whole pixels, within what the masks leave.
            var pixels = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(spot, 1, 1), outwards: true), bounds);
            if (pixels.Width <= 0 || pixels.Height <= 0)
                continue;
            Dirty.Add(pixels);
            drawable.SpotsShown.Add(pixels);
        }
    }

    /// <summary>Whether no edge moved by more than a pixel.</summary>
    static bool IsStep(SKRectI before, SKRectI now) =>
        Math.Abs(now.Left - before.Left) <= 1 && Math.Abs(now.Top - before.Top) <= 1
        && Math.Abs(now.Right - before.Right) <= 1 && Math.Abs(now.Bottom - before.Bottom) <= 1;

    static void Redraw(SKCanvas canvas, SKRegion area)
    {
        var around = area.Bounds;
        int first = shown.Count - 1;
        while (first >= 0 && !(ShownClips[first] < 0 && shown[first].Hides(around, shown[first].Drawn.Pose)))
            first--;

        if (first < 0)
        {
            canvas.Save();
            canvas.ClipRegion(area);
            canvas.Clear(SKColors.Black);
            canvas.Restore();
        }

        for (int i = Math.Max(first, 0); i < shown.Count; i++)
        {
            ref readonly var drawn = ref shown[i].Drawn;
            if (!area.Intersects(drawn.Bounds))
                continue;
            int saved = canvas.Save();
            // A clip of many rectangles slows every copy drawn under it several times over, a swarm's above all; one
            // whose every pixel lies in the area redrawn needs none beyond its bounds.
            if (!Within(area, shown[i]))
                canvas.ClipRegion(area);
            canvas.ClipRect(drawn.Bounds);
            Clipping.Apply(canvas, Walk.Clips, ShownClips[i], drawn.Bounds);
            shown[i].Draw(canvas, drawn.Pose);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Whether all that the drawable touches as last shown, its bounds or its spots, is to be redrawn.</summary>
    static bool Within(SKRegion area, Drawable drawable)
    {
        if (area.Contains(drawable.Drawn.Bounds))
            return true;
        if (drawable.SpotsShown is not { Count: > 0 } spots)
            return false;
        foreach (var spot in spots)
        {
            if (!area.Contains(spot))
                return false;
        }

        return true;
    }
}

using SkiaSharp;

namespace Dominoes.Engine.UI;

/// <summary>
/// A flat picture that fills its node's rectangle, on a canvas or in the world. It is painted once for each size and then
/// copied; while it scales the baked picture is stretched, and it is baked again at rest.
/// </summary>
public abstract class Graphic : Drawable, IHitTarget
{
    sealed record SharedKey(object Look, Vector2 Size, Vector2 Pixels, Color Tint);

    const float LongestSide = 2600, MostStretch = 1.5f;

    Picture? picture;
    Vector2 bakedSize, bakedPixels, bakedBleed, lastPixels;
    bool needsPaint = true;

    /// <summary>Multiplies the painted colours. Changing only the alpha costs no new painting.</summary>
    public Color Color
    {
        get;
        set
        {
            needsPaint |= field.WithAlpha(1) != value.WithAlpha(1);
            SetAndInvalidate(ref field, value);
        }
    } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether it stops the pointer, even when transparent. A node with a pointer handler does so anyway.</summary>
    public bool RaycastTarget { get; set; }

    bool IHitTarget.TakesHits => RaycastTarget;

    /// <summary>How far the painting may reach beyond the rectangle, for shadows and glows.</summary>
    protected virtual float Bleed => 0;

    /// <summary>A value that is equal for graphics that paint the same, so that they share one picture; null for none.</summary>
    protected virtual object? Look => null;

    protected virtual bool IsBlank => false;

    protected virtual bool IsOpaque => false;

    /// <summary>False for a graphic that applies the red, green and blue of <see cref="Color"/> itself.</summary>
    protected virtual bool IsTinted => true;

    /// <summary>Paints in the node's units from the rectangle's top left, Y down.</summary>
    protected abstract void Paint(SKCanvas canvas, SKSize size);

    /// <summary>
    /// For a graphic whose <see cref="Look"/> says all that it paints: a painting of that look alone, which reads nothing
    /// of the graphic and so may run on a worker while the graphic changes. Null for none.
    /// </summary>
    protected virtual Action<SKCanvas, SKSize>? PainterOf(object look) => null;

    /// <summary>
    /// For such a look: a text that names it, and all that its painting comes from, alike from launch to launch of one
    /// build, so that its picture baked ahead can be kept for the next launch. Null keeps none.
    /// </summary>
    protected virtual string? KeptAs(object look) => null;

    /// <summary>Hides part of the baked picture each time it is drawn, in the space of <see cref="Paint"/>.</summary>
    protected virtual void Clip(SKCanvas canvas, SKSize size) { }

    /// <summary>Stores a property that affects the painting.</summary>
    protected bool SetAndRepaint<T>(ref T field, T value)
    {
        bool changed = SetAndInvalidate(ref field, value);
        needsPaint |= changed;
        return changed;
    }

    protected internal override SKRect GetBounds(in ScreenPose pose)
    {
        var rect = RectNode.Rect;
        return Alpha <= 0 || IsBlank || rect.Width <= 0 || rect.Height <= 0 ? default : pose.Enclose(rect.Inflated(Bleed));
    }

    protected internal override bool Hides(SKRectI area, in ScreenPose pose) =>
        IsOpaque && Alpha * pose.Alpha >= 1 && pose.IsUpright && SKRectI.Round(pose.Enclose(RectNode.Rect)).Contains(area);

    protected internal override void Prepare(in ScreenPose pose)
    {
        var size = RectNode.Size;
        var pixels = ToPixels(size * pose.Scale);
        bool atRest = pixels == lastPixels || Renderer.IsSettling;
        lastPixels = pixels;

        // Something that is growing into view is baked for the size at which it will most likely stop.
        if (needsPaint || size != bakedSize || !PictureCache.Keep(picture))
            Bake(size, atRest ? pixels : FirstPixels(size, pose));
        else if (pixels != bakedPixels && atRest && Renderer.MaySharpen())
            Bake(size, pixels);
        else if (pixels.X > bakedPixels.X * MostStretch && pixels.Y > bakedPixels.Y * MostStretch)
            Bake(size, ToPixels(pixels * MostStretch));
    }

    protected internal override void Draw(SKCanvas canvas, in ScreenPose pose)
    {
        var rect = RectNode.Rect;
        var fromTopLeft = pose.Flat.PreConcat(new(1, 0, rect.X, 0, -1, rect.Top, 0, 0, 1));
        float alpha = Alpha * pose.Alpha;
        canvas.SetMatrix(fromTopLeft);
        Clip(canvas, new(rect.Width, rect.Height));
        if (pose.IsUpright && Vector2.Round(bakedSize * pose.Scale) == bakedPixels)
        {
            canvas.ResetMatrix();
            picture!.Copy(canvas, fromTopLeft.TransX - bakedBleed.X, fromTopLeft.TransY - bakedBleed.Y, alpha);
        }
        else
        {
            var bleed = bakedBleed * bakedSize / bakedPixels;
            picture!.Stretch(canvas, SKRect.Inflate(SKRect.Create(rect.Width, rect.Height), bleed.X, bleed.Y), alpha);
        }
    }

    protected override void OnCreated() => WhenDestroyed(() => PictureCache.Remove(this));

    static Vector2 ToPixels(Vector2 size) =>
        Vector2.Max(Vector2.Round(size * MathF.Min(1, LongestSide / MathF.Max(size.X, size.Y))), Vector2.One);

    /// <summary>The pixels of a picture baked for a frame that first shows the graphic, at this pose.</summary>
    static Vector2 FirstPixels(Vector2 size, in ScreenPose pose) =>
        Vector2.Max(ToPixels(size * pose.Scale), ToPixels(size * pose.CanvasScale));

    /// <summary>
    /// Starts baking on a worker the picture that the next frame would bake for this pose, if the graphic can be painted
    /// from its look alone and the picture has at least <paramref name="leastPixels"/>: the frame then finds it baked,
    /// or waits for the rest of it. A graphic that has changed by then bakes its own, and the one baked aside is kept
    /// for whichever graphic shows that look.
    /// </summary>
    protected internal override void BakeAside(in ScreenPose pose, float leastPixels)
    {
        var pixels = FirstPixels(RectNode.Size, pose);
        if (pixels.X * pixels.Y >= leastPixels)
            BakeAside(pixels);
    }

    /// <summary>
    /// Starts baking on a worker the picture that this graphic will show where it stands on a screen's canvas, for a large
    /// one first shown in a frame that has enough to do: the frame that shows it takes it, or waits for the rest of it.
    /// </summary>
    public void BakeAhead()
    {
        float density = (float)Renderer.Surface.Width / Screen.Width;
        BakeAside(ToPixels(RectNode.Size * new Vector2(Node.LocalToWorld.M11, Node.LocalToWorld.M12).Length() * density));
    }

    void BakeAside(Vector2 pixels)
    {
        var size = RectNode.Size;
        if (Look is not { } look || IsBlank || size.X <= 0 || size.Y <= 0 || PainterOf(look) is not { } painter)
            return;
        var (tint, opaque, bleed) = (IsTinted ? Color : Color.White, IsOpaque, BleedOf(size, pixels));
        var (width, height) = ((int)(pixels.X + 2 * bleed.X), (int)(pixels.Y + 2 * bleed.Y));
        var kept = KeptAs(look) is { } name ? KeptPictures.NameOf(FormattableString.Invariant(
            $"{name} {size.X} {size.Y} {width} {height} {bleed.X} {bleed.Y} {tint.R} {tint.G} {tint.B}")) : null;
        PictureCache.BakeAside(new SharedKey(look, size, pixels, Color.WithAlpha(1)), () =>
        {
            if (kept is not null && KeptPictures.Read(kept, width, height, opaque) is { } read)
                return read;
            var picture = BakePicture(size, pixels, bleed, tint, opaque, painter);
            if (kept is not null)
                KeptPictures.Write(kept, picture, opaque);
            return picture;
        });
    }

    /// <summary>A clear border of one pixel gives a turned picture smooth edges.</summary>
    Vector2 BleedOf(Vector2 size, Vector2 pixels) => IsOpaque ? Vector2.Zero : Vector2.Round(pixels / size * Bleed + Vector2.One);

    static Picture BakePicture(Vector2 size, Vector2 pixels, Vector2 bleed, Color tint, bool opaque, Action<SKCanvas, SKSize> paint)
    {
        var scale = pixels / size;
        return Picture.Bake((int)(pixels.X + 2 * bleed.X), (int)(pixels.Y + 2 * bleed.Y), tint, canvas =>
        {
            canvas.Translate(bleed.X, bleed.Y);
            canvas.Scale(scale.X, scale.Y);
            paint(canvas, new(size.X, size.Y));
        }, opaque);
    }

    void Bake(Vector2 size, Vector2 pixels)
    {
        var bleed = BleedOf(size, pixels);
        var shared = Look is { } look ? new SharedKey(look, size, pixels, Color.WithAlpha(1)) : null;
        picture = (shared is null ? null : PictureCache.Find(shared)) ?? PictureCache.Add(shared ?? (object)this,
            BakePicture(size, pixels, bleed, IsTinted ? Color : Color.White, IsOpaque, Paint));
        (bakedSize, bakedPixels, bakedBleed, needsPaint) = (size, pixels, bleed, false);
        Invalidate();
    }
}

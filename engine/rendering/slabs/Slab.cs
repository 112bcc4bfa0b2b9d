using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// A lit, bevelled solid, in the world or under a canvas. At rest it is a baked picture; it is painted anew only
/// while it turns.
/// </summary>
public sealed class Slab(SlabShape shape, SlabMaterial material) : Drawable
{
    /// <summary>
    /// Deeper parts slide down the screen by this share, so that even a camera straight above sees the thickness.
    /// </summary>
    static readonly Matrix4x4 Slant = Matrix4x4.Identity with { M32 = 0.3f };

    SlabLook look = new(shape, material, default, default, Color.White), bakedLook;
    Matrix4x4 bakedView, lastView;
    Picture? picture;
    float stretch = 1;

    /// <summary>What a turning slab is painted into, frame after frame; given back once it rests.</summary>
    SKBitmap? turning;

    /// <summary>Whether its picture was painted the quicker way of a slab that turns, to be painted exactly once it rests.</summary>
    bool quickly;

    public SlabShape Shape => look.Shape;

    public SlabMaterial Material { get => look.Material; set => SetAndInvalidate(ref look, look with { Material = value }); }

    /// <summary>The picture on the half towards -X.</summary>
    public Decal LowerDecal { get => look.Lower; set => SetAndInvalidate(ref look, look with { Lower = value }); }

    /// <summary>The picture on the half towards +X.</summary>
    public Decal UpperDecal { get => look.Upper; set => SetAndInvalidate(ref look, look with { Upper = value }); }

    /// <summary>Multiplies every colour; its alpha fades the slab.</summary>
    public Color Tint { get => look.Tint; set => SetAndInvalidate(ref look, look with { Tint = value }); }

    /// <summary>Among slabs at one height, the one lower on the screen covers the side of the one above it.</summary>
    protected internal override float DepthBias => Node.Position.Z * 2e-5f;

    protected internal override SKRect GetBounds(in ScreenPose pose)
    {
        var view = ViewOf(pose);
        if (Tint.A <= 0 || MathF.Abs(view.GetDeterminant()) < 1e-3f)
            return default;
        var reach = ReachOf(view) + Vector2.One;
        return new(pose.Origin.X - reach.X, pose.Origin.Y - reach.Y, pose.Origin.X + reach.X, pose.Origin.Y + reach.Y);
    }

    protected internal override void Prepare(in ScreenPose pose)
    {
        var view = ViewOf(pose);
        bool atRest = Alike(view, lastView) || Renderer.IsSettling;
        // A camera that eases to a stop moves by less in each frame than tells two views apart, but it has not stopped:
        // until its view stands still, a tile that it only scales is stretched rather than baked again in every few frames.
        bool still = view == lastView || Renderer.IsSettling;
        lastView = view;
        // The tint is not baked in: a tile that dims or lights up is drawn through it, from the picture that it has.
        if (PictureCache.Keep(picture) && look with { Tint = default } == bakedLook)
        {
            stretch = Alike(view, bakedView) ? 1 : view.X.Length() / bakedView.X.Length();
            bool onlyScaled = Alike(view, bakedView * stretch), owed = quickly && atRest;
            if (onlyScaled && !owed && (stretch == 1 || (stretch is > 0.6f and < 1.25f && !still)))
                return;
            // Sharpened at rest a few a frame, as is one painted the quicker way while it turned; and past a fair stretch,
            // which a zoom takes every tile beyond in the same frame, baked again a few a frame too and stretched further
            // meanwhile.
            if (onlyScaled && stretch is > 0.5f and < 2 && !Renderer.MaySharpen())
                return;
        }

        Bake(view, atRest);
    }

    // At its baked size the picture lands on whole pixels, so a move within one lands on the same.
    protected internal override bool DrawsAlike(in ScreenPose drawn, in ScreenPose now) =>
        stretch == 1 && drawn.Alpha == now.Alpha && ViewOf(drawn) == ViewOf(now) && Corner(drawn) == Corner(now);

    protected internal override void Draw(SKCanvas canvas, in ScreenPose pose)
    {
        var size = new SKSize(picture!.Width * stretch, picture.Height * stretch);
        var area = SKRect.Create(new(pose.Origin.X - size.Width / 2, pose.Origin.Y - size.Height / 2), size);
        if (stretch == 1)
            picture.Copy(canvas, area.Left, area.Top, Tint.A * pose.Alpha, Tint);
        else
            picture.Stretch(canvas, area, Tint.A * pose.Alpha, tint: Tint);
    }

    protected override void OnDestroyed()
    {
        PictureCache.Remove(this);
        turning?.Dispose();
        turning = null;
    }

    static Matrix4x4 ViewOf(in ScreenPose pose) => pose.ToDevice with { Translation = Vector3.Zero };

    SKPoint Corner(in ScreenPose pose) =>
        new(MathF.Round(pose.Origin.X - picture!.Width / 2f), MathF.Round(pose.Origin.Y - picture.Height / 2f));

    /// <summary>Whether two views differ by far less than a pixel.</summary>
    static bool Alike(in Matrix4x4 a, in Matrix4x4 b) =>
        (a.X - b.X).Length() + (a.Y - b.Y).Length() + (a.Z - b.Z).Length() < a.X.Length() * 0.002f;

    Vector2 ReachOf(in Matrix4x4 view) => Vector2.Round(Shape.ExtentsUnder(view * Slant).XY() + new Vector2(1.5f));

    /// <summary>
    /// Tiles that rest alike, as the backs of a hand do, share one picture: only the first of them is painted. One that
    /// moves has a picture of its own, replaced as it goes.
    /// </summary>
    void Bake(Matrix4x4 view, bool atRest)
    {
        var plain = look with { Tint = default };
        var reach = Vector2.Min(ReachOf(view), new(Screen.Height));
        var projection = view * Slant * Matrix4x4.CreateTranslation(reach.WithZ(0));
        // Seen from behind, what is on the front does not show.
        var shown = SlabPainter.ShowsFront(Shape, projection) ? plain : plain with { Lower = default, Upper = default };
        // The picture it has of its own is what it has just moved away from, and a turning one's shows the pixels that
        // are about to be painted over.
        PictureCache.Remove(this);
        var (width, height) = (2 * (int)reach.X, 2 * (int)reach.Y);
        if (atRest)
        {
            var key = new Resting(shown, view);
            picture = PictureCache.Find(key) ?? PictureCache.Add(key,
                Picture.Bake(width, height, Color.White, (shown, view, projection),
                    static (canvas, pose) => SlabPainter.Paint(canvas, pose.shown, pose.view, pose.projection, exactly: true)));
            quickly = false;
            turning?.Dispose();
            turning = null;
        }
        else
        {
            // One that moves is painted anew in every frame, the quicker way.
            picture = PictureCache.Add(this, Picture.BakeInto(ref turning, width, height, (shown, view, projection),
                static (canvas, pose) => SlabPainter.Paint(canvas, pose.shown, pose.view, pose.projection, exactly: false)));
            quickly = SlabPainter.TookTheQuickerWay;
        }

        (bakedLook, bakedView, stretch) = (plain, view, 1);
        Invalidate();
    }

    readonly record struct Resting(SlabLook Look, Matrix4x4 View);
}

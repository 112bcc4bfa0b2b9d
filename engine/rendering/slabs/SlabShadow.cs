using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// The soft shadow of a slab of this shape on the same node; add it before the slab. In the world it lies on the ground,
/// under everything that stands there, and drifts away as the slab rises.
/// </summary>
public sealed class SlabShadow(SlabShape shape) : Drawable
{
    const float Spread = 0.55f, RestingDrop = 0.3f, DropPerHeight = 0.14f, HighestFelt = 8, Strength = 0.5f;

    static readonly Dictionary<SlabShape, Sprite> Blurs = [];

    readonly Sprite blur = Blurs.TryGetValue(shape, out var known) ? known : Blurs[shape] = Blur(shape);
    (float, float, float, float) lastTurn, slidTurn;
    (float, float) lastPlace;
    Picture? slid;
    SKPoint slidCorner;
    bool sliding, moved;

    /// <summary>Drawn rid of the noise in its turn, while it turns: see <see cref="Squared"/>.</summary>
    bool squared;

    /// <summary>The world height of the ground.</summary>
    public float Ground { get; set; }

    protected internal override float DepthBias => Node.Position.Y - Ground - 0.1f;

    SKRect Area => SKRect.Create(-blur.Size.X / 2, -blur.Size.Y / 2, blur.Size.X, blur.Size.Y);

    protected internal override SKRect GetBounds(in ScreenPose pose) => SKRect.Inflate(Cast(pose).MapRect(Area), 1, 1);

    /// <summary>
    /// While it turns, and once nothing on the screen moves, the blur is mapped onto the screen as it stands. While it
    /// only slides, as a swaying tile's does, or has come to rest while other things still move, as a dealt tile's has,
    /// it is mapped once, at its strength, into a picture that is then copied to whole pixels: it steps to the next pixel
    /// in the same frame as its slab, which lands on whole pixels as its node does, so that one redraw shows both moves.
    /// </summary>
    protected internal override void Prepare(in ScreenPose pose)
    {
        var cast = Cast(pose);
        var turn = (cast.ScaleX, cast.SkewX, cast.SkewY, cast.ScaleY);
        bool moves = turn != lastTurn || (cast.TransX, cast.TransY) != lastPlace;
        // Only one that moved since the screen last stood still starts sliding: a switch redraws it, which a shadow
        // that has not moved need not pay.
        bool slides = turn == lastTurn && (moves || moved || sliding) && !Renderer.IsExact;
        // One that turns, as a dealt tile's does, is drawn squared until the screen stands, and then as it stands again.
        bool squares = turn != lastTurn && lastTurn != default && !Renderer.IsExact && Squared(cast) is not null;
        (lastTurn, lastPlace, moved) = (turn, (cast.TransX, cast.TransY), moves);
        if (slides && !(turn == slidTurn && PictureCache.Keep(slid)))
            Bake(cast, pose);
        if (slides != sliding || (squared && !squares))
            Invalidate();
        if (slides || squares)
            Renderer.ShowsInexactly();
        (sliding, squared) = (slides, squares);
    }

    protected internal override bool DrawsAlike(in ScreenPose drawn, in ScreenPose now) =>
        sliding && drawn.Alpha == now.Alpha && Corner(drawn) == Corner(now);

    protected internal override void Draw(SKCanvas canvas, in ScreenPose pose)
    {
        float heightFade = 1 - 0.4f * HeightOf(pose) / HighestFelt;
        if (sliding)
        {
            // The strength is in the picture, so a shadow on the interface is copied without a fade of its own.
            var corner = Corner(pose);
            slid!.Copy(canvas, corner.X, corner.Y, pose.Alpha * heightFade);
            return;
        }

        var cast = Cast(pose);
        // A blur has no detail to lose, so a large texture can be sampled the quick way.
        var texture = blur.Texture(blur.Size.X * pose.ToDevice.X.Length(), Color.White);
        float alpha = pose.Alpha * Strength * heightFade;
        if (squared && Squared(cast) is var (scale, quarter))
        {
            canvas.SetMatrix(scale);
            var (picture, area) = quarter ? (QuarterTurned(texture), SKRect.Create(Area.Top, Area.Left, Area.Height, Area.Width))
                : (texture, Area);
            picture.Stretch(canvas, area, alpha, smooth: false);
            return;
        }

        canvas.SetMatrix(cast);
        texture.Stretch(canvas, Area, alpha, smooth: false);
    }

    /// <summary>
    /// A cast that turns by whole quarters, as a tile dealt to a seat does, but for the noise of a millionth that the sines
    /// of such turns leave, as a matrix that only scales, and whether the blur is to be turned a quarter for it: a picture
    /// sampled through any turn or skew, even so slight, costs some five times one only scaled, mirrored or not.
    /// </summary>
    static (SKMatrix Scale, bool Quarter)? Squared(in SKMatrix cast)
    {
        const float Noise = 1e-5f;
        float straight = MathF.Abs(cast.ScaleX) + MathF.Abs(cast.ScaleY), across = MathF.Abs(cast.SkewX) + MathF.Abs(cast.SkewY);
        if (across <= straight * Noise)
            return (new(cast.ScaleX, 0, cast.TransX, 0, cast.ScaleY, cast.TransY, 0, 0, 1), false);
        // The blur turned a quarter, (x, y) to (-y, x), takes the skews for scales.
        if (straight <= across * Noise)
            return (new(-cast.SkewX, 0, cast.TransX, 0, cast.SkewY, cast.TransY, 0, 0, 1), true);
        return null;
    }

    /// <summary>The texture turned a quarter, pixel for pixel.</summary>
    static Picture QuarterTurned(Picture texture)
    {
        var key = new Turned(texture);
        return PictureCache.Find(key) ?? PictureCache.Add(key, Picture.Bake(texture.Height, texture.Width, Color.White, texture,
            static (canvas, texture) =>
            {
                canvas.SetMatrix(new SKMatrix(0, -1, texture.Height, 1, 0, 0, 0, 0, 1));
                texture.Copy(canvas, 0, 0, 1);
            }));
    }

    readonly record struct Turned(Picture Texture);

    /// <summary>
    /// Where the picture of a sliding shadow goes: the node's origin and the shadow's offset from it, each on whole
    /// pixels, so that it steps when the node's origin does.
    /// </summary>
    SKPoint Corner(in ScreenPose pose)
    {
        var (cast, origin) = (Cast(pose), pose.Origin);
        return new(MathF.Round(origin.X) + MathF.Round(cast.TransX - origin.X) + slidCorner.X,
            MathF.Round(origin.Y) + MathF.Round(cast.TransY - origin.Y) + slidCorner.Y);
    }

    /// <summary>Shadows of one shape that lie alike, as a hand's do, share one picture: only the first is mapped.</summary>
    void Bake(SKMatrix cast, in ScreenPose pose)
    {
        var turn = cast with { TransX = 0, TransY = 0 };
        var around = SKRectI.Round(SKRect.Inflate(turn.MapRect(Area), 1, 1));
        float longSide = blur.Size.X * pose.ToDevice.X.Length();
        var key = new Mapped(blur, (turn.ScaleX, turn.SkewX, turn.SkewY, turn.ScaleY), longSide);
        slid = PictureCache.Find(key) ?? PictureCache.Add(key, Picture.Bake(around.Width, around.Height, Color.White,
            (turn, around, texture: blur.Texture(longSide, Color.White), Area), static (canvas, state) =>
            {
                canvas.Translate(-state.around.Left, -state.around.Top);
                canvas.Concat(state.turn);
                state.texture.Stretch(canvas, state.Area, Strength, smooth: false);
            }));
        (slidTurn, slidCorner) = (key.Turn, new(around.Left, around.Top));
    }

    readonly record struct Mapped(Sprite Blur, (float, float, float, float) Turn, float LongSide);

    static Sprite Blur(SlabShape shape) => new("slab_shadow", new(shape.Size.X + 2 * Spread, shape.Size.Z + 2 * Spread), canvas =>
        canvas.RoundRect(SKRect.Create(Spread, Spread, shape.Size.X, shape.Size.Z), shape.CornerRadius,
            Paints.Blur(Color.Black, Spread / 3)));

    float HeightOf(in ScreenPose pose) => pose.CanvasScale > 0 ? 0 : Math.Clamp(Node.Position.Y - Ground - 1, 0, HighestFelt);

    /// <summary>Maps the blur onto the slab's largest visible side, widened by what shows of the others.</summary>
    SKMatrix Cast(in ScreenPose pose)
    {
        var m = pose.ToDevice;
        var along = new Vector2(m.M11, m.M12) * shape.Size.X;
        var across = new Vector2(m.M31, m.M32) * shape.Size.Z;
        var rest = new Vector2(m.M21, m.M22) * shape.Size.Y;
        if (AreaOf(along, rest) > AreaOf(along, across) && AreaOf(along, rest) >= AreaOf(rest, across))
            (across, rest) = (rest, across);
        else if (AreaOf(rest, across) > AreaOf(along, across))
            (along, rest) = (rest, along);

        float side = MathF.Max(AreaOf(along, across), 0.001f);
        (along, across) = (along * (1 + AreaOf(rest, across) / side / 2) / shape.Size.X,
            across * (1 + AreaOf(along, rest) / side / 2) / shape.Size.Z);
        float drop = (RestingDrop + DropPerHeight * HeightOf(pose)) * m.X.Length();
        return new(along.X, across.X, m.M41 + drop * 0.2f, along.Y, across.Y, m.M42 + drop, 0, 0, 1);

        static float AreaOf(Vector2 a, Vector2 b) => MathF.Abs(Vector2.Cross(a, b));
    }
}

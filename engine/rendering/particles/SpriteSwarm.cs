using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Many copies of one square sprite, stamped from a shared baked picture.</summary>
public abstract class SpriteSwarm : Drawable
{
    /// <summary>One copy, in surface pixels. <paramref name="Squash"/> narrows it, as if it turned edge-on.</summary>
    protected readonly record struct Stamp(Vector2 Center, float Size, float Angle, float Squash, Color Color);

    // Larger copies are soft lights, which lose little by being stretched and cost a third when they are not filtered.
    const float LargestTexture = 512, LargestFiltered = 128;

    const int MostSpots = 64;

    readonly List<Stamp> stamps = [];
    readonly List<SKRect> spots = [];
    readonly Dictionary<Color, Picture> textures = [];
    float textureSize;

    protected abstract Sprite Sprite { get; }

    /// <summary>The size, in the node's units, for which the picture is baked.</summary>
    protected abstract float FullSize { get; }

    /// <summary>Adds this frame's copies, back to front. <paramref name="scale"/> is in pixels per unit.</summary>
    protected abstract void Arrange(List<Stamp> into, in ScreenPose pose, float scale);

    /// <summary>
    /// Bakes on a worker the picture that a swarm of the sprite will stamp, whose copies are <paramref name="fullSize"/>
    /// units at most and shown at <paramref name="pointsPerUnit"/> screen points a unit: for one that appears in a frame
    /// that has enough to do.
    /// </summary>
    public static void BakeAhead(Sprite sprite, float fullSize, float pointsPerUnit, Color tint) =>
        sprite.BakeAhead(TextureSize(fullSize * pointsPerUnit * Renderer.Surface.Width / Screen.Width), tint);

    static float TextureSize(float fullPixels) => MathF.Min(fullPixels, LargestTexture);

    protected internal override SKRect GetBounds(in ScreenPose pose)
    {
        float scale = Vector3.TransformNormal(Vector3.UnitX, pose.ToDevice).Length();
        float wanted = TextureSize(FullSize * scale);
        if (wanted != textureSize)
            textures.Clear();
        textureSize = wanted;
        stamps.Clear();
        spots.Clear();
        Arrange(stamps, pose, scale);

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var stamp in stamps)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(stamp.Angle));
            var reach = new Vector2(MathF.Abs(stamp.Size) / 2 * (MathF.Abs(sin) + MathF.Abs(cos)) + 1);
            (min, max) = (Vector2.Min(min, stamp.Center - reach), Vector2.Max(max, stamp.Center + reach));
            spots.Add(new(stamp.Center.X - reach.X, stamp.Center.Y - reach.Y, stamp.Center.X + reach.X, stamp.Center.Y + reach.Y));
        }

        if (stamps.Count == 0)
            return default;
        // Only a thin swarm gains by being redrawn copy by copy; a thick one is redrawn whole.
        float covered = 0;
        foreach (var spot in spots)
            covered += spot.Width * spot.Height;
        if (spots.Count > MostSpots || covered > (max.X - min.X) * (max.Y - min.Y) / 2)
            spots.Clear();
        return new(min.X, min.Y, max.X, max.Y);
    }

    // A few copies flying across the screen leave most of what lies between them as it was.
    protected internal override ReadOnlySpan<SKRect> Spots => CollectionsMarshal.AsSpan(spots);

    protected internal override void Draw(SKCanvas canvas, in ScreenPose pose)
    {
        foreach (var (center, size, angle, squash, color) in stamps)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-angle));
            canvas.SetMatrix(new SKMatrix(cos * squash, -sin, center.X, sin * squash, cos, center.Y, 0, 0, 1));
            var area = SKRect.Create(-size / 2, -size / 2, size, size);
            Texture(color.WithAlpha(1)).Stretch(canvas, area, color.A * pose.Alpha, smooth: size <= LargestFiltered);
        }
    }

    Picture Texture(Color tint) => textures.TryGetValue(tint, out var known) && PictureCache.Keep(known)
        ? known
        : textures[tint] = Sprite.Texture(textureSize, tint);
}

using SkiaSharp;
using Svg.Skia;

namespace Dominoes.Engine.Rendering;

/// <summary>Artwork that is sharp at any size: an SVG asset or a painting in code. It is read when first needed.</summary>
public sealed class Sprite
{
    sealed record Level(Sprite Sprite, int LongSide, Color Tint);

    static readonly Dictionary<string, Sprite> Loaded = [];

    /// <summary>Held while an SVG is parsed, so that the main thread and the worker never parse at once.</summary>
    static readonly Lock Parsing = new();

    readonly Lazy<(Vector2 Size, Action<SKCanvas> Paint)> art;
    readonly Dictionary<(int LongSide, Color Tint), Picture> textures = [];

    bool readingAhead;

    /// <summary>
    /// <paramref name="paint"/> works from the top left, Y down, within <paramref name="size"/>. The name must tell this
    /// painting from every other of the build, since a large picture of it is kept between launches by that name.
    /// </summary>
    public Sprite(string name, Vector2 size, Action<SKCanvas> paint) =>
        (Name, art, source) = (name, new((size, paint)), new(() => $"painted {name}"));

    Sprite(string path) =>
        (Name, art, source) = (path[(path.LastIndexOf('/') + 1)..], new(() => Read(path)), new(() => SourceOf(path)));

    readonly Lazy<string?> source;

    /// <summary>
    /// What the art is painted from, for a picture of it kept between launches of one build: the name of a painting in
    /// code, or an asset's path, with its file's size and time, since an asset can change without a new build.
    /// </summary>
    internal string? Source => source.Value;

    /// <summary>For an asset, its file name without the extension.</summary>
    public string Name { get; }

    public Vector2 Size => art.Value.Size;

    /// <summary>A promise that every pixel is covered, which spares drawing what lies behind.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>The SVG asset at a path such as "art/icons/menu". A path always gives the same sprite.</summary>
    public static Sprite Load(string path) => Loaded.TryGetValue(path, out var sprite) ? sprite : Loaded[path] = new(path);

    /// <summary>For art about to be shown: its SVG is parsed on a worker meanwhile, in place of in the frame that draws it.</summary>
    public void ReadAhead()
    {
        if (TakeForReading())
            ThreadPool.UnsafeQueueUserWorkItem(static sprite => sprite.ReadOnWorker(), this, preferLocal: false);
    }

    /// <summary>As <see cref="ReadAhead()"/> for each, in turn on one worker, since they could only be parsed one at a time.</summary>
    public static void ReadAhead(IEnumerable<Sprite> sprites)
    {
        var unread = sprites.Where(sprite => sprite.TakeForReading()).ToArray();
        if (unread.Length > 0)
            ThreadPool.UnsafeQueueUserWorkItem(static all => Array.ForEach(all, sprite => sprite.ReadOnWorker()), unread,
                preferLocal: false);
    }

    /// <summary>Whether the SVG has been parsed, here or on a worker.</summary>
    public bool IsRead => art.IsValueCreated;

    bool TakeForReading()
    {
        if (readingAhead || art.IsValueCreated)
            return false;
        return readingAhead = true;
    }

    public void Paint(SKCanvas canvas, SKRect area)
    {
        int saved = canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        art.Value.Paint(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// A shared picture at least <paramref name="longSide"/> pixels long and less than twice that, for things that spin or
    /// swarm. It is good for the current frame only.
    /// </summary>
    public Picture Texture(float longSide, Color tint)
    {
        var (side, colour) = TextureKey(longSide, tint);
        // Asked for by every shadow and swarm that is drawn, every frame: found again without making a key.
        if (textures.TryGetValue((side, colour), out var known) && PictureCache.Keep(known))
            return known;
        var level = new Level(this, side, colour);
        if (textures.Count >= 64)
            textures.Clear();
        return textures[(side, colour)] = PictureCache.Find(level) ?? PictureCache.Add(level, Bake(level));
    }

    /// <summary>
    /// Starts baking on a worker the texture that <see cref="Texture"/> would bake for this size and tint, unless it is at
    /// hand: for a large one that is first shown in a busy frame. The frame that asks for it then takes it, waiting for
    /// what is left of the baking if it must. Call it on the main thread.
    /// </summary>
    public void BakeAhead(float longSide, Color tint)
    {
        var (side, colour) = TextureKey(longSide, tint);
        var level = new Level(this, side, colour);
        PictureCache.BakeAside(level, () => Bake(level));
    }

    static (int Side, Color Colour) TextureKey(float longSide, Color tint) =>
        ((int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(longSide, 8, 1024)), tint.WithAlpha(1));

    public override string ToString() => Name;

    Picture Bake(Level level)
    {
        var size = Vector2.Max(Vector2.Round(Size * level.LongSide / MathF.Max(Size.X, Size.Y)), Vector2.One);
        return Picture.Bake((int)size.X, (int)size.Y, level.Tint, canvas => Paint(canvas, SKRect.Create(size.X, size.Y)));
    }

    void ReadOnWorker()
    {
        try
        {
            _ = art.Value;
        }
        catch (Exception)
        {
            // The art keeps its failure, and the frame that draws it meets it as if it had read it then.
        }
    }

    static string? SourceOf(string path) =>
        Resources.PathOf(path + ".svg") is { } file && new FileInfo(file) is { Exists: true } info
            ? $"asset {path} {info.Length} {info.LastWriteTimeUtc.Ticks}" : null;

    static (Vector2, Action<SKCanvas>) Read(string path)
    {
        using var parsing = Parsing.EnterScope();
        using var svg = new SKSvg();
        var parsed =
            svg.FromSvg(Resources.LoadText(path + ".svg") ?? throw new FileNotFoundException($"There is no picture '{path}'."))
            ?? throw new InvalidDataException($"The picture '{path}' is not valid SVG.");
        // Only the drawing is kept, in a picture of its own. The document is thousands of objects for a scene's art, which
        // would otherwise outlive every collection and be copied by the first ones after each new piece of art is read.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        var picture = recorder.EndRecording();
        return (new(picture.CullRect.Width, picture.CullRect.Height), canvas => canvas.DrawPicture(picture));
    }
}

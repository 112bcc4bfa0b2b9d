using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>Something painted once into pixels, to be copied many times.</summary>
public sealed class Picture : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKPaint Fader = new();

    /// <summary>The filters that multiply colours, one for each tint in use; a fading tint passes through many.</summary>
    static readonly Dictionary<Color, SKColorFilter> Tinters = [];

    static long painted;

    /// <summary>The kept pixels that the image shows, if it shows such a block, given back after it.</summary>
    readonly PixelBlocks.Block block;

    Picture(SKImage image, PixelBlocks.Block block = default) =>
        (Image, Width, Height, this.block) = (image, image.Width, image.Height, block);

    public SKImage Image { get; }
    public int Width { get; }
    public int Height { get; }
    public bool IsDisposed { get; private set; }

    /// <summary>How many pictures have been painted so far, on any thread: for an account of what a frame did.</summary>
    public static long Painted => Interlocked.Read(ref painted);

    internal int LastUsed { get; set; } = Renderer.Frame;
    internal long Bytes => 4L * Width * Height;

    /// <summary>Paints a picture and multiplies its colours by the tint's red, green and blue.</summary>
    public static Picture Bake(int width, int height, Color tint, Action<SKCanvas> paint, bool opaque = false) =>
        Bake(width, height, tint, paint, static (canvas, paint) => paint(canvas), opaque);

    /// <summary>The same, with what the painting needs passed in, so that a picture baked often makes no closure.</summary>
    public static Picture Bake<T>(int width, int height, Color tint, T state, Action<SKCanvas, T> paint, bool opaque = false)
    {
        // Painted into pixels of its own rather than a surface's: a surface keeps a table of what it owns, some 1.6 kB
        // for the collector with every picture, and the pixels come cleared all the same.
        using var pixels =
            PixelBlocks.Bitmap(InfoOf(width, height, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), out var block);
        using (var canvas = new SKCanvas(pixels))
        {
            Paint(canvas, state, paint);
            if (tint.WithAlpha(1) != Color.White)
                canvas.DrawColor(tint.WithAlpha(1), SKBlendMode.Modulate);
        }
        // Immutable, the image shares the pixels instead of copying them.
        pixels.SetImmutable();
        return new(SKImage.FromBitmap(pixels), block);
    }

    /// <summary>
    /// A picture whose pixels are written by <paramref name="fill"/>, premultiplied and in the platform's colour order,
    /// row after row; null when it returns false. Either way the pixels are given back unless the picture shows them.
    /// </summary>
    internal static Picture? Fill(int width, int height, bool opaque, Func<Span<byte>, bool> fill)
    {
        var pixels = PixelBlocks.Bitmap(InfoOf(width, height, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), out var block);
        bool filled = false;
        try
        {
            filled = pixels.RowBytes == 4 * width && fill(pixels.GetPixelSpan());
        }
        finally
        {
            if (!filled)
            {
                pixels.Dispose();
                PixelBlocks.Return(block);
            }
        }

        if (!filled)
            return null;
        using (pixels)
        {
            pixels.SetImmutable();
            return new(SKImage.FromBitmap(pixels), block);
        }
    }

    /// <summary>
    /// The same, into pixels that the caller keeps for the next one, in place of a surface made, cleared by the system
    /// and given back for each: for a picture painted anew in every frame, as a turning tile's is. The picture shows those
    /// pixels and is good until the next bake into them, so the one before must be given up first.
    /// </summary>
    public static Picture BakeInto<T>(ref SKBitmap? pixels, int width, int height, T state, Action<SKCanvas, T> paint)
    {
        var info = InfoOf(width, height, SKAlphaType.Premul);
        if (pixels is null || pixels.ByteCount < info.BytesSize)
        {
            pixels?.Dispose();
            // Room to grow, as a tile that turns or comes closer takes a little more in each frame.
            pixels = new SKBitmap(new SKImageInfo(1024, info.BytesSize * 5 / 4 / 4096 + 1, info.ColorType, info.AlphaType));
        }

        using (var surface = SKSurface.Create(info, pixels.GetPixels(), info.RowBytes))
        {
            surface.Canvas.Clear(SKColors.Transparent);
            Paint(surface.Canvas, state, paint);
        }

        return new(SKImage.FromPixels(info, pixels.GetPixels(), info.RowBytes));
    }

    /// <summary>What both kinds of bake paint into: at least a pixel each way, in the platform's colour order.</summary>
    static SKImageInfo InfoOf(int width, int height, SKAlphaType alpha) =>
        new(Math.Max(width, 1), Math.Max(height, 1), SKImageInfo.PlatformColorType, alpha);

    /// <summary>Runs the painting so that a fault in it is logged and leaves the picture as far as it got.</summary>
    static void Paint<T>(SKCanvas canvas, T state, Action<SKCanvas, T> paint)
    {
        Interlocked.Increment(ref painted);
        Log.Guard((canvas, state, paint), static args => args.paint(args.canvas, args.state));
    }

    /// <summary>
    /// The fast way: pixel for pixel, at the nearest whole position. A <paramref name="tint"/> multiplies the colours as
    /// the one given to <see cref="Bake"/> does, so that a picture need not be baked again while its tint changes.
    /// </summary>
    public void Copy(SKCanvas canvas, float left, float top, float alpha, Color? tint = null) =>
        canvas.DrawImage(Image, MathF.Round(left), MathF.Round(top), SKSamplingOptions.Default, Faded(alpha, tint));

    /// <summary>Stretched over an area, through the canvas's matrix.</summary>
    public void Stretch(SKCanvas canvas, SKRect area, float alpha, bool smooth = true, Color? tint = null) =>
        canvas.DrawImage(Image, area, smooth ? Smooth : SKSamplingOptions.Default, Faded(alpha, tint));

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Image.Dispose();
        PixelBlocks.Return(block);
    }

    static SKPaint Faded(float alpha, Color? tint)
    {
        Fader.Color = Color.White.WithAlpha(alpha);
        Fader.ColorFilter = tint?.WithAlpha(1) is { } colour && colour != Color.White ? Tinter(colour) : null;
        return Fader;
    }

    static SKColorFilter Tinter(Color tint)
    {
        if (Tinters.TryGetValue(tint, out var known))
            return known;
        if (Tinters.Count >= 64)
        {
            // Those of a fade that has ended are not needed again; nothing keeps a filter past its draw.
            foreach (var filter in Tinters.Values)
                filter.Dispose();
            Tinters.Clear();
        }

        return Tinters[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}

using System.Diagnostics;
using SkiaSharp;

namespace Dominoes.Desktop;

/// <summary>Copies what the renderer changed into the window, inside a still margin.</summary>
sealed unsafe class Presenter(GameWindow window) : IDisposable
{
    /// <summary>A taller picture is scaled up rather than drawn larger.</summary>
    const int TallestDrawn = 2160;

    static readonly SKColor MarginCentre = new(0xFF15302A), MarginEdge = new(0xFF070F0D);

    SDL_Surface* picture;

    /// <summary>The window's own surface, when the renderer draws straight into it: then nothing is copied.</summary>
    SDL_Surface* drawnInto;
    IntPtr drawnPixels;

    SKRectI viewport;
    bool needsWhole = true;

    /// <summary>The window has a new size, or has lost its content.</summary>
    public void Invalidate() => needsWhole = true;

    /// <summary>How long the last frame took to bring the picture up to date, and to copy it into the window.</summary>
    public double DrawingMs { get; private set; }

    public double CopyingMs { get; private set; }

    /// <returns>Whether anything changed.</returns>
    public bool Present()
    {
        long start = Stopwatch.GetTimestamp();
        bool changed = Update(start);
        CopyingMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds - DrawingMs;
        return changed;
    }

    public void Dispose() => SDL_DestroySurface(picture);

    /// <summary>
    /// Gives the renderer its surface at the window's size before the first frame, so that the first scene's large
    /// pictures can be baked while the rest of the launch goes on.
    /// </summary>
    public void Fit() => FitPicture(Target());

    SDL_Surface* Target()
    {
        var target = SDL_GetWindowSurface(window.Handle);
        return target is not null ? target : throw new UsageException($"Cannot draw in the window: {SDL_GetError()}");
    }

    bool Update(long start)
    {
        var target = Target();
        // The window gives a new surface when its size changes, and the old one's pixels go with it.
        if (drawnInto is not null && (target != drawnInto || target->pixels != drawnPixels))
            needsWhole = true;
        if (needsWhole)
            FitPicture(target);

        var changed = Renderer.Draw();
        DrawingMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (needsWhole)
        {
            needsWhole = false;
            PaintMargin(target);
            Copy(target, new(0, 0, picture->w, picture->h));
            SDL_UpdateWindowSurface(window.Handle);
            return true;
        }

        if (changed.IsEmpty)
            return false;
        if (picture->h != viewport.Height)
        {
            // However many areas changed, the picture is scaled into the window once.
            var whole = Copy(target, new(0, 0, picture->w, picture->h));
            SDL_UpdateWindowSurfaceRects(window.Handle, &whole, 1);
            return true;
        }

        var areas = stackalloc SDL_Rect[changed.Length];
        for (int i = 0; i < changed.Length; i++)
            areas[i] = Copy(target, changed[i]);
        SDL_UpdateWindowSurfaceRects(window.Handle, areas, changed.Length);
        return true;
    }

    static SDL_Rect ToSdl(SKRectI rect) => new() { x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height };

    void FitPicture(SDL_Surface* target)
    {
        viewport = window.Viewport;
        var size = viewport.Height > TallestDrawn
            ? new(TallestDrawn * Screen.Width / Screen.Height, TallestDrawn)
            : viewport.Size;
        // A picture that fills the window exactly is drawn in the window's own pixels, where their order is the picture's.
        bool fills = size == new SKSizeI(target->w, target->h)
            && target->format == (SKImageInfo.PlatformColorType == SKColorType.Bgra8888
                ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888);
        bool kept = picture is not null && size == new SKSizeI(picture->w, picture->h)
            && (fills ? target == drawnInto && target->pixels == drawnPixels : drawnInto is null);
        if (kept)
            return;
        SDL_DestroySurface(picture);
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var bitmap = fills ? Renderer.Attach(info, target->pixels, target->pitch) : Renderer.Resize(size.Width, size.Height);
        picture = GameWindow.Wrap(bitmap);
        drawnInto = fills ? target : null;
        drawnPixels = fills ? target->pixels : IntPtr.Zero;
    }

    /// <returns>The part of the window that was written.</returns>
    SDL_Rect Copy(SDL_Surface* target, SKRectI area)
    {
        if (picture->h != viewport.Height)
        {
            // Scaled piece by piece, the picture would show seams.
            var whole = ToSdl(viewport);
            SDL_BlitSurfaceScaled(picture, null, target, &whole, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
            return whole;
        }

        var source = ToSdl(area);
        var to = source with { x = source.x + viewport.Left, y = source.y + viewport.Top };
        if (drawnInto is null)
            SDL_BlitSurface(picture, &source, target, &to);
        return to;
    }

    void PaintMargin(SDL_Surface* target)
    {
        if (viewport.Size == new SKSizeI(target->w, target->h))
            return;

        using var bitmap = new SKBitmap(target->w, target->h, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        var centre = new SKPoint(target->w / 2f, target->h / 2f);
        using var light =
            SKShader.CreateRadialGradient(centre, centre.Length, [MarginCentre, MarginEdge], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light, IsDither = true };
        canvas.ClipRect(viewport, SKClipOperation.Difference);
        canvas.DrawPaint(paint);

        var margin = GameWindow.Wrap(bitmap);
        SDL_BlitSurface(margin, null, target, null);
        SDL_DestroySurface(margin);
    }
}

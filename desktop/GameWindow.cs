using SkiaSharp;

namespace Dominoes.Desktop;

/// <summary>The native window, and where in it the game's portrait screen lies.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Dominoes";
    const float PreferredHeight = 1024, MostOfMonitor = 0.9f, Aspect = (float)Screen.Width / Screen.Height;

    public GameWindow()
    {
        StartVideo();
        int height = OpeningHeight();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(Title, (int)(height * Aspect), height, flags);
        if (Handle is null)
            throw new UsageException($"Cannot open a window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, Screen.Width / 4, Screen.Height / 4);
        SetIcon();
    }

    public SDL_Window* Handle { get; }

    /// <summary>The game's screen in the window's pixels, from the top left: as large as fits, and centred.</summary>
    public SKRectI Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            int fitWidth = Math.Max(1, Math.Min(width, (int)(height * Aspect)));
            int fitHeight = Math.Clamp((int)(fitWidth / Aspect), 1, Math.Max(height, 1));
            return SKRectI.Create((width - fitWidth) / 2, (height - fitHeight) / 2, fitWidth, fitHeight);
        }
    }

    /// <summary>As if the user had closed the window. Safe from any thread.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Lets the window system read a bitmap's pixels in place. The caller destroys the result.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap, bool withAlpha = false)
    {
        var format = (bitmap.ColorType == SKColorType.Bgra8888, withAlpha) switch
        {
            (true, true) => SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            (true, false) => SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            (false, true) => SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            (false, false) => SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888,
        };
        return SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);
    }

    /// <summary>From the window's coordinates, as the mouse reports them, to the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        return Screen.Size * new Vector2((x * density - view.Left) / view.Width, (view.Bottom - y * density) / view.Height);
    }

    public SDL_Rect ToWindow(Rect area)
    {
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        float scale = (float)view.Width / Screen.Width;
        return new()
        {
            x = (int)((view.Left + area.X * scale) / density),
            y = (int)((view.Bottom - area.Top * scale) / density),
            w = (int)(area.Width * scale / density),
            h = (int)(area.Height * scale / density),
        };
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left to choose, SDL falls back to a driver that shows nothing, and the game would run unseen.
        bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new UsageException($"There is no display to open a window on: {SDL_GetError()}");

        // These can copy a few rectangles straight to the window, where a texture would be drawn whole.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    static int OpeningHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        float height = PreferredHeight * MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            height = MathF.Min(height, MathF.Min(room.h, room.w / Aspect) * MostOfMonitor);

        // A multiple of 16 has a whole width, so that no margin shows.
        return (int)height / 16 * 16;
    }

    void SetIcon()
    {
        const int side = 128;
        using var bitmap = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            Sprite.Load("art/brand/window_icon").Paint(canvas, SKRect.Create(side, side));
        }

        var icon = Wrap(bitmap, withAlpha: true);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}

namespace Pipfall.Desktop;

/// <summary>There is no display, or it refused a window.</summary>
internal sealed class WindowException(string reason) : Exception(reason);

/// <summary>The pixels of a window, and the way that they reach the display.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>
    /// The canvas for the next picture, or null when there is none just now. <paramref name="isKept"/> tells whether
    /// it still holds the last picture, so that only what changed need be drawn.
    /// </summary>
    SKCanvas? Begin(SKSizeI pixels, out bool isKept);

    /// <summary>Shows the picture; only <paramref name="damage"/> has changed since the last one.</summary>
    void Present(Damage damage);

    /// <summary>Lets go of the last picture, which the display may have lost: the next is drawn and shown whole.</summary>
    void Forget();
}

/// <summary>Which surface a window draws with.</summary>
internal enum SurfaceChoice
{
    /// <summary>
    /// GL, unless its renderer draws with the processor. Then the raster surface, which redraws and shows a small change
    /// in less than half the time, with a tenth of the processor.
    /// </summary>
    ByMachine,
    Gl,
    Raster,
}

/// <summary>The game's resizable window: the portrait screen, centred between bars, at the display's own density.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Pipfall";
    private const float ShareOfDisplayHeight = 0.92f;
    private const int IconSize = 128;
    private const string Topic = "[Graphics]";

    private static readonly SKColor BarColor = new(0xFF0B262C);

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;

    private GameWindow(SDL_Window* window, IWindowSurface surface, string choice)
    {
        _window = window;
        _surface = surface;
        Choice = choice;
        SDL_SetWindowMinimumSize(window, Screen.Width / 4, Screen.Height / 4);
        SDL_ShowWindow(window);
        Present(static (_, viewport, _) => Damage.Whole(viewport));
    }

    public bool UsesGl => _surface is GlSurface;

    /// <summary>A line for the log: which surface draws, and why.</summary>
    public string Choice { get; }

    public GraphicsFacts Graphics => (_surface as GlSurface)?.Facts ?? new();

    private SKSizeI Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Shows the window, still empty.</summary>
    public static GameWindow Open(SurfaceChoice choice = SurfaceChoice.ByMachine)
    {
        StartVideo();
        var why = "as asked";
        if (choice != SurfaceChoice.Raster)
        {
            GlSurface.RequestFormat();
            var glWindow = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            SDL_GLContextState* context = null;
            var renderer = glWindow == null ? null : GlSurface.Renderer(glWindow, out context);
            var isWanted = renderer != null && (choice == SurfaceChoice.Gl || !GlSurface.IsSoftware(renderer));
            if (isWanted && GlSurface.TryCreate(glWindow, context) is { } gl)
                return new GameWindow(glWindow, gl, $"{Topic} Drawing with GL on {renderer}");

            if (!isWanted && context != null)
                SDL_GL_DestroyContext(context);
            if (glWindow != null)
                SDL_DestroyWindow(glWindow);
            why = renderer == null || isWanted ? "there is no GL" : $"the GL renderer is {renderer}, a software one";
        }

        var window = Create(0);
        if (window == null)
            throw new WindowException(SDL_GetError() ?? "no reason was given.");
        return new GameWindow(window, new RasterSurface(window), $"{Topic} Drawing with the processor: {why}");
    }

    public static void ShowError(string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, text, null);

    /// <summary>
    /// Shows what <paramref name="draw"/> puts into the screen's rectangle of the canvas; it is told whether it must
    /// draw the whole of it, and answers what it drew.
    /// </summary>
    public void Present(Func<SKCanvas, SKRectI, bool, Damage> draw)
    {
        var pixels = Pixels;
        if (_surface.Begin(pixels, out var isKept) is not { } canvas)
            return;
        if (!isKept)
            canvas.Clear(BarColor);
        var damage = draw(canvas, Viewport(pixels), !isKept);
        if (!damage.IsEmpty || !isKept)
            _surface.Present(isKept ? damage : Damage.Whole(SKRectI.Create(pixels)));
    }

    /// <summary>After the display has shown something else in the window, or changed its size.</summary>
    public void Forget() => _surface.Forget();

    /// <summary>Uses a frame that draws nothing to prepare the GL for what later ones will.</summary>
    public void WarmUp() => (_surface as GlSurface)?.WarmUp();

    /// <summary>From the window's coordinates to the game's screen pixels, with y up.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var viewport = Viewport(Pixels);
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(_window);
        return Screen.Size
            * new Vector2((pixel.X - viewport.Left) / viewport.Width, (viewport.Bottom - pixel.Y) / viewport.Height);
    }

    public void SetIcon(Sprite art)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        art.Paint(canvas, bitmap.Info.Rect);
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>In whole pixels, so that backdrops are copied and not filtered.</summary>
    private static SKRectI Viewport(SKSizeI window)
    {
        var scale = Math.Min((float)window.Width / Screen.Width, (float)window.Height / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, null, "pipfall");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Looking for a Wayland session that is not there prints a confusing error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new WindowException("no display was found.");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect display;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display))
            display = new SDL_Rect { w = 1280, h = 720 };
        var unit = (int)Math.Min(display.h * ShareOfDisplayHeight / 16, display.w / 9f);
        flags |=
            SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(Title, 9 * unit, 16 * unit, flags);
    }
}

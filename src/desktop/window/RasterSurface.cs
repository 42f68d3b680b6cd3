using static SDL.SDL_PixelFormat;

namespace Pipfall.Desktop;

/// <summary>Draws into a window with the processor alone, keeping its picture from one frame to the next.</summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private readonly SDL_Window* _window;
    private SDL_Surface* _picture;
    private SKSurface? _surface;
    private bool _isKept;

    // The window's own pixels as they were last shown: a new buffer holds none of the picture.
    private (nint Pixels, int Width, int Height) _shown;
    private SDL_Rect[] _rects = new SDL_Rect[8];

    public RasterSurface(SDL_Window* window)
    {
        _window = window;

        // X11 takes pixels directly; left to itself SDL would pass them through GL.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKCanvas? Begin(SKSizeI pixels, out bool isKept)
    {
        if (_picture == null || _picture->w != pixels.Width || _picture->h != pixels.Height)
        {
            Dispose();
            _picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PIXELFORMAT_XRGB8888);
            var layout = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = _picture == null ? null : SKSurface.Create(layout, _picture->pixels, _picture->pitch);
            _isKept = false;
        }
        isKept = _isKept;
        return _surface?.Canvas;
    }

    // The display may read the window's own pixels at any time, so only finished pictures are copied there.
    public void Present(Damage damage)
    {
        var target = SDL_GetWindowSurface(_window);
        if (target == null || _picture == null)
            return;
        var shown = ((nint)target->pixels, target->w, target->h);
        if (damage.IsWhole || shown != _shown)
        {
            SDL_BlitSurface(_picture, null, target, null);
            SDL_UpdateWindowSurface(_window);
        }
        else
            PresentRects(damage.Rects, target);
        _shown = shown;
        _isKept = true;
    }

    public void Forget() => _isKept = false;

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_picture);
        _picture = null;
    }

    private void PresentRects(IReadOnlyList<SKRectI> rects, SDL_Surface* target)
    {
        if (_rects.Length < rects.Count)
            _rects = new SDL_Rect[rects.Count];
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            _rects[i] = new SDL_Rect
            {
                x = rect.Left,
                y = rect.Top,
                w = rect.Width,
                h = rect.Height,
            };
            (var from, var to) = (_rects[i], _rects[i]);
            SDL_BlitSurface(_picture, &from, target, &to);
        }
        fixed (SDL_Rect* updated = _rects)
            SDL_UpdateWindowSurfaceRects(_window, updated, rects.Count);
    }
}

using static SDL.SDL_PixelFormat;

namespace Pipfall.Desktop;

/// <summary>Draws into a window with the processor alone.</summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private readonly SDL_Window* _window;
    private SDL_Surface* _picture;
    private SKSurface? _surface;

    public RasterSurface(SDL_Window* window)
    {
        _window = window;

        // X11 takes pixels directly; left to itself SDL would pass them through the GL that has just failed.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKCanvas? Begin(SKSizeI pixels, out bool isKept)
    {
        isKept = false;
        if (_picture == null || _picture->w != pixels.Width || _picture->h != pixels.Height)
        {
            Dispose();
            _picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PIXELFORMAT_XRGB8888);
            var layout = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = _picture == null ? null : SKSurface.Create(layout, _picture->pixels, _picture->pitch);
        }
        return _surface?.Canvas;
    }

    // The display may read the window's own pixels at any time, so only finished pictures are copied there.
    public void Present(Damage damage)
    {
        SDL_BlitSurface(_picture, null, SDL_GetWindowSurface(_window), null);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_picture);
    }
}

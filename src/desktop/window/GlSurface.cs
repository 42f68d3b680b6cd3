namespace Pipfall.Desktop;

/// <summary>Draws into a window through OpenGL.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia) : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint VendorName = 0x1F00;
    private const uint RendererName = 0x1F01;
    private const uint VersionName = 0x1F02;

    private SKSurface? _surface;
    private SKSizeI _size;
    private int _warmedUp;

    public GraphicsFacts Facts =>
        new(
            GraphicsApi.OpenGL,
            Ask(VendorName) ?? "",
            Ask(RendererName) ?? "",
            Ask(VersionName) ?? "",
            skia.MaxTextureSize
        );

    /// <summary>Comes before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, skia);
    }

    public SKCanvas? Begin(SKSizeI pixels, out bool isKept)
    {
        // A swapped back buffer holds nothing that can be counted on.
        isKept = false;
        if (pixels != _size)
        {
            _size = pixels;
            _surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return _surface?.Canvas;
    }

    public void Present(Damage damage)
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>In a frame that shows nothing new: draws the next kinds of drawing under the coming picture.</summary>
    public void WarmUp()
    {
        if (_surface is null || _warmedUp == ShaderWarmUp.Steps.Count)
            return;
        var canvas = _surface.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(64, 64));
        ShaderWarmUp.Steps[_warmedUp++](canvas);
        canvas.Restore();
        skia.Flush();
    }

    public void Dispose()
    {
        _surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    // GLX answers every name with a stub, and Skia would crash calling the EGL ones.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string? Ask(uint name)
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return getString == null ? null : Marshal.PtrToStringUTF8(getString(name));
    }
}

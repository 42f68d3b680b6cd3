namespace Pipfall.Desktop;

/// <summary>
/// Draws into a window through OpenGL. A swapped back buffer holds nothing that can be counted on, so the picture is
/// kept in a texture of its own and copied to the back buffer for each swap.
/// </summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia) : IWindowSurface
{
    private const int StencilBits = 8;
    private const int WarmUpSide = 64;
    private const uint VendorName = 0x1F00;
    private const uint RendererName = 0x1F01;
    private const uint VersionName = 0x1F02;

    // Names that Mesa gives its renderers that draw with the processor.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private SKSurface? _backBuffer;
    private SKSurface? _picture;
    private SKSurface? _warmUp;
    private SKSizeI _size;
    private bool _isKept;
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

    /// <summary>The name of the renderer that a new GL context for the window has, or null when it has none.</summary>
    public static string? Renderer(SDL_Window* window, out SDL_GLContextState* gl)
    {
        gl = SDL_GL_CreateContext(window);
        return gl == null ? null : Ask(RendererName) ?? "";
    }

    /// <summary>Takes over the window's current context, <paramref name="gl"/>; gives it up when Skia cannot use it.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, SDL_GLContextState* gl)
    {
        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, skia);
    }

    /// <summary>Whether the renderer draws with the processor, so that GL is only a slower way to do so.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    public SKCanvas? Begin(SKSizeI pixels, out bool isKept)
    {
        if (pixels != _size)
        {
            _size = pixels;
            DisposeSurfaces();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, framebuffer);
            _backBuffer = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _picture = Texture(pixels);
            _isKept = false;
        }
        isKept = _isKept && _picture is not null;
        return _backBuffer is null ? null : _picture?.Canvas;
    }

    public void Present(Damage damage)
    {
        if (_picture is null || _backBuffer is null)
            return;
        _picture.Draw(_backBuffer.Canvas, 0, 0, Copy);
        skia.Flush();
        SDL_GL_SwapWindow(window);
        _isKept = true;
    }

    public void Forget() => _isKept = false;

    /// <summary>
    /// In a frame that shows nothing new: draws the next kinds of drawing into a texture like the picture's, so that
    /// their shaders are the ones the picture will use.
    /// </summary>
    public void WarmUp()
    {
        if (_warmedUp == ShaderWarmUp.Steps.Count)
            return;
        _warmUp ??= Texture(new SKSizeI(WarmUpSide, WarmUpSide));
        if (_warmUp is null)
            return;
        var canvas = _warmUp.Canvas;
        canvas.Save();
        ShaderWarmUp.Steps[_warmedUp++](canvas);
        canvas.Restore();
        skia.Flush();
        if (_warmedUp == ShaderWarmUp.Steps.Count)
        {
            _warmUp.Dispose();
            _warmUp = null;
        }
    }

    public void Dispose()
    {
        DisposeSurfaces();
        _warmUp?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private SKSurface? Texture(SKSizeI pixels) =>
        SKSurface.Create(
            skia,
            budgeted: true,
            new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );

    private void DisposeSurfaces()
    {
        _picture?.Dispose();
        _backBuffer?.Dispose();
        (_picture, _backBuffer) = (null, null);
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

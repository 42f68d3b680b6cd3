using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>The screen as the game sees it, whatever the window's size: pixels from the bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect SafeArea => new(0, 0, Width, Height);

    internal static bool IsInvalid { get; set; }

    /// <summary>Asks for a new picture; when nothing does, nothing is drawn.</summary>
    public static void Invalidate() => IsInvalid = true;

    public static SKImage Capture(int width = Width)
    {
        var size = new SKImageInfo(width, width * Height / Width);
        using var surface = SKSurface.Create(size);
        Engine.Current.Render(surface.Canvas, size.Rect);
        return surface.Snapshot();
    }

    public static byte[] CapturePng(int width = Width)
    {
        using var image = Capture(width);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}

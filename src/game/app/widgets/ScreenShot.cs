using SkiaSharp;

namespace Pipfall.Game.App;

/// <summary>Pictures of the screen, saved for sharing.</summary>
public static class ScreenShot
{
    private static readonly RunLocal<SerialDisposable> ScreenShotTexture = new(() => new());

    public static string ScreenshotsPath => Path.Combine(Folders.Data, "Screenshots");

    /// <summary>The whole screen at its present size. The image is lent until the next call.</summary>
    public static SKImage CaptureScreenshot()
    {
        var image = Screen.Capture();
        ScreenShotTexture.Value.Disposable = image;
        return image;
    }

    /// <summary>A part of the screen, in pixels from the bottom left. The caller owns the image.</summary>
    public static SKImage CaptureScreenshot(float startX, float startY, float width, float height)
    {
        using var screen = Screen.Capture();
        using var part = SKSurface.Create(new SKImageInfo((int)width, (int)height));
        part.Canvas.DrawImage(
            screen,
            -(int)startX,
            (int)startY + (int)height - screen.Height,
            SKSamplingOptions.Default
        );
        return part.Snapshot();
    }

    /// <summary>Writes a PNG, replacing any of that name, and returns its path.</summary>
    public static string Save(string filename, SKImage texture)
    {
        var path = Path.Combine(Directory.CreateDirectory(ScreenshotsPath).FullName, filename + ".png");
        using var png = texture.Encode();
        AtomicFile.Write(path, png.AsSpan());
        return path;
    }

    public static string SaveScreenshot(string filename) => Save(filename, CaptureScreenshot());

    public static string SaveScreenshot(float startX, float startY, float width, float height, string filename)
    {
        using var part = CaptureScreenshot(startX, startY, width, height);
        return Save(filename, part);
    }

    public static ShareRequest AddScreenShot(this ShareRequest share, string fileName = "ShareTemp")
    {
        share.Files.Add(SaveScreenshot(fileName));
        return share;
    }
}

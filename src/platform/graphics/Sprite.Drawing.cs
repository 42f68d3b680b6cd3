using SkiaSharp;

namespace Pipfall.Platform;

public sealed partial class Sprite
{
    private const int MOST_RASTERS = 6;
    private const int LONGEST_RASTER_SIDE = 4096;

    /// <summary>Transparent pixels around a raster; without them the edges of a turned sprite are jagged.</summary>
    private const int MARGIN = 1;

    private static readonly SKPaint SharedPaint = new();
    private static readonly Dictionary<uint, SKColorFilter> Tints = [];
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<(float Scale, Turn? Turn, SKImage Image)> _rasters = [];

    /// <summary>
    /// The screen's canvas and its viewport while the engine draws: the canvas's clip is then only the part of the
    /// screen that is drawn again.
    /// </summary>
    internal static (SKCanvas? Canvas, SKRectI Rect) Viewport { get; set; }

    private SKImage? _backdrop;

    /// <summary>Draws the art fitted to <paramref name="place"/> (y down), multiplied by <paramref name="tint"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect place, Color tint) => Draw(canvas, place, tint, mayTurn: false);

    /// <summary>
    /// Where <paramref name="mayTurn"/>, art that stands a quarter turned is drawn from a raster turned once: the
    /// hand's tiles, which stand turned for as long as they are held.
    /// </summary>
    internal void Draw(SKCanvas canvas, SKRect place, Color tint, bool mayTurn)
    {
        if (tint.A <= 0 || place.Width <= 0 || place.Height <= 0 || Size.X <= 0 || Size.Y <= 0)
            return;
        var matrix = canvas.TotalMatrix;
        var stretch = new Vector2(place.Width, place.Height) / Size;
        var reach = SKRect.Inflate(place, Bleed * stretch.X, Bleed * stretch.Y);
        if (canvas.QuickReject(reach))
            return;
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } && IsWholeScreen(canvas, matrix.MapRect(place)))
        {
            DrawAsBackdrop(canvas, tint);
            return;
        }
        var needed = Math.Max(
            float.Hypot(matrix.ScaleX, matrix.SkewY) * stretch.X,
            float.Hypot(matrix.SkewX, matrix.ScaleY) * stretch.Y
        );
        Turn? turn =
            mayTurn && IsQuarterTurn(matrix) ? new(RowsRight: matrix.SkewX > 0, ColumnsDown: matrix.SkewY > 0) : null;
        var (scale, image) = RasterFor(needed, turn);
        var pixel = stretch / scale;
        var (width, height) = turn is null ? (image.Width, image.Height) : (image.Height, image.Width);
        var target = SKRect.Create(
            reach.Left - MARGIN * pixel.X,
            reach.Top - MARGIN * pixel.Y,
            width * pixel.X,
            height * pixel.Y
        );
        if (turn is null)
        {
            canvas.DrawImage(image, target, Smooth, PaintFor(tint));
            return;
        }
        // Without a graphics card a turned image is filtered pixel by pixel at several times the cost of an upright
        // one, and the hand's tiles stand turned: the raster is turned once, pixel for pixel, and drawn upright.
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, matrix.MapRect(target), Smooth, PaintFor(tint));
        canvas.Restore();
    }

    /// <summary>Turned a quarter or three, maybe mirrored: the art's rows run down the screen or up it.</summary>
    private static bool IsQuarterTurn(SKMatrix matrix) =>
        matrix is { Persp0: 0, Persp1: 0 }
        && Math.Abs(matrix.ScaleX) <= 1e-4f * Math.Abs(matrix.SkewY)
        && Math.Abs(matrix.ScaleY) <= 1e-4f * Math.Abs(matrix.SkewX);

    /// <summary>
    /// The image's rows become columns, running right or left as <see cref="Turn.RowsRight"/> says, and its columns
    /// rows, running down or up.
    /// </summary>
    private static SKImage Turned(SKImage image, Turn turn)
    {
        var (width, height) = (image.Height, image.Width);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var (across, down) = (turn.RowsRight ? 1 : -1, turn.ColumnsDown ? 1 : -1);
        canvas.SetMatrix(new SKMatrix(0, across, across > 0 ? 0 : width, down, 0, down > 0 ? 0 : height, 0, 0, 1));
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), copy);
        return surface.Snapshot();
    }

    private static SKRectI ScreenOf(SKCanvas canvas) =>
        Viewport.Canvas == canvas ? Viewport.Rect : canvas.DeviceClipBounds;

    private static bool IsWholeScreen(SKCanvas canvas, SKRect onDevice)
    {
        var clip = ScreenOf(canvas);
        return Math.Abs(clip.Width * Screen.Height - clip.Height * Screen.Width) <= 2 * Screen.Height
            && Math.Abs(onDevice.Left - clip.Left) + Math.Abs(onDevice.Right - clip.Right) < 2
            && Math.Abs(onDevice.Top - clip.Top) + Math.Abs(onDevice.Bottom - clip.Bottom) < 2;
    }

    // Pixel for pixel: filtering a whole screen is most of a frame's time without a graphics card.
    private void DrawAsBackdrop(SKCanvas canvas, Color tint)
    {
        var clip = ScreenOf(canvas);
        if (_backdrop?.Width != clip.Width || _backdrop.Height != clip.Height)
        {
            _backdrop?.Dispose();
            _backdrop = PaintBackdrop(new SKImageInfo(clip.Width, clip.Height));
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_backdrop, clip.Left, clip.Top, SKSamplingOptions.Default, PaintFor(tint));
        canvas.Restore();
    }

    private SKImage PaintBackdrop(SKImageInfo size)
    {
        using var surface = SKSurface.Create(size);
        Paint(surface.Canvas, size.Rect);
        using var pixels = surface.PeekPixels();

        // What is known to be opaque is copied to the screen without blending.
        using var marked = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(marked);
    }

    /// <summary>Sizes go up in half octaves, so that a zoom or a pop does not rasterise in every frame.</summary>
    private (float Scale, SKImage Image) RasterFor(float needed, Turn? turn)
    {
        var whole = Size + new Vector2(2 * Bleed);
        var longest = Math.Max(whole.X, whole.Y);
        needed = Math.Clamp(needed, 16 / longest, LONGEST_RASTER_SIDE / 1.5f / longest);
        foreach (var raster in _rasters)
            if (raster.Turn == turn && raster.Scale >= needed * 0.99f && raster.Scale <= needed * 2)
                return (raster.Scale, raster.Image);

        var scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(needed) * 2) / 2);
        var pixels = new SKImageInfo(
            (int)MathF.Ceiling(whole.X * scale) + 2 * MARGIN,
            (int)MathF.Ceiling(whole.Y * scale) + 2 * MARGIN
        );
        using var surface = SKSurface.Create(pixels);
        var inset = MARGIN + Bleed * scale;
        Paint(surface.Canvas, SKRect.Create(inset, inset, Size.X * scale, Size.Y * scale));
        if (_rasters.Count == MOST_RASTERS)
        {
            _rasters[0].Image.Dispose();
            _rasters.RemoveAt(0);
        }
        var image = surface.Snapshot();
        if (turn is { } turned)
        {
            using var upright = image;
            image = Turned(upright, turned);
        }
        _rasters.Add((scale, turn, image));
        return (scale, image);
    }

    /// <summary>How a raster is turned a quarter: see <see cref="Turned"/>.</summary>
    private readonly record struct Turn(bool RowsRight, bool ColumnsDown);

    // Ask for it only once the raster exists: art that draws other art changes the shared paint.
    private static SKPaint PaintFor(Color tint)
    {
        var color = tint.ToSkia();
        SharedPaint.Color = SKColors.White.WithAlpha(color.Alpha);
        var opaque = color.WithAlpha(255);
        SharedPaint.ColorFilter = opaque == SKColors.White ? null : TintFilter(opaque);
        return SharedPaint;
    }

    private static SKColorFilter TintFilter(SKColor color)
    {
        if (Tints.TryGetValue((uint)color, out var filter))
            return filter;
        // Colour fades pass through many tints that never come back.
        if (Tints.Count > 512)
            Tints.Clear();
        return Tints[(uint)color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }
}

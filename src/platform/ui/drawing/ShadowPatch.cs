using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>
/// Draws a box's shadow by stretching the middle of a small blurred picture. Blurring on the graphics card takes several
/// shaders, and compiling them held the game up for a third of a second on each new screen.
/// </summary>
internal static class ShadowPatch
{
    private static readonly Dictionary<Shape, SKImage> Patches = [];

    public static void Draw(SKCanvas canvas, SKRect area, Corners radius, Shadow shadow, SKPaint paint)
    {
        var limit = Math.Min(area.Width, area.Height) / 2;
        if (limit <= 0)
            return;
        var (top, bottom) = ((int)Math.Min(radius.Top, limit), (int)Math.Min(radius.Bottom, limit));
        var reach = ReachOf(shadow);

        // Beyond this size a longer side only repeats its middle.
        var side = 2 * (Math.Max(top, bottom) + reach) + 1;
        var size = new SKSizeI(Math.Min((int)area.Width, side), Math.Min((int)area.Height, side));
        var shape = new Shape(size, top, bottom, reach, shadow);
        if (!Patches.TryGetValue(shape, out var patch))
            Patches[shape] = patch = Blur(shape);

        var middle = SKRectI.Create(patch.Width / 2, patch.Height / 2, 1, 1);
        canvas.DrawImageNinePatch(patch, middle, SKRect.Inflate(area, reach, reach), SKFilterMode.Linear, paint);
    }

    /// <summary>How far past its box a shadow is drawn, in canvas units.</summary>
    public static int ReachOf(Shadow shadow) => (int)MathF.Ceiling(1.5f * shadow.Blur) + 1;

    // One pixel to the unit: a blur has no detail to lose.
    private static SKImage Blur(Shape shape)
    {
        var (size, top, bottom, reach, shadow) = shape;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width + 2 * reach, size.Height + 2 * reach));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2);
        using var paint = new SKPaint();
        (paint.Color, paint.IsAntialias, paint.MaskFilter) = (shadow.Color.ToSkia(), true, blur);
        using var outline = new SKRoundRect();
        SKPoint[] radii = [new(top, top), new(top, top), new(bottom, bottom), new(bottom, bottom)];
        outline.SetRectRadii(SKRect.Create(reach, reach, size.Width, size.Height), radii);
        surface.Canvas.DrawRoundRect(outline, paint);
        return surface.Snapshot();
    }

    private readonly record struct Shape(SKSizeI Size, int TopRadius, int BottomRadius, int Reach, Shadow Shadow);
}

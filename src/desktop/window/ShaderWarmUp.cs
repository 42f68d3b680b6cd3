namespace Pipfall.Desktop;

/// <summary>
/// The kinds of drawing that the game does, drawn once where nobody sees them, so that the GL compiles their shaders
/// in frames that have nothing else to do. Without a graphics card each new shader costs tens of milliseconds, and
/// otherwise the first frame that needs it (a popup opening, a tile turning over) stutters.
/// </summary>
internal static class ShaderWarmUp
{
    private const float Side = 32;

    private static readonly SKRect Place = SKRect.Create(Side, Side);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Ways in which art reaches the screen: upright and scaled, or turned and skewed (tiles turning over).</summary>
    private static readonly SKMatrix[] Matrices =
    [
        SKMatrix.CreateScale(1.5f, 1.5f),
        new(0.9f, 0.4f, 2, -0.3f, 1.1f, 4, 0, 0, 1),
    ];

    /// <summary>One step a frame; each is small enough not to be noticed even when its shaders are new.</summary>
    public static IReadOnlyList<Action<SKCanvas>> Steps { get; } = BuildSteps();

    private static List<Action<SKCanvas>> BuildSteps()
    {
        var art = Art(opaque: false);
        var opaqueArt = Art(opaque: true);
        var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFF80C0FF), SKBlendMode.Modulate);
        SKPaint[] imagePaints =
        [
            new(),
            new() { Color = SKColors.White.WithAlpha(128) },
            new() { ColorFilter = tint },
            new() { Color = SKColors.White.WithAlpha(128), ColorFilter = tint },
        ];
        var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0xC0F0E0D0) };
        using var outline = new SKPathBuilder();
        outline.MoveTo(2, 2);
        outline.LineTo(Side - 4, 6);
        outline.QuadTo(Side, Side, 6, Side - 2);
        outline.Close();
        var path = outline.Detach();

        List<Action<SKCanvas>> steps =
        [
            canvas =>
            {
                foreach (var paint in imagePaints)
                    canvas.DrawImage(opaqueArt, 0, 0, SKSamplingOptions.Default, paint);
            },
        ];
        foreach (var matrix in Matrices)
        {
            steps.Add(canvas =>
            {
                canvas.SetMatrix(matrix);
                foreach (var paint in imagePaints)
                {
                    canvas.DrawImage(art, Place, Smooth, paint);
                    canvas.DrawImage(opaqueArt, Place, Smooth, paint);
                }
            });
            steps.Add(canvas =>
            {
                canvas.SetMatrix(matrix);
                canvas.DrawRoundRect(Place, 8, 8, fill);
                canvas.DrawPath(path, fill);
            });
            steps.Add(canvas =>
            {
                canvas.SetMatrix(matrix);
                canvas.DrawImageNinePatch(
                    art,
                    SKRectI.Create(8, 8, 16, 16),
                    Place,
                    SKFilterMode.Linear,
                    imagePaints[1]
                );
            });
        }
        return steps;
    }

    private static SKImage Art(bool opaque)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Side, (int)Side));
        surface.Canvas.Clear(opaque ? SKColors.Teal : SKColors.Transparent);
        surface.Canvas.DrawCircle(Side / 2, Side / 2, Side / 3, new SKPaint { Color = SKColors.Ivory });
        using var pixels = surface.PeekPixels();
        using var marked = pixels.WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(marked);
    }
}

/*
 * Holds the colours of the six table backgrounds and paints the felt, the trays, the boneyard card
 * and the glow from them with Skia. Paint turns one drawing method into a list of sprites in the
 * order of All, so that one index picks matching art from each list, and DesignRoot passes the
 * lists on. Static members are set in the order they are written, so the sizes and All must stay
 * above the lists painted from them.
 */
using Pipfall.Game.Look;
using SkiaSharp;

namespace Pipfall.Game.Classic;

/// <summary>One background: the felt from its lit middle to its rim, and the dark colour of the bar and the trays.</summary>
public sealed record TableTheme(Color Light, Color Felt, Color Rim, Color Tray);

/// <summary>The six backgrounds of the table, and their art.</summary>
public static class TableThemes
{
    /// <summary>
    /// The layout in TableTemplate uses these sizes too, so that an image and its art agree. The
    /// tray's height also decides where the bar, the rim, the glow, the banner and the user's hand
    /// go.
    /// </summary>
    public static readonly Vector2 TraySize = new(Canvas.Width, 246);
    public static readonly Vector2 BoneyardSize = new(564, 400);
    public static readonly Vector2 GlowSize = new(Canvas.Width, 84);

    private const int GrainSide = 128;

    /// <summary>
    /// Made when a felt first needs it and then shared, so a painter must not dispose of it.
    /// </summary>
    private static readonly Lazy<SKShader> Grain = new(MakeGrain);

    /// <summary>Indexed by <see cref="ThemeBackColors"/>, like the sprites.</summary>
    public static IReadOnlyList<TableTheme> All { get; } =
    [
        new(Color.Hex(0xE58A48), Color.Hex(0xCE6C30), Color.Hex(0x9C4820), Palette.DeepTeal),
        new(Color.Hex(0x4A90CB), Color.Hex(0x3273AE), Color.Hex(0x1F4C7E), Color.Hex(0x142C48)),
        new(Color.Hex(0xD9A546), Color.Hex(0xC48F37), Color.Hex(0x996B26), Palette.DeepTeal),
        new(Color.Hex(0xC44D4A), Color.Hex(0xA7363A), Color.Hex(0x76222B), Color.Hex(0x3A1820)),
        new(Color.Hex(0xA57852), Color.Hex(0x895D3D), Color.Hex(0x5F3D28), Color.Hex(0x33231B)),
        new(Color.Hex(0x44A06C), Color.Hex(0x2E8456), Color.Hex(0x1C5C3E), Color.Hex(0x11352D)),
    ];

    /// <summary>Each covers the screen.</summary>
    public static IReadOnlyList<Sprite> Felts { get; } = Paint("felt", Canvas.Size, PaintFelt);

    /// <summary>
    /// The bleed is room for paint outside the rectangle: the tray runs 2 over at each side, and
    /// the boneyard's shadow falls beyond its card.
    /// </summary>
    private static IReadOnlyList<Sprite> Trays { get; } = Paint("tray", TraySize, PaintTray, bleed: 4);
    private static IReadOnlyList<Sprite> Boneyards { get; } = Paint("boneyard", BoneyardSize, PaintBoneyard, bleed: 30);
    private static IReadOnlyList<Sprite> Glows { get; } = Paint("glow", GlowSize, PaintGlow);

    public static DesignRoot DesignRoot() =>
        new SceneObject("DesignRoot").Add(
            new DesignRoot
            {
                tableSprites = Felts,
                myHandSprites = Trays,
                boneyardsSprites = Boneyards,
                glowSprites = Glows,
            }
        );

    /// <summary>
    /// The place in All is cast to ThemeBackColors for the name, so a new theme must take the same
    /// place in both. The area passed to the drawing method leaves out the bleed.
    /// </summary>
    private static Sprite[] Paint(
        string name,
        Vector2 size,
        Action<SKCanvas, SKRect, TableTheme> paint,
        float bleed = 0
    ) =>
        [
            .. All.Select(
                (theme, index) =>
                    Sprite.Painted(
                        $"{(ThemeBackColors)index} {name}",
                        size,
                        canvas => paint(canvas, SKRect.Create(size.X, size.Y), theme),
                        bleed
                    )
            ),
        ];

    private static void PaintFelt(SKCanvas canvas, SKRect area, TableTheme theme)
    {
        // The colours are evenly spaced over the radius of 540: Light at the centre, Felt at 270,
        // Rim at 540, and Clamp keeps Rim from there on.
        SKColor[] colors = [theme.Light.ToSkia(), theme.Felt.ToSkia(), theme.Rim.ToSkia()];
        using var light = SKShader.CreateRadialGradient(new(area.MidX, 470), 540, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light };
        canvas.DrawRect(area, paint);
        paint.Shader = Grain.Value;
        canvas.DrawRect(area, paint);
    }

    // Wider and deeper than its rectangle, so that no felt shows along the edges of the screen.
    private static void PaintTray(SKCanvas canvas, SKRect area, TableTheme theme)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = theme.Tray.ToSkia() };
        // The lower round corners start PanelRadius below the rectangle, so its bottom edge stays
        // straight. The score bar needs that, because there the tray's lower edge is in view.
        var shape = new SKRect(-2, 0, area.Right + 2, area.Bottom + 2 * Ui.PanelRadius);
        canvas.DrawRoundRect(shape, Ui.PanelRadius, Ui.PanelRadius, paint);
    }

    private static void PaintBoneyard(SKCanvas canvas, SKRect area, TableTheme theme)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, 8, 8, 8, SKColors.Black.WithAlpha(100));
        using var card = new SKPaint
        {
            IsAntialias = true,
            Color = theme.Tray.ToSkia(),
            ImageFilter = shadow,
        };
        canvas.DrawRoundRect(area, Ui.PanelRadius, Ui.PanelRadius, card);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 2,
        };
        rim.Color = theme.Light.WithAlpha(0.5f).ToSkia();
        // Moving the line in by 7 and taking 7 off the radius keeps its corners concentric with
        // the card's.
        canvas.DrawRoundRect(SKRect.Inflate(area, -7, -7), Ui.PanelRadius - 7, Ui.PanelRadius - 7, rim);
    }

    private static void PaintGlow(SKCanvas canvas, SKRect area, TableTheme theme)
    {
        // Clear at the top, a fifth at 42 and full at 84. The stops share one colour, so only the
        // strength changes.
        SKColor[] colors = [theme.Rim.WithAlpha(0).ToSkia(), theme.Rim.WithAlpha(0.2f).ToSkia(), theme.Rim.ToSkia()];
        using var fade = SKShader.CreateLinearGradient(new(0, 0), new(0, area.Bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawRect(area, paint);
    }

    /// <summary>Faint light and dark specks: the nap of the felt, which also hides the gradient's bands.</summary>
    private static SKShader MakeGrain()
    {
        // The fixed seed gives the same specks in each run. Next(9) yields an alpha of 0 to 8 out
        // of 255, about 3 percent at most.
        var random = new Random(GrainSide);
        using var specks = new SKBitmap(GrainSide, GrainSide);
        specks.Pixels =
        [
            .. Enumerable
                .Range(0, GrainSide * GrainSide)
                .Select(_ => (random.Next(2) == 0 ? SKColors.White : SKColors.Black).WithAlpha((byte)random.Next(9))),
        ];
        using var image = SKImage.FromBitmap(specks);
        return image.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
    }
}

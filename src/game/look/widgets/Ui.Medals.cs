/*
 * Assembles a medal from a picture on a bordered disc and whatever elements go behind it.
 * WinnersMedal hands its rays and stars to Medal, which makes them children ahead of the disc. One
 * ray sprite, held in a static field, serves each call of Rays at the size asked for. PopIn
 * supplies the growth and a Spin component the turning.
 */
using Pipfall.Game.App;
using SkiaSharp;

namespace Pipfall.Game.Look;

public static partial class Ui
{
    private const float MedalSize = 200;
    private const int RayCount = 12;
    private const float RayRadius = 200;
    /// <summary>
    /// The time of one full turn, so Rays spins at 360 / 24 = 15 degrees a second.
    /// </summary>
    private const float RayTurnSeconds = 24;

    private static readonly Sprite RayBurst = Sprite.Painted("rays", new Vector2(2 * RayRadius), PaintRays);

    /// <summary>A disc astride the top edge of the card, which pops in.</summary>
    public static RectTransform Medal(
        string name,
        Color color,
        Image picture,
        params ReadOnlySpan<IUiElement> behind
    ) =>
        Node(name, behind)
            .Holding(Circle(color, MedalSize).Outlined(Palette.Ivory, 8).Holding(picture))
            .Size(MedalSize)
            .At(Anchor.Top)
            .Pivot(Anchor.Center)
            .With(PopIn(0.55f));

    /// <summary>A medal in turning rays, under an arc of stars that swell from the middle outwards.</summary>
    public static RectTransform WinnersMedal(string name, Color color, Image picture) =>
        Medal(
            name,
            color,
            picture,
            Rays(350).At(0, 14),
            Star(-152, 56, 56, 18).With(PopIn(1.3f)),
            Star(-104, 126, 36, -12).With(PopIn(1)),
            Star(0, 146, 48, 0).With(PopIn(0.7f)),
            Star(104, 126, 36, 12).With(PopIn(1)),
            Star(152, 56, 56, -18).With(PopIn(1.3f))
        );

    /// <summary>Golden light that turns slowly, to go behind a prize.</summary>
    public static Image Rays(float size) =>
        Image(RayBurst, size, size).Named("Rays").With(new Spin { DegreesPerSecond = 360 / RayTurnSeconds });

    private static Image Star(float x, float y, float size, float tilt) =>
        Icon(Icons.Star, size, Palette.Gold).At(x, y).Rotated(tilt);

    /// <summary>
    /// No delay is set, so duration alone staggers the pieces: disc 0.55, middle star 0.7, next
    /// pair 1, outer pair 1.3 seconds.
    /// </summary>
    private static ScaleTween PopIn(float seconds) =>
        new()
        {
            StartScale = 0.3f,
            Duration = seconds,
            Ease = Ease.OutBack,
        };

    private static void PaintRays(SKCanvas canvas)
    {
        SKColor[] colors =
        [
            Palette.Gold.ToSkia(),
            Palette.Gold.WithAlpha(0.55f).ToSkia(),
            Palette.Gold.WithAlpha(0).ToSkia(),
        ];
        // Without positions the colours spread evenly: full gold at the centre, 0.55 alpha at
        // radius 100, clear at 200, so the rays fade out before their rim.
        using var fade = SKShader.CreateRadialGradient(
            new(RayRadius, RayRadius),
            RayRadius,
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        // Ray 1 runs from 30 to 44 degrees, then comes a gap of 16; passing true joins the arc to
        // the centre as a wedge.
        for (var ray = 0; ray < RayCount; ray++)
            canvas.DrawArc(SKRect.Create(2 * RayRadius, 2 * RayRadius), ray * 360f / RayCount, 14, true, paint);
    }
}

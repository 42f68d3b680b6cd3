using Pipfall.Game.App;

namespace Pipfall.Game.Look;

public static partial class Ui
{
    private const float MedalSize = 200;

    /// <summary>A disc astride the top edge of the card, which pops in.</summary>
    public static Box Medal(string name, Color color, Image picture) =>
        Circle(color, MedalSize)
            .Named(name)
            .Outlined(Palette.Ivory, 8)
            .At(Anchor.Top)
            .Pivot(Anchor.Center)
            .Holding(picture)
            .With(
                new ScaleTween
                {
                    StartScale = 0.3f,
                    Duration = 0.55f,
                    Ease = Ease.OutBack,
                }
            );

    /// <summary>An arc of stars over a medal.</summary>
    public static IUiElement[] MedalStars() =>
        [
            Star(-152, 56, 56, 18),
            Star(-104, 126, 36, -12),
            Star(0, 146, 48, 0),
            Star(104, 126, 36, 12),
            Star(152, 56, 56, -18),
        ];

    private static Image Star(float x, float y, float size, float tilt) =>
        Icon(Icons.Star, size, Palette.Gold).At(x, y).Rotated(tilt);
}

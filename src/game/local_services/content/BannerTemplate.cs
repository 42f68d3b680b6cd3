using Pipfall.Game.App;
using Pipfall.Game.Look;

namespace Pipfall.Game.LocalServices;

/// <summary>The strip that stands in for a banner: a word for the daily challenge, where the table leaves room.</summary>
public static class BannerTemplate
{
    public const float Height = 60;

    /// <summary>The width of a standard banner, which does not follow the screen.</summary>
    public const float StandardWidth = 728;

    public static Canvas Build(bool adaptive)
    {
        var strip = Ui.Row(
                14,
                Ui.Icon(Icons.Trophy, 32, Palette.Gold),
                Ui.Text(Ui.Key("mainscreen_daily_challenge"), new TextStyle(20, Bold: true), Palette.Ivory)
                    .OneLine()
                    .Leading()
                    .Grow()
                    .Height(32),
                Tag()
            )
            .Named("Banner")
            .Pad(Insets.Symmetric(24, 0))
            .Mirrored()
            .On(Color.Lerp(Palette.DeepTeal, Color.Black, 0.3f));
        if (adaptive)
            strip.AlongBottom(Height);
        else
            strip.At(Anchor.Bottom).Size(StandardWidth, Height);
        return Ui.Canvas("BannerCanvas", PopupRootTemplate.SceneSortingOrder - 1, strip);
    }

    /// <summary>Says that what it is on is an ad.</summary>
    public static RowLayout Tag() =>
        Ui.Row(0, Ui.Text(Ui.Key("ad_tag"), new TextStyle(18), Palette.Ivory).OneLine())
            .Pad(Insets.Symmetric(12, 2))
            .Hug()
            .On(Palette.Teal, Corners.Round);
}

/*
 * Builds the full-screen card shown in place of an ad, in a plain form and a rewarded form with a
 * countdown bar. Both go through Build, which lays out a popup on its own canvas, attaches an
 * AdCard holding the parts that change, and routes the close button, the continue button and the
 * back key to the card's Close. A nested component animates the tiles in the header.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;

namespace Pipfall.Game.LocalServices;

/// <summary>The card that stands in for a full-screen ad.</summary>
public static class AdCardTemplate
{
    public const float RewardedSeconds = 3;

    /// <summary>
    /// Also the priority of the back key handler, so drawing order and input order agree.
    /// </summary>
    private const int SortingOrder = PopupRootTemplate.RootSortingOrder + 100;

    /// <summary>
    /// Each bottom matches the next top, as in a laid chain of dominoes.
    /// </summary>
    private static readonly (int Top, int Bottom)[] Tiles = [(1, 2), (2, 3), (3, 4), (4, 5), (5, 6)];

    public static AdCard Interstitial() => Build(Ui.Key("ad_card_thanks"), countdown: null);

    public static AdCard Rewarded() => Build("", Ui.ProgressBar(16, Palette.Sand));

    /// <summary>
    /// A null countdown selects the plain form: the message stands alone and Seconds is 0 instead
    /// of RewardedSeconds.
    /// </summary>
    private static AdCard Build(UiText text, ProgressBar? countdown)
    {
        var message = Ui.Text(text, TextStyle.Heading).OneLine().Height(44);
        var frame = Ui.Popup(
                "AdCard",
                Ui.Key("ad_card_title"),
                countdown is null ? message : Ui.Column(12, message, countdown),
                Ui.PrimaryButton("AdContinue", Ui.Key("gamescreen_continue_btn")).Out(out var proceed)
            )
            .WithHeader(Artwork());
        var card = Ui.Canvas("Ad", SortingOrder, frame)
            .Add(
                new AdCard
                {
                    Message = message,
                    ContinueButton = proceed,
                    Countdown = countdown,
                    Seconds = countdown is null ? 0 : RewardedSeconds,
                }
            );

        // The backdrop closes nothing: a stray click must not cost the reward.
        frame.Close.Named("AdClose").OnClick(card.Close).With(new ClickSoundButton());
        proceed.OnClick(card.Close).With(new ClickSoundButton());
        // A scene that loads behind the card must not take the back key from it.
        frame.Add(new BubblingInputTerminal { OnTrigger = card.Close, Priority = SortingOrder });
        return card;
    }

    private static Box Artwork()
    {
        // Integer division makes the middle index 2, so the five tiles sit at x = -164, -82, 0, 82
        // and 164, with gaps of 14 between their 68 widths. An even number of tiles would sit off
        // centre.
        var tiles = Tiles
            .Select(
                (pips, index) =>
                    Ui.Image(TileArt.Tile(pips.Top, pips.Bottom), 68, 136).At((index - Tiles.Length / 2) * 82, 56)
            )
            .ToArray();
        var name = Ui.Text(Ui.Key("mainscreen_game_name"), TextStyle.Display, Palette.Ivory)
            .OneLine()
            .AlongBottom(80, 56);
        var subtitle = Ui.Text(Ui.Key("mainscreen_game_subtitle"), TextStyle.Overline, Palette.Gold)
            .OneLine()
            .AlongBottom(34, 28);
        return Ui.Box(Palette.DeepTeal, Ui.ButtonRadius)
            .Size(Ui.PopupContentWidth, 380)
            .Holding([.. tiles, name, subtitle, BannerTemplate.Tag().At(Anchor.TopLeft, 14, -14)])
            .With(new Wave(tiles));
    }

    /// <summary>Lets a row of tiles rise and sway, one after another.</summary>
    private sealed class Wave(IReadOnlyList<Image> tiles) : Component
    {
        private const float Height = 12;
        private const float SwayDegrees = 5;
        private const float RadiansPerSecond = 2.6f;
        private const float RadiansPerTile = 0.9f;

        /// <summary>
        /// Read once, before any movement, and used for the whole row, so the list must not be
        /// empty and its tiles must start level.
        /// </summary>
        private readonly float _restY = tiles[0].RectTransform.AnchoredPosition.Y;

        protected override void OnUpdate()
        {
            for (var i = 0; i < tiles.Count; i++)
            {
                // Unscaled time keeps the wave going when game time is stopped. Each tile trails
                // its left neighbour by 0.9 / 2.6, about 0.35 seconds.
                var (sin, cos) = Math.SinCos(Time.Unscaled * RadiansPerSecond - i * RadiansPerTile);
                var rect = tiles[i].RectTransform;
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = _restY + Height * (float)sin };
                // The cosine follows the speed of the rise, so the tilt peaks at 5 degrees as a
                // tile passes its resting height and is zero at the top and bottom.
                tiles[i].Rotated(-SwayDegrees * (float)cos);
            }
        }
    }
}

/*
 * Builds the popup that shows the player's all-time wins as a single row, with a note and a Done
 * button below. The count is turned into text once, so an open popup does not follow later wins; a
 * new one must be built to show them.
 */
using System.Globalization;
using Pipfall.Game.App;
using Pipfall.Game.Look;

namespace Pipfall.Game.LocalServices;

/// <summary>The local leaderboard screen.</summary>
public static class LeaderboardTemplate
{
    public static Popup Build(int wins)
    {
        // Invariant formatting gives the same plain digits under any system language: 1234 shows
        // as 1234.
        var row = Ui.Row(
                18,
                Ui.Icon(Icons.Star, 44, Palette.GoldEdge),
                Ui.Text(Ui.Key("newgamepopup_you"), TextStyle.Heading).OneLine().Leading().Grow(),
                Ui.Text(wins.ToString(CultureInfo.InvariantCulture), new TextStyle(44, Bold: true), Palette.Teal)
                    .Named("Wins")
                    .OneLine()
            )
            .Pad(Insets.Symmetric(26, 16))
            .Mirrored()
            .On(Palette.Sand, Ui.ButtonRadius);
        var frame = Ui.Popup(
                "LeaderboardPopup",
                Ui.Key("mainscreen_alltime_wins"),
                row,
                Ui.Text(Ui.Key("leaderboard_note"), TextStyle.Caption, Palette.Slate),
                Ui.PrimaryButton("Done", Ui.Key("settingsscreen_done")).Out(out var done)
            )
            .WithHeader(Ui.Icon(Icons.Leaderboard, 110, Palette.Gold));
        var popup = frame.AsPopup();
        // Attached last because the handler needs the popup, which is made from the finished
        // frame.
        done.OnClick(popup.ClosePopup);
        return popup;
    }
}

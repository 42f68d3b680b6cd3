/*
 * Exercises two other ways into the daily challenge: a popup of month pages and a button that
 * opens a classic table. The constructor launches a returning player who has already started
 * today, so a counted play or an ad request would show up against that history. MonthPopup is
 * handed to the popup service as a factory and builds the node tree the popup component needs;
 * TapToLoad then follows the button into a scene.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Look;
using Pipfall.Game.Persistence;
using static Pipfall.Game.Tests.Daily.DailyHost;

namespace Pipfall.Game.Tests.Daily;

public sealed class LegacyEntryTests : IDisposable
{
    private readonly DailyHost _game = new DailyHost().Enter(player => player.AddDailyChallengeDayStart(Today));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheMonthPopupShowsTheRulesOnceAndStartsThePuzzleWithoutAnAdOrACount()
    {
        _game.Popups.OpenPopup(MonthPopup);
        _game.Step();
        Assert.Equal(["Months", "RulesPopup"], _game.OpenPopups);

        // The relaunched game remembers that the rules were shown, so they do not come again.
        var popup = _game.Launch().Popups.OpenPopup(MonthPopup)!.Get<DailyChallengesPopup>()!;
        _game.Step();
        Assert.Equal(["Months"], _game.OpenPopups);
        // It is March: three of the twelve pages are active, the panel stands on page 3, and Next
        // is hidden. Two taps back, 3 to 2 to 1, reverse the buttons.
        Assert.Equal(
            (3, 3, false),
            (popup.Pages.Count(page => page.Active), popup.Panel.CurrentPage, _game.Shows("Next"))
        );
        _game.Tap("Previous");
        _game.Tap("Previous");
        _game.Step();
        Assert.Equal((true, false), (_game.Shows("Next"), _game.Shows("Previous")));

        _game.TapToLoad("Play");
        // The one start is the constructor's; this play adds none.
        Assert.Equal(
            ("Legacy daily challenges popup", 0, 1),
            (_game.StartType, _game.RetryAdsAsked, _game.Player.DailyChallengesStarted.Value)
        );
    }

    [Fact]
    public void TheButtonStartsAFreshTableInTheDailyMode()
    {
        (CoreData.GameModeID, CoreData.RoundValue) = (GameModes.Block, 4);
        // The Block mode, round 4 and this save are leftovers that the button must clear: the mode
        // becomes DailyChallenge, the round 1, and the key disappears.
        Preferences.Current.SetString("savedgame_1", "saved");
        var button = Ui.PrimaryButton("Legacy", "Go");
        button.OnClick(button.Add(new PlayDailyChallenge()).PlayDailyChallengeMode);
        _game.Popups.OpenPopup(() => Ui.Popup("Old", "", button).AsPopup());

        _game.TapToLoad("Legacy");

        Assert.Equal(
            ("Table", GameModes.DailyChallenge, 1),
            (_game.SceneName, CoreData.GameModeID, CoreData.RoundValue)
        );
        Assert.False(Preferences.Current.HasKey("savedgame_1"));

        GameCore.Instance!.ShowSettings();
        Assert.True(GameCore.Instance.Pause);
        _game.Tap("Cancel");
        Assert.False(GameCore.Instance.Pause);
        // Cancel closed the settings, so they are opened again to reach the exit button.
        GameCore.Instance.ShowSettings();
        _game.TapToLoad("MainMenu");
        Assert.Equal("Lobby", _game.SceneName);
    }

    private static Popup MonthPopup()
    {
        var pages = Enumerable.Range(0, 12).Select(_ => Ui.Node("Page")).ToArray();
        var frame = Ui.Popup(
            "Months",
            "",
            Ui.Pages(pages).Height(200).Out(out var panel),
            Ui.LinkButton("Previous", "<").Out(out var previous),
            Ui.LinkButton("Next", ">").Out(out var next),
            Ui.PrimaryButton("Play", "").Out(out var play)
        );
        var popup = frame.Add(
            new DailyChallengesPopup
            {
                TitleText = frame.Title,
                PlayButton = play,
                PlayButtonText = play.Caption(),
                Panel = panel,
                Pages = [.. pages.Select(page => page.SceneObject)],
                MonthNodes = [],
                MonthNodeParent = frame.Transform,
                NextPageButton = next.SceneObject,
                PreviousPageButton = previous.SceneObject,
            }
        );
        // Next gets no click handler; it is built only so that the popup can show or hide it.
        previous.OnClick(popup.PreviousPage);
        play.OnClick(popup.PlayDailyChallengeNode);
        return frame.AsPopup();
    }
}

/*
 * Shows the result of a finished game. Present marks the table as ended, compares the scores,
 * arranges the window and then takes either the classic or the daily branch, which fills in the
 * texts and does the bookkeeping. The result stays in _didWin, which Main reads when the player
 * leaves, so Present has to run before it. Starting again goes through the game handler.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Classic;

/// <summary>After the last round: names the winner, books the game, and offers another or the main menu.</summary>
public sealed class EndGamePopup : ResultPopup
{
    private static readonly Vector2 TitleUnderMedal = new(0, -117);
    private static readonly Vector2 ScreenWhenLost = new(0, 135);

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerState = null!;

    [Inject]
    private readonly IDailyChallengeSettings _dailyChallengeSettings = null!;

    [Inject]
    private readonly IDataRoot _dataRoot = null!;

    /// <summary>
    /// Set once in Present, so that the layout, the texts and the way out agree on one result.
    /// </summary>
    private bool _didWin;

    public required RectTransform EndScreen { get; init; }
    public required RectTransform TitleGroup { get; init; }
    public required SceneObject StatisticsWindow { get; init; }

    /// <summary>The place of the medal: the full star, or one of the daily challenge's two banners.</summary>
    public required SceneObject WinItems { get; init; }
    public required SceneObject FullStar { get; init; }
    public required SceneObject DailyWinBanner { get; init; }
    public required SceneObject DailyLoseBanner { get; init; }
    public required SceneObject RewardIcon { get; init; }
    public required SceneObject AllTimeWinsGroup { get; init; }
    public required SceneObject MainMenuButton { get; init; }
    public required Label TitleText { get; init; }
    public required Label MessageText { get; init; }
    public required Label AllTimeWinsText { get; init; }
    public required Label NewGameText { get; init; }

    private static bool IsDailyChallenge => CoreData.GameModeID == GameModes.DailyChallenge;

    /// <summary>
    /// RestartGame deletes the save and resets the data, so nothing of the finished game is carried
    /// over, whatever caption the button has.
    /// </summary>
    public void StartNewGame() => GameHandler.RestartGame();

    public void Main()
    {
        // Only a daily challenge that was not won sets the flag, and it does so before the menu is
        // opened.
        if (IsDailyChallenge && !_didWin)
            _dataRoot.ShowDailyChallengeInter = true;
        _popupRoot.GoToMenuBtn();
    }

    protected override void Present()
    {
        // DominoesGameHandler.LoadNextGame reads this flag to decide whether the data must be
        // reset before the next table.
        Table.GameEnded = true;
        // A win needs strictly more points: 100 to 100 counts as lost.
        _didWin = CoreData.BottomPlayerScore > CoreData.TopPlayerScore;
        if (_didWin)
            Sound.PlaySound(SoundNames.Win);
        Arrange();
        if (IsDailyChallenge)
            EndDailyChallenge();
        else
            EndClassicGame();
    }

    /// <summary>
    /// Four cases: a classic win shows the star and the all-time wins, a classic loss shows no
    /// medal, and a daily game shows the banner for its result. The statistics appear only for
    /// classic games.
    /// </summary>
    private void Arrange()
    {
        StatisticsWindow.Active = !IsDailyChallenge;
        FullStar.Active = AllTimeWinsGroup.Active = _didWin && !IsDailyChallenge;
        DailyWinBanner.Active = _didWin && IsDailyChallenge;
        DailyLoseBanner.Active = RewardIcon.Active = !_didWin && IsDailyChallenge;
        // Reads back what was just set, so it must follow the banner's line. After a daily win the
        // main menu button is hidden.
        MainMenuButton.Active = !DailyWinBanner.Active;
        WinItems.Active = _didWin || IsDailyChallenge;
        // Only a classic loss has no medal. Then the whole screen is moved up by 135; otherwise
        // the title is lowered to make room for the medal.
        if (WinItems.Active)
            TitleGroup.AnchoredPosition = TitleUnderMedal;
        else
            EndScreen.AnchoredPosition = ScreenWhenLost;
    }

    private void EndClassicGame()
    {
        // Comes before the all-time wins are read, so that the leaderboard and the label get the
        // number as it stands after the count.
        Table.CountFinishedGame();
        if (_didWin)
        {
            DataRoot.SendReportLeaderboard(_playerState.AllTimeWins.Value);
            AllTimeWinsText.Text = Digits(_playerState.AllTimeWins.Value);
            Say(TextIndex.Congratulations, TextIndex.YouWonGame, TextIndex.PlayAgain);
        }
        else
            Say(TextIndex.GameLostTitle, TextIndex.YouLostGame, TextIndex.PlayAgain);
        ReportRoundEnded(_didWin);
        Analytics.ReportGameEnded(_didWin, "finished");
        ShowRoundScores();
        ShowTotals(CoreData.BottomPlayerScore, CoreData.TopPlayerScore);
        Table.ShowScores(CoreData.BottomPlayerScore, CoreData.TopPlayerScore);
    }

    private void EndDailyChallenge()
    {
        if (_didWin)
            Say(TextIndex.DailyWonTitle, null, TextIndex.Continue);
        else
            Say(TextIndex.DailyLostTitle, TextIndex.DailyLostMessage, TextIndex.TryAgain);
        // Without a chosen day nothing is marked. The flush comes after the mark, so that the won
        // day is part of what is written.
        if (_didWin && _dailyChallengeSettings.Day is { } day)
        {
            _playerState.MarkDayWon(day);
            _playerState.Flush();
        }
        EngineConsole.Error("Wrong endgame popup, this popup doesn't support daily challenge");
    }

    /// <summary>
    /// The numbers are text indexes. A null message leaves MessageText as it is, which is the case
    /// for a daily win.
    /// </summary>
    private void Say(int title, int? message, int button)
    {
        Localization.SetToText(TitleText, title);
        Localization.SetToText(NewGameText, button);
        if (message is { } index)
            Localization.SetToText(MessageText, index);
    }
}

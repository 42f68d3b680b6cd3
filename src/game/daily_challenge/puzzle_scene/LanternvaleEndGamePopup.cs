/*
 * Settles the outcome of a puzzle and offers the way on. OnCreate runs EndOfGame, which records a
 * win, chooses between trophy, plain win and loss, and sets texts, panels and flags to match. The
 * main button then calls StartNewGame, which leaves for the menu after a win or asks
 * DailyChallengeStarter for another play after a loss. Flags in the shared IDataRoot carry the
 * outcome beyond this popup.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>The end of a play: records a win and shows a completed month's trophy, or offers another try.</summary>
public sealed class LanternvaleEndGamePopup : Component
{
    private static readonly Vector2 TitlePosition = new(0, -117);

    [Inject]
    private readonly IDominoGameplayResult _result = null!;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IPipfallAnalyticsBehavior _analytics = null!;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    [Inject]
    private readonly IDataRoot _dataRoot = null!;

    [Inject]
    private readonly LevelDataScriptableSource _level = null!;

    [Inject]
    private readonly ITrophyCollection _trophyCollection = null!;

    [Inject]
    private readonly IPipfallSceneLoader _sceneLoader = null!;

    [Inject]
    private readonly IPipfallAdsBehaviour _ads = null!;

    /// <summary>
    /// Made on the first retry and then kept, because its own loading flag is what makes a second
    /// click do nothing while an ad or a load is under way.
    /// </summary>
    private DailyChallengeStarter? _starter;

    public required SceneObject WinPanel { get; init; }

    public required SceneObject LosePanel { get; init; }

    public required RectTransform TitleGroup { get; init; }

    public required SceneObject GoToMenuButton { get; init; }

    public required SceneObject VideoAdIcon { get; init; }

    public required Label TitleText { get; init; }

    public required Label MessageText { get; init; }

    public required Label MainButtonText { get; init; }

    public required SceneObject TrophyContainer { get; init; }

    public required Image TrophyImage { get; init; }

    /// <summary>Added to the puzzle scene of a retry.</summary>
    public IReadOnlyList<ScopeRegisterer> Registerers { get; init; } = [];

    /// <summary>
    /// Any result other than CompleteWin is treated as a loss.
    /// </summary>
    private bool Won => _result.Result == LevelResult.CompleteWin;

    public void StartNewGame()
    {
        if (_dataRoot.ShowWinTrophyPopup)
        {
            // Cleared before the popup opens, so that pressing the button again, as after a
            // refused ad, doesn't show the trophies twice.
            _dataRoot.ShowWinTrophyPopup = false;
            _popupRoot.ShowWinTrophiesPopup();
        }

        if (Won)
            Main();
        else
            TryPlayAdAndStartNewGame().Forget();
    }

    /// <summary>
    /// StartNewGame comes here only after a win, which makes ShowDailyChallengeInter false. The
    /// menu link, shown after a loss, calls GoToMenuBtn directly and leaves these flags alone.
    /// </summary>
    public void Main()
    {
        _dataRoot.ContinueDailyChallenge = true;
        _dataRoot.ShowDailyChallengeInter = !Won;
        GoToMenuBtn();
    }

    public void GoToMenuBtn()
    {
        _sound.PlayClick();
        _sound.PlaySound(SoundNames.ScreenTransition);
        _sceneLoader.CreateMenuSceneHandler().LoadSceneAsync();
    }

    // At once, not on the first frame: the report of the play's end asks whether the month is now won.
    protected override void OnCreate() => EndOfGame();

    private void EndOfGame()
    {
        // Has to run before the branches, since it both saves the win and tells which text to
        // show. It is null for a loss, for a win with no selected day, and for a win that leaves
        // the month incomplete.
        var wonMonth = Won ? RecordWin() : null;
        if (wonMonth is { } month)
            ShowTrophy(month);
        else if (Won)
            ShowWin();
        else
            ShowLoss();

        _localizationService.SetToText(MainButtonText, Won ? TextIndex.Continue : TextIndex.TryAgain);
        TitleGroup.AnchoredPosition = TitlePosition;
        // Exactly one of the three panels is active. A win that leaves its month complete shows
        // just the trophy, any other win the win panel, and a loss the lose panel with the menu
        // link and the ad icon.
        WinPanel.Active = Won && wonMonth is null;
        TrophyContainer.Active = wonMonth is not null;
        LosePanel.Active = GoToMenuButton.Active = VideoAdIcon.Active = !Won;
        _dataRoot.StartDailyChallengeInterTime = !Won;
    }

    /// <summary>Returns the day's month if all of it is now won.</summary>
    private CalendarMonth? RecordWin()
    {
        _sound.PlaySound(SoundNames.Win);
        if (_settings.Day is not { } day)
            return null;

        // Marked before the month is queried, or the last open day would still count as missing.
        // With 29 of 30 days won, marking the 30th makes the query true. The query asks whether
        // the whole month is won, not whether this win completed it.
        _playerStateSystem.MarkDayWon(day);
        _playerStateSystem.Flush();
        return _playerStateSystem.GetDailyChallengeWonMonth(day.Month) ? day.Month : null;
    }

    private void ShowTrophy(CalendarMonth month)
    {
        _analytics.ReportTrophyWon(month);
        TrophyImage.Sprite = _trophyCollection[month.MonthInYear].Trophy;
        _localizationService.SetToText(TitleText, "end_of_game_daily_challenge_month_won_title");
        _localizationService.SetToText(MessageText, "end_of_game_daily_challenge_month_won_subtitle");
    }

    private void ShowWin()
    {
        _localizationService.SetToText(TitleText, TextIndex.DailyWonTitle);
        MessageText.Text = "";
        MessageText.SceneObject.Active = false;
    }

    private void ShowLoss()
    {
        _localizationService.SetToText(TitleText, TextIndex.DailyLostTitle);
        _localizationService.SetToText(MessageText, TextIndex.DailyLostMessage);
    }

    /// <summary>
    /// Registers the level just played, and not as a fallback, so a retry gets the same level
    /// instead of a new pick. Destroying the popup ends the wait for the ad.
    /// </summary>
    private Task TryPlayAdAndStartNewGame()
    {
        _starter ??= new DailyChallengeStarter(_playerStateSystem, _settings, _sceneLoader, _ads);
        return _starter.TryStart(
            "level_failed_try_again",
            builder => builder.Register(Registerers).Register(new LevelDataRegisterer(_ => _level)),
            DestroyToken
        );
    }
}

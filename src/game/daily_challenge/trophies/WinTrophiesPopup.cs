/*
 * Congratulates the player with the trophy of the month that the selected day belongs to, then
 * leads back to the menu. UpdateTrophies runs on the first frame and takes everything it shows
 * from the daily challenge settings. Continue clears away a leftover end-of-game popup, sets a
 * flag in the shared data root and leaves.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>Presents the trophy of the selected day's month.</summary>
public sealed class WinTrophiesPopup : Component
{
    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    [Inject]
    private readonly IDataRoot _dataRoot = null!;

    [Inject]
    private readonly ITrophyCollection _trophyCollection = null!;

    public required Image TrophyImage { get; init; }

    public required Label TitleText { get; init; }

    public required Label MessageText { get; init; }

    public required Label ButtonText { get; init; }

    /// <summary>
    /// Does not check that the month has been won, so the popup should be opened only when it has.
    /// Each call plays the sound again.
    /// </summary>
    public void UpdateTrophies()
    {
        _sound.PlaySound(SoundNames.Win);
        // With no day selected there is no month to name, so texts and picture stay as they were
        // built.
        if (_settings.Day is not { } day)
            return;

        var monthName = _localizationService.GetMonthName((int)day.MonthInYear).Value;
        _localizationService.SetToText(TitleText, TextIndex.Congratulations);
        _localizationService
            .GetLocalized(TextIndex.WinTrophiesInfo)
            .Replace("{x}", FormattableString.Invariant($"{monthName} {day.Year}"))
            .SetToText(MessageText);
        _localizationService.SetToText(ButtonText, TextIndex.Continue);
        TrophyImage.Sprite = _trophyCollection[day.MonthInYear].Trophy;
    }

    public void Continue()
    {
        // On the classic table, the end of the game is still open underneath.
        SceneLoader.Find<EndGamePopup>()?.SceneObject.Destroy();
        // Set before leaving, so that whatever the next call starts already finds it.
        _dataRoot.ContinueDailyChallenge = true;
        _popupRoot.GoToMenuBtn();
    }

    protected override void OnFirstFrame() => UpdateTrophies();
}

/*
 * Sets up the awards popup on its first frame: it labels the headings, shows the note that events
 * are still to come, and hides the trophies behind a cover that a short sequence then removes.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>The lobby's shelf of trophies.</summary>
public sealed class AwardsPopup : Component
{
    private const float ForegroundSeconds = 0.2f;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    public required Label TitleText { get; init; }

    public required Label TrophiesText { get; init; }

    public required Label EventsText { get; init; }

    public required Label EventsNoteText { get; init; }

    public required SceneObject NoMedal { get; init; }

    /// <summary>Covers the trophies while the popup comes in.</summary>
    public required SceneObject ForegroundCover { get; init; }

    public void OpenRulesPopup() => _popupRoot.ShowRulesPopup();

    protected override void OnFirstFrame()
    {
        // The cover must be up before the sequence starts, since the sequence only takes it down.
        // NoMedal stays on, as nothing here turns it off.
        ForegroundCover.Active = NoMedal.Active = true;
        _localizationService.SetToText(TitleText, TextIndex.Awards);
        _localizationService.SetToText(TrophiesText, TextIndex.Trophies);
        _localizationService.SetToText(EventsText, TextIndex.Events);
        _localizationService.SetToText(EventsNoteText, TextIndex.ComingSoon);
        // The rules popup shows the current mode's rules, so this must be set before the player
        // can press the rules button.
        CoreData.GameModeID = GameModes.DailyChallenge;
        StartSequence(Foreground());
    }

    private IEnumerable<Wait> Foreground()
    {
        yield return Wait.Seconds(ForegroundSeconds);
        ForegroundCover.Active = false;
    }
}

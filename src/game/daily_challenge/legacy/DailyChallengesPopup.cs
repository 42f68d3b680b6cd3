/*
 * Shows a page for each month up to the current one and starts the daily challenge from there.
 * OnCreate fixes the month and hides later pages, OnFirstFrame sets the mode and the texts, and
 * OnUpdate keeps the arrows in step with the page. Play goes through the inherited StartNewGame,
 * which deletes the save of the mode in CoreData, so OnFirstFrame has to set that mode before a
 * click.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>The older month popup: a page for each month of this year so far, and a button that starts the puzzle.</summary>
public sealed class DailyChallengesPopup : LegacyDailyChallengeEntry
{
    private const string FirstOpenKey = "FirstOpenDailyChallengesPopup";

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    /// <summary>
    /// From 1 to 12, read once on creation, so a popup left open past the end of a month keeps the
    /// old one.
    /// </summary>
    private int _currentMonth;

    public required Label TitleText { get; init; }

    public required Button PlayButton { get; init; }

    public required Label PlayButtonText { get; init; }

    public required PagedView Panel { get; init; }

    /// <summary>January's first.</summary>
    public required IReadOnlyList<SceneObject> Pages { get; init; }

    /// <summary>By page number, which starts at 1.</summary>
    public required IReadOnlyList<Template<SceneObject>> MonthNodes { get; init; }

    public required Transform MonthNodeParent { get; init; }

    public required SceneObject NextPageButton { get; init; }

    public required SceneObject PreviousPageButton { get; init; }

    public SceneObject? CurrentMonthNode { get; set; }

    public void NextPage() => Panel.NextPage();

    public void PreviousPage() => Panel.PreviousPage();

    public void CallMonthNode()
    {
        // The earlier node goes first, so that nodes don't pile up under the parent. Page 3 takes
        // MonthNodes[3], so the list needs an entry at index 0 that no page uses.
        CurrentMonthNode?.Destroy();
        CurrentMonthNode = MonthNodes[Panel.CurrentPage].Instantiate(MonthNodeParent);
    }

    public void OpenRulesPopup() => PopupRoot.ShowRulesPopup();

    public void PlayDailyChallengeNode() => StartNewGame();

    protected override ISceneLoadHandler PrepareLoad() =>
        Loader.CreateDailyChallengeSceneHandler("Legacy daily challenges popup");

    protected override void OnCreate()
    {
        // In March the month is 3, so the pages at index 0, 1 and 2 are active and the rest
        // hidden. The default page also counts from 1 and takes the month unchanged.
        Panel.DefaultPage = _currentMonth = Clock.Now.Month;
        foreach (var (index, page) in Pages.Index())
            page.Active = index < _currentMonth;
    }

    protected override void OnFirstFrame()
    {
        DataRoot.ContinueDailyChallenge = false;
        _localizationService.SetToText(TitleText, TextIndex.DailyChallenge);
        _localizationService.SetToText(PlayButtonText, TextIndex.Play);
        CoreData.GameModeID = GameModes.DailyChallenge;
        if (Preferences.Current.HasKey(FirstOpenKey))
            return;

        // Saved before the rules open, so they come up by themselves only once, even if the app
        // ends while they are showing.
        Preferences.Current.SetInt(FirstOpenKey, 1);
        Preferences.Current.Save();
        OpenRulesPopup();
    }

    protected override void OnUpdate()
    {
        NextPageButton.Active = Panel.CurrentPage != _currentMonth;
        PreviousPageButton.Active = Panel.CurrentPage != 1;
        PlayButton.Interactable = true;
    }
}

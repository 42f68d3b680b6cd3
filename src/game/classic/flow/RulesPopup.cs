/*
 * Fills the rules popup for the mode in CoreData.GameModeID and leads the player through its
 * pages. OpenRulesPopup may change that mode before it asks PopupRoot for the popup. RulesPopup
 * then sets the texts, pictures and dots, and RulesContinueButton turns the pages and closes the
 * popup through it. The page number lives in Pages, which both the dots and the button read.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

/// <summary>A picture of the rules, and the modes that it is true of.</summary>
public sealed record Illustration(SceneObject Picture, params int[] Modes);

/// <summary>Three illustrated pages of the current mode's rules.</summary>
public sealed class RulesPopup : Component
{
    private static readonly Vector2 EnabledSize = new(25);
    private static readonly Vector2 DisabledSize = new(15);

    [Inject]
    private readonly ILocalizationService _localization = null!;

    /// <summary>
    /// Keeps the panel from being filled twice, as ShowRulesPanel is public and also runs on the
    /// first frame. CloseRulesPanel clears it.
    /// </summary>
    private bool _rulesPanelOpened;

    public required IPopup Popup { get; init; }
    public required PagedView Pages { get; init; }
    public required Label TitleText { get; init; }
    public required Label MainText { get; init; }
    public required Label BoneyardText { get; init; }
    public required Label SpinnerText { get; init; }

    /// <summary>Everything that only some modes show, the background included.</summary>
    public required IReadOnlyList<Illustration> Illustrations { get; init; }
    public required IReadOnlyList<Box> Dots { get; init; }
    public required (Color Selected, Color Unselected) DotColors { get; init; }

    private static bool IsDailyChallenge => CoreData.GameModeID == GameModes.DailyChallenge;

    public void ShowRulesPanel()
    {
        if (_rulesPanelOpened)
            return;
        _rulesPanelOpened = true;
        // For a mode without texts the labels keep what they show.
        if (ModeTexts.Of(CoreData.GameModeID) is { } texts)
        {
            _localization.SetToText(TitleText, texts.Title);
            _localization.SetToText(MainText, texts.MainPage);
            _localization.SetToText(BoneyardText, texts.BoneyardPage);
            _localization.SetToText(SpinnerText, texts.SpinnerPage);
        }
        foreach (var (picture, modes) in Illustrations)
            picture.Active = modes.Contains(CoreData.GameModeID);
        // The daily challenge starts without dots; ChangeIcon brings them in.
        foreach (var dot in Dots)
            dot.SceneObject.Active = !IsDailyChallenge;
        MarkCurrentPage();
    }

    public void CloseRulesPanel()
    {
        _rulesPanelOpened = false;
        Popup.ClosePopup();
    }

    /// <summary>
    /// The dots do not follow Pages by themselves, so this has to be called after the page has
    /// changed.
    /// </summary>
    public void ChangeIcon()
    {
        if (IsDailyChallenge)
            foreach (var dot in Dots)
                dot.SceneObject.Active = true;
        MarkCurrentPage();
    }

    protected override void OnFirstFrame() => ShowRulesPanel();

    private void MarkCurrentPage()
    {
        // Pages count from 1 and dots from 0, so dot 0 is marked on page 1.
        foreach (var (index, dot) in Dots.Index())
            (dot.Color, dot.RectTransform.SizeDelta) =
                index + 1 == Pages.CurrentPage
                    ? (DotColors.Selected, EnabledSize)
                    : (DotColors.Unselected, DisabledSize);
    }
}

/// <summary>Turns the pages of the rules, and closes them after the last.</summary>
public sealed class RulesContinueButton(RulesPopup rules, Label caption) : Component
{
    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Inject]
    private readonly IDataRoot _dataRoot = null!;

    [Inject]
    private readonly Sound _sound = null!;

    private bool IsOnLastPage => rules.Pages.CurrentPage == rules.Pages.PageCount;

    public void Continue()
    {
        if (IsOnLastPage)
        {
            ClosePanel();
            // Claim is true once per installation, so reading to the end again sends no second
            // event. Leaving early through ClosePanel does not use up the key.
            if (FirstTime.Claim(FirstTime.TutorialCompletion))
                _dataRoot.SendEvent(FirstTime.TutorialCompletion);
        }
        else
            rules.Pages.NextPage();
        _sound.PlayClick();
    }

    public void ClosePanel() => rules.CloseRulesPanel();

    /// <summary>
    /// Worked out anew on each update, so the caption follows the page however it was turned.
    /// </summary>
    protected override void OnUpdate() =>
        _localization.SetToText(caption, IsOnLastPage ? TextIndex.Ok : TextIndex.Continue);
}

/// <summary>For a button that opens the rules: the current mode's, or those of a mode that it makes current.</summary>
public sealed class OpenRulesPopup : Component
{
    private const int CurrentMode = -1;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    public void Open() => Open(CurrentMode);

    /// <summary>
    /// The mode has to be set before the popup opens, since ShowRulesPanel picks texts and pictures
    /// by it. CurrentMode leaves it as it is.
    /// </summary>
    public void Open(int gameMode)
    {
        if (gameMode != CurrentMode)
            CoreData.GameModeID = gameMode;
        _popupRoot.ShowRulesPopup();
    }
}

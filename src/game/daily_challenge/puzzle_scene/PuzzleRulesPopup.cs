using Pipfall.Game.App;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>The puzzle's rules: pages, and a button that turns them and closes the popup after the last.</summary>
public sealed class PuzzleRulesPopup : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    public required IPopup Popup { get; init; }

    public required PagedView Pages { get; init; }

    public required Label ButtonText { get; init; }

    private bool IsOnLastPage => Pages.CurrentPage == Pages.PageCount;

    public void Continue()
    {
        if (IsOnLastPage)
            Popup.ClosePopup();
        else
            Pages.NextPage();
    }

    protected override void OnCreate()
    {
        Pages.PageChanged += _ => LabelButton();
        LabelButton();
    }

    private void LabelButton() =>
        _localizationService.SetToText(ButtonText, IsOnLastPage ? TextIndex.Ok : TextIndex.Continue);
}

/// <summary>Makes the button of its object open the puzzle's rules.</summary>
public sealed class PuzzleRulesButton(Button button) : Component
{
    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    protected override void OnCreate() => button.Clicked += () => _popupRoot.ShowDailyChallengeRulesPopup();
}

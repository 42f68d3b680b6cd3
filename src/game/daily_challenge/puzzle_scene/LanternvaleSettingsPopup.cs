using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>The puzzle's menu: sound, music, the rules, and the way back to the lobby.</summary>
public sealed class LanternvaleSettingsPopup : InGameMenu
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly LifetimeScope _scope = null!;

    public required Label SoundsText { get; init; }

    public required Label MusicText { get; init; }

    public required Label MainMenuText { get; init; }

    public required Label AutosaveText { get; init; }

    public required Label RulesText { get; init; }

    public required Label CancelText { get; init; }

    public void OpenRulesPopup()
    {
        // The popup shows the current mode's rules, and the way here from the calendar sets no mode.
        CoreData.GameModeID = GameModes.DailyChallenge;
        PopupRoot.ShowRulesPopup(_scope);
    }

    public void Main()
    {
        // The classic table's daily mode opens this menu too, and has no level to end.
        if (_scope.Container.TryResolve<IObserver<RequestEndGameMessage>>(out var requests))
            requests.OnNext(new RequestEndGameMessage("settings menu", ShowEndGameScreen: false));
        else
            PopupRoot.GoToMenuBtn();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _localizationService.SetToText(SoundsText, TextIndex.Sounds);
        _localizationService.SetToText(MusicText, TextIndex.Music);
        _localizationService.SetToText(MainMenuText, TextIndex.MainMenu);
        _localizationService.SetToText(AutosaveText, TextIndex.GameSaved);
        _localizationService.SetToText(RulesText, TextIndex.Rules);
        _localizationService.SetToText(CancelText, TextIndex.Cancel);

        // A level can still end behind the menu, which could then no longer leave it.
        if (_scope.Container.TryResolve<IObservable<IDominoGameplayResult>>(out var results))
            results.Subscribe(_ => SceneObject.Destroy()).AddTo(this);
    }
}

/// <summary>The puzzle's back key.</summary>
public sealed class PuzzleSettingsPopupListener : PopupListener
{
    public override void OpenPopup() => PopupService.OpenDailyChallengeSettingsPopup(Scope);
}

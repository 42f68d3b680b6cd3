using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>The puzzle's menu: sound, music, the rules, and the way back to the lobby.</summary>
public sealed class LanternvaleSettingsPopup : Component
{
    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly LifetimeScope _scope = null!;

    public required Label SoundsText { get; init; }

    public required Label MusicText { get; init; }

    public required Label MainMenuText { get; init; }

    public required Label AutosaveText { get; init; }

    public required Label RulesText { get; init; }

    public required Label CancelText { get; init; }

    public required Image SoundImage { get; init; }

    public required Image MusicImage { get; init; }

    public void ToggleSound() => Invert(_playerStateSystem.EnableSfx);

    public void ToggleMusic() => Invert(_playerStateSystem.EnableMusic);

    public void OpenRulesPopup() => _popupRoot.ShowDailyChallengeRulesPopup(_scope);

    public void Main()
    {
        // The classic table's daily mode opens this menu too, and has no level to end.
        if (_scope.Container.TryResolve<IObserver<RequestEndGameMessage>>(out var requests))
            requests.OnNext(new RequestEndGameMessage("settings menu", ShowEndGameScreen: false));
        else
            _popupRoot.GoToMenuBtn();
    }

    protected override void OnCreate() => ShowGamePlaySettings();

    protected override void OnDisable() => GameCore.Instance?.Pause = false;

    private void ShowGamePlaySettings()
    {
        _sound.PlayClick();
        GameCore.Instance?.Pause = true;
        GameCore.Instance?.SaveGame();
        _localizationService.SetToText(SoundsText, TextIndex.Sounds);
        _localizationService.SetToText(MusicText, TextIndex.Music);
        _localizationService.SetToText(MainMenuText, TextIndex.MainMenu);
        _localizationService.SetToText(AutosaveText, TextIndex.GameSaved);
        _localizationService.SetToText(RulesText, TextIndex.Rules);
        _localizationService.SetToText(CancelText, TextIndex.Cancel);
        _playerStateSystem.EnableSfx.Subscribe(ShowSound).AddTo(this);
        _playerStateSystem
            .EnableMusic.Subscribe(isOn => MusicImage.Sprite = isOn ? _popupRoot.MusicOn : _popupRoot.MusicOff)
            .AddTo(this);

        // A level can still end behind the menu, which could then no longer leave it.
        if (_scope.Container.TryResolve<IObservable<IDominoGameplayResult>>(out var results))
            results.Subscribe(_ => SceneObject.Destroy()).AddTo(this);
    }

    private void ShowSound(bool isOn)
    {
        if (isOn)
            _sound.PlayClick();
        SoundImage.Sprite = isOn ? _popupRoot.SoundOn : _popupRoot.SoundOff;
    }

    private void Invert(IReactiveProperty<bool> setting)
    {
        setting.Value = !setting.Value;
        _playerStateSystem.Flush();
    }
}

/// <summary>The puzzle's back key.</summary>
public sealed class PuzzleSettingsPopupListener : PopupListener
{
    public override void OpenPopup() => PopupService.OpenDailyChallengeSettingsPopup(Scope);
}

/*
 * Gives an in-game menu its sound and music switches, and pauses and saves a classic game when the
 * menu is created. The toggles change only the player's settings; the pictures follow through the
 * subscriptions made in OnCreate. Disabling the menu calls PauseGame.Release.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>What the table's and the puzzle's menus share: the sound and music switches, and holding a classic game.</summary>
public abstract class InGameMenu : Component
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly Sound _sound = null!;

    public required Image SoundImage { get; init; }
    public required Image MusicImage { get; init; }

    [Inject]
    protected PopupRoot PopupRoot { get; private set; } = null!;

    public void ToggleSound() => Invert(_playerStateSystem.EnableSfx);

    public void ToggleMusic() => Invert(_playerStateSystem.EnableMusic);

    protected override void OnCreate()
    {
        _sound.PlayClick();
        // Instance is null when there is no classic game, and pausing and saving are then skipped.
        GameCore.Instance?.Pause = true;
        GameCore.Instance?.SaveGame();
        _playerStateSystem.EnableSfx.Subscribe(ShowSound).AddTo(this);
        _playerStateSystem
            .EnableMusic.Subscribe(isOn => MusicImage.Sprite = isOn ? PopupRoot.MusicOn : PopupRoot.MusicOff)
            .AddTo(this);
    }

    protected override void OnDisable() => PauseGame.Release();

    private void ShowSound(bool isOn)
    {
        // Clicks only for the on state, so switching the sound on gives an audible answer.
        if (isOn)
            _sound.PlayClick();
        SoundImage.Sprite = isOn ? PopupRoot.SoundOn : PopupRoot.SoundOff;
    }

    private void Invert(IReactiveProperty<bool> setting)
    {
        // The value changes before the flush, so the flush covers the new setting.
        setting.Value = !setting.Value;
        _playerStateSystem.Flush();
    }
}

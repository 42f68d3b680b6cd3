/*
 * Drives the on/off switches of the settings, with the knob's horizontal position as the switch's
 * own record of its state. A click reads the side, starts a slide and passes the new state to the
 * subclass. SettingButton stores it in the player's setting, and on enabling goes the other way,
 * from setting to knob. OnCreate must run before the knob is placed, because it records how far
 * the knob travels.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>A sliding switch whose state is its knob's side: right is on, left is off.</summary>
public abstract class ToggleButton : Component, IClickHandler
{
    private const float SlideSeconds = 0.5f;

    private Vector2 _btnToggleGraphicsPosition;
    private Tween? _slide;

    /// <summary>The knob, placed at either end of its travel from the middle of its track.</summary>
    public required Image BtnToggleGraphics { get; init; }

    /// <summary>
    /// Answers the state a click leads to, not the present one: at X = -40 (off) it gives true, at
    /// 40 or 0 false.
    /// </summary>
    public static bool GetState(Vector2 position) => position.X < 0;

    public Vector2 CurrentPoint() => new(Math.Clamp(KnobX, -Reach, Reach), 0);

    public float GetTargetXPosition(bool state) => state ? Reach : -Reach;

    public void Toggle()
    {
        var status = GetState(CurrentPoint());
        // Two running slides would both write KnobX, so the old one is stopped first.
        _slide?.Kill();
        _slide = this.TweenValue(() => KnobX, x => KnobX = x, GetTargetXPosition(status), SlideSeconds)
            .WithEase(Ease.OutExpo);
        OnToggleStatusChanged(status);
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Toggle();

    protected override void OnCreate() => _btnToggleGraphicsPosition = BtnToggleGraphics.RectTransform.AnchoredPosition;

    protected void PlaceKnob(bool state)
    {
        _slide?.Kill();
        KnobX = GetTargetXPosition(state);
    }

    protected abstract void OnToggleStatusChanged(bool status);

    /// <summary>
    /// Only the distance counts: a starting X of -40 or 40 gives 40, so on is at 40 and off at -40.
    /// </summary>
    private float Reach => Math.Abs(_btnToggleGraphicsPosition.X);

    private float KnobX
    {
        get => BtnToggleGraphics.RectTransform.AnchoredPosition.X;
        set =>
            BtnToggleGraphics.RectTransform.AnchoredPosition = BtnToggleGraphics.RectTransform.AnchoredPosition with
            {
                X = value,
            };
    }
}

/// <summary>A switch for one of the player's settings.</summary>
public abstract class SettingButton : ToggleButton
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly Sound _sound = null!;

    protected abstract IReactiveProperty<bool> SettingOf(IPlayerStateSystem playerState);

    protected override void OnEnable()
    {
        var isOn = SettingOf(_playerStateSystem).Value;
        PlaceKnob(isOn);
        ShowSprite(isOn);
    }

    protected override void OnToggleStatusChanged(bool status)
    {
        // Stored before the click is played, because PlaySound checks the effects setting:
        // switching effects on is heard, switching them off is silent.
        SettingOf(_playerStateSystem).Value = status;
        ShowSprite(status);
        _sound.PlayClick();
    }

    private void ShowSprite(bool isOn) => BtnToggleGraphics.Sprite = isOn ? _popupRoot.ToggleOn : _popupRoot.ToggleOff;
}

public sealed class SoundButton : SettingButton
{
    protected override IReactiveProperty<bool> SettingOf(IPlayerStateSystem playerState) => playerState.EnableSfx;
}

public sealed class MusicButton : SettingButton
{
    protected override IReactiveProperty<bool> SettingOf(IPlayerStateSystem playerState) => playerState.EnableMusic;
}

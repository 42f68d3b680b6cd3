using Pipfall.Game.Classic;

namespace Pipfall.Game.App;

/// <summary>Opens a popup on the back key, unless a popup that is already open takes the key first.</summary>
public abstract class PopupListener : BubblingInputHandler
{
    public ButtonState TriggerState { get; init; } = ButtonState.Down;

    [Inject]
    protected PopupRoot PopupService { get; private set; } = null!;

    [Inject]
    protected LifetimeScope Scope { get; private set; } = null!;

    public abstract void OpenPopup();

    protected override IDisposable Subscribe(IBubblingObservable<ButtonState> observable) =>
        observable.SubscribeAlwaysConsume(state =>
        {
            if (state == TriggerState)
                OpenPopup();
        });
}

/// <summary>The lobby's back key.</summary>
public sealed class ExitPopupListener : PopupListener
{
    public override void OpenPopup() => PopupService.OpenExitPopup(Scope);
}

/// <summary>The classic table's back key.</summary>
public sealed class GameplaySettingsPopupListener : PopupListener
{
    public override void OpenPopup()
    {
        if (GameCore.Instance is not { IsOver: true })
            PopupService.OpenGameplaySettingsPopup(Scope);
    }
}

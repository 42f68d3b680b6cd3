namespace Pipfall.Core;

/// <summary>Listens to a key's bubbling stream while it is enabled, so the one enabled last hears first.</summary>
public abstract class BubblingInputHandler : Component
{
    [Inject]
    private readonly IInputService _inputService = null!;
    private IBubblingObservable<ButtonState> _observable = null!;
    private IDisposable? _sub;

    /// <summary>The back key unless set.</summary>
    public virtual KeyCode KeyCode { get; init; } = KeyCode.Escape;

    protected virtual IBubblingObservable<ButtonState> GetObservable(IInputService inputService, KeyCode keyCode) =>
        inputService.GetBubblingInput(keyCode);

    protected abstract IDisposable Subscribe(IBubblingObservable<ButtonState> observable);

    protected override void OnCreate() => _observable = GetObservable(_inputService, KeyCode);

    protected override void OnEnable() => _sub = Subscribe(_observable);

    protected override void OnDisable() => _sub?.Dispose();
}

/// <summary>Keeps a key from every listener below its priority.</summary>
public sealed class BubblingInputBlocker : BubblingInputHandler
{
    public int Priority { get; init; }

    protected override IDisposable Subscribe(IBubblingObservable<ButtonState> observable) =>
        observable.SubscribeAlwaysConsume(Priority);
}

/// <summary>Consumes both the press and the release of a key, and fires on one of them.</summary>
public sealed class BubblingInputTerminal : BubblingInputHandler
{
    public ButtonState TriggerState { get; init; }

    /// <summary>Higher hears the key first, however early it was enabled.</summary>
    public int Priority { get; init; }
    public required Action OnTrigger { get; init; }

    protected override IDisposable Subscribe(IBubblingObservable<ButtonState> observable) =>
        observable.SubscribeAlwaysConsume(OnInputChange, Priority);

    private void OnInputChange(ButtonState state)
    {
        if (state == TriggerState)
            OnTrigger();
    }
}

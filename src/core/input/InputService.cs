namespace Pipfall.Core;

/// <summary>What a key did during a frame.</summary>
public enum ButtonState
{
    Down = 0,
    Up = 1,
}

/// <summary>The keys as streams. Each key has one stream of each kind.</summary>
public interface IInputService
{
    IObservable<ButtonState> GetButtonInput(KeyCode button);

    /// <summary>The newest subscriber hears the key first, and can keep it from the others.</summary>
    IBubblingObservable<ButtonState> GetBubblingInput(KeyCode button);
}

/// <summary>Polls each key once a frame while somebody listens to it.</summary>
public sealed class InputService : IInputService
{
    private readonly LazyDictionary<KeyCode, IObservable<ButtonState>> _buttonListeners = new(key => new KeyStream(
        key
    ));
    private readonly LazyDictionary<KeyCode, IBubblingObservable<ButtonState>> _consumableButtonListeners;

    public InputService() =>
        _consumableButtonListeners = _buttonListeners.Select(stream =>
            stream.ToBubblingEvent(BubblingOrder.LastInFirstOut)
        );

    public IObservable<ButtonState> GetButtonInput(KeyCode button) => _buttonListeners[button];

    public IBubblingObservable<ButtonState> GetBubblingInput(KeyCode button) => _consumableButtonListeners[button];

    // Not built from operators: they unsubscribe when a listener throws, and the key would be dead from then on.
    private sealed class KeyStream(KeyCode key) : IObservable<ButtonState>
    {
        public IDisposable Subscribe(IObserver<ButtonState> observer) =>
            FrameStreams.EveryUpdate.Subscribe(_ =>
            {
                if (Input.WentDown(key))
                    observer.OnNext(ButtonState.Down);
                if (Input.WentUp(key))
                    observer.OnNext(ButtonState.Up);
            });
    }
}

/// <summary>Offers the <see cref="InputService"/>.</summary>
public sealed class InputServiceRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<InputService>(Lifetime.Singleton).AsImplementedInterfaces();
}

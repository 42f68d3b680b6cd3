/*
 * Turns events that come at any moment into one steady state per frame. The host's calls queue
 * button and key changes and add up wheel notches; BeginFrame then publishes the next change of
 * each kind, and must run once per frame before the state is read. A press and release between two
 * frames thus show as Began in one frame and Ended in the next.
 */
namespace Pipfall.Platform;

/// <summary>Takes the host's events and deals them out so that no press is lost, however short.</summary>
public sealed class InputDevices
{
    private readonly Queue<Touch> _buttonChanges = new();
    private readonly Queue<(KeyCode Key, bool Down)> _keyChanges = new();
    private readonly HashSet<KeyCode> _heldKeys = [];
    private (KeyCode Key, bool Down)? _keyChange;
    /// <summary>
    /// Outlives PointerLeave, so a held press keeps its last position while Hover is null.
    /// </summary>
    private Vector2 _position;
    private Vector2 _pendingWheel;
    private bool _pressed;

    internal Touch? Touch { get; private set; }
    internal int Reservations { get; set; }
    internal bool IsPressReserved { get; private set; }
    internal Vector2? Hover { get; private set; }
    internal Vector2 Wheel { get; private set; }

    public void PointerMove(Vector2 position) => Hover = _position = position;

    public void PointerLeave() => Hover = null;

    public void PointerDown(Vector2 position) => SetButton(true, position);

    public void PointerUp(Vector2 position) => SetButton(false, position);

    public void Scroll(Vector2 notches) => _pendingWheel += notches;

    /// <summary>A repeat of a held key is ignored.</summary>
    public void KeyDown(KeyCode key)
    {
        if (_heldKeys.Add(key))
            _keyChanges.Enqueue((key, true));
    }

    public void KeyUp(KeyCode key)
    {
        if (_heldKeys.Remove(key))
            _keyChanges.Enqueue((key, false));
    }

    internal bool Changed(KeyCode key, bool down) => _keyChange == (key, down);

    internal void BeginFrame()
    {
        if (_buttonChanges.TryDequeue(out var change))
            Touch = change;
        else
            Touch = _pressed ? new Touch(TouchPhase.Held, _position) : null;
        // Decided only when a press begins and kept through its release, so a reservation made or
        // disposed midway does not change who gets the press.
        if (Touch is { Phase: TouchPhase.Began })
            IsPressReserved = Reservations > 0;
        _keyChange = _keyChanges.TryDequeue(out var key) ? key : null;
        (Wheel, _pendingWheel) = (_pendingWheel, Vector2.Zero);
    }

    private void SetButton(bool pressed, Vector2 position)
    {
        // Moves first, so that even a repeated press or release, which queues nothing, updates the
        // position.
        PointerMove(position);
        if (_pressed == pressed)
            return;
        _pressed = pressed;
        _buttonChanges.Enqueue(new Touch(pressed ? TouchPhase.Began : TouchPhase.Ended, position));
    }
}

namespace Pipfall.Core;

/// <summary>Fires on the press or the release of a key while it is enabled, whoever else has consumed it.</summary>
public sealed class InputTerminal : Component
{
    [Inject]
    private readonly IInputService _inputService = null!;
    private IDisposable? _disposable;

    public required KeyCode KeyCode { get; init; }

    public ButtonState TriggerState { get; init; }

    public required Action OnTrigger { get; init; }

    protected override void OnEnable() => _disposable = _inputService.GetButtonInput(KeyCode).Subscribe(OnInputChange);

    protected override void OnDisable() => _disposable?.Dispose();

    private void OnInputChange(ButtonState state)
    {
        if (state == TriggerState)
            OnTrigger();
    }
}

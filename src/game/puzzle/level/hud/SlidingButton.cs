/*
 * Slides a button between its hidden and its shown place as the subclass's IsButtonShown stream
 * changes. OnCreate notes the hidden place and subscribes; each change cancels the slide under way
 * and starts one the other way. An override of OnCreate must call the base, or the button never
 * follows the stream.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>A button that slides in from where its template put it, and can be clicked only once it has arrived.</summary>
public abstract class SlidingButton : UiComponent
{
    private Vector2 _originalPos;
    private CancellationTokenSource? _tokenSource;

    /// <summary>Where it is shown: from its hidden place if <see cref="UseRelativePosition"/>, else from its anchor.</summary>
    public required Vector2 Target { get; init; }
    public bool UseRelativePosition { get; init; } = true;
    public float Duration { get; init; } = 0.2f;
    public Ease Ease { get; init; } = Ease.Flash;

    public bool ButtonShown { get; private set; }
    /// <summary>
    /// With a hidden place of (0, -200) and a Target of (0, 150), the button comes to rest at (0,
    /// -50).
    /// </summary>
    public Vector2 TargetAnchoredPos => UseRelativePosition ? _originalPos + Target : Target;

    protected Button Button => field ??= Require.NotNull(this.Get<Button>());

    protected abstract IObservable<bool> IsButtonShown();

    protected override void OnCreate()
    {
        // Noted before subscribing, since the stream may give a value at once and start a slide.
        _originalPos = RectTransform.AnchoredPosition;
        Button.Interactable = false;
        IsButtonShown().Subscribe(OnButtonShown).AddTo(this);
    }

    protected override void OnDestroy() => _tokenSource?.Cancel();

    private void OnButtonShown(bool shouldShowButton)
    {
        if (ButtonShown == shouldShowButton)
            return;
        _tokenSource?.Cancel();
        _tokenSource = new CancellationTokenSource();
        ButtonShown = shouldShowButton;
        (shouldShowButton ? ShowButton(_tokenSource.Token) : HideButton(_tokenSource.Token)).Forget();
    }

    private async Task ShowButton(CancellationToken token)
    {
        await SlideTo(TargetAnchoredPos, token);
        // A show that was overtaken by a hide must not make the button clickable.
        Button.Interactable = !token.IsCancellationRequested;
    }

    private Task HideButton(CancellationToken token) => SlideTo(_originalPos, token);

    private Task SlideTo(Vector2 position, CancellationToken token)
    {
        // Blocks clicks during a slide either way; only ShowButton lifts this, at its end.
        Button.Interactable = false;
        return RectTransform.AnchoredMoveTo(position, Duration).WithEase(Ease).WaitAsync(token);
    }
}

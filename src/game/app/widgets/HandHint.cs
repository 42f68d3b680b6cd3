namespace Pipfall.Game.App;

/// <summary>The hand that shows the player a move. A new gesture replaces the one that is playing.</summary>
public abstract class BaseHandHint : Component
{
    private const float SwipeSeconds = 1;

    private Tween? _currentTween;
    private Tween? _fade;

    public Vector3 TapStartScale { get; init; } = new(1.2f);
    public Vector3 TapTargetScale { get; init; } = new(0.7f);
    public float TapDuration { get; init; } = 0.55f;
    public Ease TapEase { get; init; } = Ease.OutBack;
    public Ease SwipeEase { get; init; } = Ease.InOutCubic;
    public float FadeOutDuration { get; init; } = 0.4f;

    protected abstract float Alpha { get; set; }

    /// <summary>Takes a world position. Cancelling hides the hand and ends the task normally.</summary>
    public Task Tap(Vector3 target, CancellationToken token = default) =>
        RunTween(
            () =>
            {
                Transform.Position = target;
                return Transform.ScaleTo(TapTargetScale, TapDuration).From(TapStartScale).WithEase(TapEase);
            },
            token
        );

    public Task Swipe(Vector3 from, Vector3 to, CancellationToken token = default) =>
        RunTween(() => Transform.MoveTo(to, SwipeSeconds).From(from).WithEase(SwipeEase), token);

    public void ShowHand()
    {
        _fade?.Kill();
        Alpha = 1;
        Transform.LocalScale = Vector3.One;
    }

    public void HideHand()
    {
        _fade?.Kill();
        if (FadeOutDuration <= float.Epsilon)
            Alpha = 0;
        else
            _fade = this.TweenValue(() => Alpha, alpha => Alpha = alpha, 0, FadeOutDuration);
    }

    private async Task RunTween(Func<Tween> makeTween, CancellationToken token)
    {
        if (token.IsCancellationRequested || IsDestroyed)
            return;
        var replaced = _currentTween;
        _currentTween = null;
        ShowHand();
        var tween = _currentTween = makeTween();
        replaced?.Kill();

        await tween.WaitAsync(token).SuppressCancellation();

        // A gesture that was replaced leaves the hand to its successor.
        if (_currentTween != tween)
            return;
        _currentTween = null;
        HideHand();
    }
}

/// <summary>A hand on a canvas, where world positions are screen pixels.</summary>
public sealed class UiHandHint : BaseHandHint
{
    public required CanvasGroup CanvasGroup { get; init; }

    protected override float Alpha
    {
        get => CanvasGroup.Alpha;
        set => CanvasGroup.Alpha = value;
    }
}

/// <summary>A hand in a camera's world.</summary>
public sealed class SpriteHandHint : BaseHandHint
{
    public required SpriteRenderer SpriteRenderer { get; init; }

    protected override float Alpha
    {
        get => SpriteRenderer.Color.A;
        set => SpriteRenderer.SetAlpha(value);
    }
}

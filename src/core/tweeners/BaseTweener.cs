namespace Pipfall.Core;

/// <summary>A description of a tween.</summary>
public interface ITweener
{
    Tween CreateTween();
}

/// <summary>The settings that every tween has; times are in seconds.</summary>
public abstract class BaseTweener(float duration, Ease ease, int loopCount, LoopType loopType, float delay) : ITweener
{
    /// <summary>Of one loop.</summary>
    public float Duration { get; init; } = duration;
    public Ease Ease { get; init; } = ease;
    public int LoopCount { get; init; } = loopCount;
    public LoopType LoopType { get; init; } = loopType;
    public float Delay { get; init; } = delay;

    public Tween CreateTween() => CreateTweenInternal().WithEase(Ease).WithLoops(LoopCount, LoopType).WithDelay(Delay);

    protected abstract Tween CreateTweenInternal();
}

/// <summary>Keeps a tweener's tween for as long as it lives, and plays it at creation or at every enable.</summary>
public abstract class BaseTweenerComponent<T> : Component
    where T : BaseTweener
{
    public required T Tweener { get; init; }
    public bool AutoPlay { get; init; } = true;
    public bool RestartOnEnable { get; init; }

    public Tween Tween
    {
        get => field ?? throw new InvalidOperationException($"{SceneObject} has never been active.");
        private set;
    }

    protected override void OnCreate()
    {
        Tween = Tweener.CreateTween().Replayable().Pause();
        if (AutoPlay && !RestartOnEnable)
            Tween.Play();
    }

    protected override void OnEnable()
    {
        if (RestartOnEnable)
            Tween.Restart();
    }

    protected override void OnDestroy() => Tween.Kill();
}

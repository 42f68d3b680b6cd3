using System.Runtime.CompilerServices;

namespace Pipfall.Platform;

/// <summary>How the loops of a tween follow each other.</summary>
public enum LoopType
{
    Restart,

    /// <summary>There and back: every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change of a value over time. It plays from when it is made, and is killed when it completes or its owner is
/// destroyed. <see cref="Tweens"/> makes them.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    private readonly ISceneNode _owner;
    private readonly float _duration;
    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private bool _ignoresTimeScale;
    private bool _isReplayable;
    private LoopStage _stage = LoopStage.Update;
    private Action? _completed;

    private double _elapsed;
    private bool _isKilled;
    private IDisposable? _frames;
    private TaskCompletionSource? _ended;

    private protected Tween(ISceneNode owner, float duration)
    {
        _owner = owner;
        _duration = Math.Max(duration, 0);
        Play();
    }

    /// <summary>Not killed; it may be paused.</summary>
    public bool IsActive => !_isKilled && !_owner.IsDestroyed;

    public bool IsPlaying => IsActive && _frames is not null;

    public bool IsComplete { get; private set; }

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween WithEase(Ease ease) => Set(ref _ease, ease);

    /// <summary>Seconds before the first loop.</summary>
    public Tween WithDelay(float seconds) => Set(ref _delay, seconds);

    public Tween WithLoops(int count, LoopType type = LoopType.Restart) =>
        Set(ref _loops, count == 0 ? 1 : count).Set(ref _loopType, type);

    public Tween IgnoringTimeScale(bool ignore = true) => Set(ref _ignoresTimeScale, ignore);

    /// <summary>Keeps the tween alive when it completes, so that it can be restarted.</summary>
    public Tween Replayable() => Set(ref _isReplayable, true);

    /// <summary>Not called for a tween that is killed first.</summary>
    public Tween OnComplete(Action action) => Set(ref _completed, _completed + action);

    public Tween AtStage(LoopStage stage)
    {
        _stage = stage;
        return IsPlaying ? Pause().Play() : this;
    }

    /// <summary>Goes on from where it stands; a complete tween stays complete.</summary>
    public Tween Play()
    {
        if (IsActive && !IsComplete)
            _frames ??= Frames.Every(Advance, _stage);
        return this;
    }

    public Tween Pause()
    {
        _frames?.Dispose();
        _frames = null;
        return this;
    }

    /// <summary>Back to the start value, to play again after the delay.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;
        _elapsed = 0;
        IsComplete = false;
        Show(0);
        Play();
    }

    /// <summary>Ends it where it stands.</summary>
    public void Kill()
    {
        _isKilled = true;
        Pause();
        ReleaseWaiters();
    }

    /// <summary>Ends when the tween completes or is killed. Cancelling kills the tween and cancels the wait.</summary>
    public async Task WaitAsync(CancellationToken token = default)
    {
        if (IsActive && !IsComplete)
        {
            var ended = (_ended ??= new TaskCompletionSource()).Task;
            using var cancellation = token.Register(Kill);
            await ended;
        }
        token.ThrowIfCancellationRequested();
    }

    public TaskAwaiter GetAwaiter() => WaitAsync().GetAwaiter();

    /// <summary>Sets the value: the start at 0 and the end at 1, and beyond them in the same line.</summary>
    private protected abstract void Show(float progress);

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    private void Advance()
    {
        if (!IsActive)
        {
            Kill();
            return;
        }

        _elapsed += _ignoresTimeScale ? Time.UnscaledDelta : Time.Delta;
        if (_elapsed < _delay)
            return;

        var loopsDone = _duration > 0 ? (_elapsed - _delay) / _duration : Math.Abs(_loops);
        var isLastFrame = _loops > 0 && loopsDone >= _loops;
        var progress = isLastFrame ? Progress(_loops - 1, 1) : Progress((int)loopsDone, (float)(loopsDone % 1));
        EngineConsole.Guard((Tween: this, progress), static step => step.Tween.Show(step.progress));
        if (isLastFrame && IsActive)
            Complete();
    }

    private float Progress(int loop, float time) =>
        _loopType switch
        {
            LoopType.Yoyo when loop % 2 == 1 => _ease.Apply(1 - time),
            LoopType.Incremental => loop + _ease.Apply(time),
            _ => _ease.Apply(time),
        };

    private void Complete()
    {
        IsComplete = true;
        _isKilled = !_isReplayable;
        Pause();
        EngineConsole.Raise(_completed);
        ReleaseWaiters();
    }

    private void ReleaseWaiters() => Interlocked.Exchange(ref _ended, null)?.SetResult();
}

/// <summary>A tween of one kind of value. Its start is the value it finds when it first moves.</summary>
public sealed class Tween<T>(
    ISceneNode owner,
    Func<T> get,
    Action<T> set,
    T end,
    float duration,
    Func<T, T, float, T> lerp
) : Tween(owner, duration)
    where T : struct
{
    private T? _start;

    /// <summary>Sets the value at once, whatever the delay, and runs from there.</summary>
    public Tween From(T start)
    {
        _start = start;
        set(start);
        return this;
    }

    private protected override void Show(float progress)
    {
        _start ??= get();
        set(progress == 1 ? end : lerp(_start.Value, end, progress));
    }
}

namespace Pipfall.Platform;

/// <summary>
/// Waits that are polled once per frame, on the main thread. A wait that is added during a pass first runs in the next
/// one, and a cancelled wait ends at its next poll.
/// </summary>
public static class Frames
{
    /// <summary>Goes on when the loop next reaches <paramref name="stage"/>, which may be later in this frame.</summary>
    public static Task Yield(LoopStage stage = LoopStage.Update, CancellationToken token = default) =>
        Until(static () => true, token, stage);

    public static Task Next(CancellationToken token = default, LoopStage stage = LoopStage.Update) =>
        Skip(1, token, stage);

    public static Task Skip(int frames, CancellationToken token = default, LoopStage stage = LoopStage.Update)
    {
        var due = Time.FrameCount + frames;
        return Until(() => Time.FrameCount >= due, token, stage);
    }

    /// <summary>Waits in game time.</summary>
    public static Task Delay(double seconds, CancellationToken token = default, LoopStage stage = LoopStage.Update)
    {
        var due = Time.Now + seconds;
        return Until(() => Time.Now >= due, token, stage);
    }

    /// <summary>Waits in real time, whatever the time scale.</summary>
    public static Task DelayUnscaled(
        double seconds,
        CancellationToken token = default,
        LoopStage stage = LoopStage.Update
    )
    {
        var due = Time.Unscaled + seconds;
        return Until(() => Time.Unscaled >= due, token, stage);
    }

    public static Task While(
        Func<bool> condition,
        CancellationToken token = default,
        LoopStage stage = LoopStage.Update
    ) => Until(() => !condition(), token, stage);

    /// <summary>The condition is first tested at the next pass, not by this call.</summary>
    public static Task Until(
        Func<bool> condition,
        CancellationToken token = default,
        LoopStage stage = LoopStage.Update
    )
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        var wait = new ConditionWait(condition, token);
        Engine.Current.Waits.Add(stage, wait);
        return wait.Task;
    }

    /// <summary>Calls <paramref name="action"/> every frame until the result is disposed. A failure is logged.</summary>
    public static IDisposable Every(Action action, LoopStage stage = LoopStage.Update)
    {
        var repeat = new Repeat(action);
        Engine.Current.Waits.Add(stage, repeat);
        return repeat;
    }

    private sealed class ConditionWait(Func<bool> condition, CancellationToken token) : TaskCompletionSource, IPolled
    {
        public bool Poll()
        {
            try
            {
                return token.IsCancellationRequested ? TrySetCanceled(token) : condition() && TrySetResult();
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
        }
    }

    private sealed class Repeat(Action action) : IPolled, IDisposable
    {
        private Action? _action = action;

        public bool Poll()
        {
            EngineConsole.Guard(_action);
            return _action is null;
        }

        public void Dispose() => _action = null;
    }
}

internal interface IPolled
{
    /// <summary>True when it needs no further poll.</summary>
    bool Poll();
}

internal sealed class FrameQueues
{
    private readonly List<IPolled>[] _running =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly List<IPolled>[] _added =
    [
        [],
        [],
        [],
        [],
    ];

    public int Count => _running.Concat(_added).Sum(waits => waits.Count);

    public void Add(LoopStage stage, IPolled wait)
    {
        lock (_added)
            _added[(int)stage].Add(wait);
    }

    public void Run(LoopStage stage)
    {
        var running = _running[(int)stage];
        lock (_added)
        {
            running.AddRange(_added[(int)stage]);
            _added[(int)stage].Clear();
        }
        running.RemoveAll(static wait => wait.Poll());
    }
}

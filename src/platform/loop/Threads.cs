using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Pipfall.Platform;

/// <summary>The way back to the frame loop's thread. What is posted runs in order, early in the next frame.</summary>
public static class MainThread
{
    public static bool IsCurrent => Engine.Owning?.MainThread.IsCurrent ?? false;

    public static void Post(Action action) =>
        Engine.Owning?.MainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>Goes on at once when already on the main thread.</summary>
    public static ThreadSwitch Switch() => new(IsCurrent, Post);
}

/// <summary>The worker pool. Going through here lets the headless host wait for the work between frames.</summary>
public static class Workers
{
    public static ThreadSwitch Switch() => new(false, Queue);

    public static Task Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });

    /// <summary>The task ends on the main thread in a later frame, however quick the work is; never block on it.</summary>
    public static async Task<T> Run<T>(Func<T> work)
    {
        await Switch();
        try
        {
            return work();
        }
        finally
        {
            await MainThread.Switch();
        }
    }

    private static void Queue(Action work)
    {
        var count = Engine.Owning?.Workers;
        count?.Enter();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            EngineConsole.Guard(work);
            count?.Leave();
        });
    }
}

/// <summary>Awaiting it moves the rest of the method to another thread.</summary>
public readonly struct ThreadSwitch(bool alreadyThere, Action<Action> schedule) : INotifyCompletion
{
    public bool IsCompleted => alreadyThere;

    public ThreadSwitch GetAwaiter() => this;

    public void OnCompleted(Action continuation) => schedule(continuation);

    public void GetResult() { }
}

internal sealed class WorkerCount
{
    private readonly object _gate = new();
    private int _busy;

    public void Enter()
    {
        lock (_gate)
            _busy++;
    }

    public void Leave()
    {
        lock (_gate)
        {
            _busy--;
            Monitor.PulseAll(_gate);
        }
    }

    public bool WaitUntilIdle(TimeSpan limit)
    {
        lock (_gate)
        {
            while (_busy > 0)
                if (!Monitor.Wait(_gate, limit))
                    return false;
            return true;
        }
    }
}

internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly AutoResetEvent _arrived = new(false);
    private SynchronizationContext? _previous;
    private int _threadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    public int PostedCount => _posted.Count;

    /// <summary>Makes the calling thread the main thread.</summary>
    public void Adopt()
    {
        _threadId = Environment.CurrentManagedThreadId;
        if (Current == this)
            return;
        _previous = Current;
        SetSynchronizationContext(this);
    }

    public void Release()
    {
        _threadId = 0;
        if (Current == this)
            SetSynchronizationContext(_previous);
    }

    public override void Post(SendOrPostCallback callback, object? state)
    {
        _posted.Enqueue((callback, state));
        _arrived.Set();
    }

    public override SynchronizationContext CreateCopy() => this;

    public void WaitForPost(TimeSpan limit) => _arrived.WaitOne(limit);

    /// <summary>Runs the oldest posts only, so that a task that keeps posting cannot hold the frame.</summary>
    public void Drain(int count)
    {
        for (var left = count; left > 0 && _posted.TryDequeue(out var item); left--)
            EngineConsole.Guard(item, static item => item.Callback(item.State));
    }
}

using System.Diagnostics;

namespace Pipfall.Platform;

/// <summary>The file writes under way on worker threads, so that the process can wait for them before it ends.</summary>
public sealed partial class PendingWrites
{
    /// <summary>How long an exit waits for a disk that does not answer.</summary>
    public static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(5);

    private readonly List<Task> _writes = [];

    /// <summary>Starts a write on a worker. The task ends there too, since <see cref="Drain"/> blocks the main thread.</summary>
    public Task Start(Action write)
    {
        var writing = WriteOnWorker(write);
        lock (_writes)
        {
            _writes.RemoveAll(earlier => earlier.IsCompleted);
            _writes.Add(writing);
        }
        return writing;
    }

    /// <summary>Blocks until every write has ended, well or badly; false when the limit came first.</summary>
    public bool Drain(TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (FirstUnfinished() is { } write)
        {
            var left = limit - waited.Elapsed;

            // WaitAny, because Wait would rethrow a failure that belongs to whoever started the write.
            if (left <= TimeSpan.Zero || Task.WaitAny([write], left) < 0)
                return false;
        }

        return true;
    }

    private static async Task WriteOnWorker(Action write)
    {
        await Workers.Switch();
        write();
    }

    private Task? FirstUnfinished()
    {
        lock (_writes)
            return _writes.Find(write => !write.IsCompleted);
    }
}

namespace Pipfall.Game.LocalServices;

/// <summary>Calls back as an outside service does: in a later frame, in order, and no more once it is disposed.</summary>
internal sealed class LaterCalls : IDisposable
{
    private readonly CancellationTokenSource _ended = new();

    /// <summary>The delay is in real time.</summary>
    public void Add(Action call, double seconds = 0) => Run(call, seconds).Forget();

    public void Dispose() => _ended.Cancel();

    private async Task Run(Action call, double seconds)
    {
        var (frame, due) = (Time.FrameCount, Time.Unscaled + seconds);
        await Frames.Until(() => Time.FrameCount > frame && Time.Unscaled >= due, _ended.Token);
        call();
    }
}

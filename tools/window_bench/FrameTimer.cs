namespace Pipfall.WindowBench;

/// <summary>
/// Times whole frames. It takes the waiting between them over from the host, so that the game still runs at 60 a second
/// and whatever else lies between the starts of two frames is work.
/// </summary>
internal sealed class FrameTimer : IDisposable
{
    private const double FrameSeconds = 1 / 60.0;

    private readonly List<double> _milliseconds = new(capacity: 10_000);
    private readonly IDisposable _everyFrame;
    private double _waited;

    public FrameTimer() => _everyFrame = Frames.Every(NoteLastFrameAndWait, LoopStage.EarlyUpdate);

    /// <summary>The number of the frame under way.</summary>
    public int Current => _milliseconds.Count;

    /// <summary>The milliseconds of each finished frame from <paramref name="first"/> on.</summary>
    public List<double> Since(int first) => _milliseconds[first..];

    public void Dispose() => _everyFrame.Dispose();

    private void NoteLastFrameAndWait()
    {
        Application.TargetFrameRate = int.MaxValue;
        var work = Time.UnscaledDelta - _waited;
        _milliseconds.Add(1000 * work);
        var before = Time.Realtime;
        SDL.SDL3.SDL_DelayNS((ulong)(1e9 * Math.Max(0, FrameSeconds - work)));
        _waited = Time.Realtime - before;
    }
}

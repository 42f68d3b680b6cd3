using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pipfall.Platform;

/// <summary>Runs the real game without devices: a stepped clock, injected input, its own folders, pictures on demand.</summary>
public partial class HeadlessHost : IHost, IDisposable
{
    /// <summary>What a shell reports for a process that aborted.</summary>
    public const int AbortExitCode = 134;

    /// <summary>The longest that real work (files, sockets) is waited for before it counts as hung.</summary>
    private static readonly TimeSpan RealWorkLimit = TimeSpan.FromSeconds(60);

    private readonly string _root = Directory.CreateTempSubdirectory("pipfall-").FullName;
    private readonly List<ConsoleLine> _console = [];
    private Engine? _engine;
    private DateTime _utcAtZero = new(2024, 3, 12, 12, 0, 0, DateTimeKind.Utc);

    public HeadlessHost()
    {
        Folders = new(Path.Combine(_root, "data"), Path.Combine(_root, "cache"), Path.Combine(_root, "config"));
        foreach (var folder in (string[])[Folders.Data, Folders.Cache, Folders.Config])
            Directory.CreateDirectory(folder);
    }

    public HostFolders Folders { get; }
    public DeviceFacts Device { get; set; } = new();
    public string Version { get; set; } = "1.0.0";
    public bool IsNetworkReachable { get; set; } = true;
    public double Realtime { get; private set; }
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    public Random Random { get; set; } = new(1);
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>How long each frame held the main thread, in wall-clock milliseconds, over all runs.</summary>
    public List<double> FrameMilliseconds { get; } = [];

    /// <summary>Seconds that one step lasts.</summary>
    public double FrameLength { get; set; } = 1 / 60.0;

    /// <summary>Runs with the stepped clock; setting it moves the wall clock only.</summary>
    public DateTime UtcNow
    {
        get => _utcAtZero.AddSeconds(Realtime);
        set => _utcAtZero = DateTime.SpecifyKind(value, DateTimeKind.Utc).AddSeconds(-Realtime);
    }

    /// <summary>Absent while the game runs.</summary>
    public int? ExitCode
    {
        get => field ?? (_engine is { HasExited: true } ? 0 : null);
        private set;
    }

    public Engine Engine => _engine ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>Everything logged since the host was made, over all its runs.</summary>
    public IReadOnlyList<ConsoleLine> ConsoleLines
    {
        get
        {
            lock (_console)
                return [.. _console];
        }
    }

    /// <summary>How many waits and per-frame callbacks the loop holds; steady growth is a leak.</summary>
    public int PendingWaits => Engine.Waits.Count;

    /// <summary>Hands over <see cref="ConsoleLines"/> and forgets them, for runs too long to keep them all.</summary>
    public IReadOnlyList<ConsoleLine> TakeConsoleLines()
    {
        lock (_console)
        {
            var lines = ConsoleLines;
            _console.Clear();
            return lines;
        }
    }

    /// <summary>Starts a game, by default one empty scene. A run still under way is closed first; the folders stay.</summary>
    public void Start(GameDefinition? game = null)
    {
        Close();
        ExitCode = null;
        _engine = new Engine(this, game ?? GameDefinition.OfScene(() => new SceneObject("Scene")));
        _pictureIsStale = true;
        _engine.Start();
    }

    /// <summary>Closes the window: an orderly quit.</summary>
    public void Close()
    {
        _engine?.MainThread.Adopt();
        _engine?.Quit();
        Kill();
    }

    /// <summary>Drops the run as a killed process would: nothing more is saved.</summary>
    public void Kill()
    {
        if (_engine is null)
            return;
        FinishWork();
        _engine.Dispose();
        ExitCode = ExitCode;
        _engine = null;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            RunFrame(FrameLength);
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength));

    /// <summary>One frame that comes late, as after a suspended machine.</summary>
    public void Stall(double seconds) => RunFrame(seconds);

    public void StepUntil(
        Func<bool> condition,
        double limitSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var due = Realtime + limitSeconds; !condition(); Step())
            if (Realtime > due)
                throw new TimeoutException($"Not true after {limitSeconds} s of game time: {what}{ErrorReport()}");
    }

    /// <summary>Runs frames with the clock held, so that real sockets cannot lose a race against stepped time-outs.</summary>
    public void PumpUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var started = Stopwatch.GetTimestamp(); !condition(); RunFrame(0))
        {
            if (Stopwatch.GetElapsedTime(started) > RealWorkLimit)
                throw new TimeoutException($"Never became true: {what}{ErrorReport()}");
            Engine.MainThread.WaitForPost(TimeSpan.FromMilliseconds(1));
        }
    }

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    public void Await(Task task, double limitSeconds = 30)
    {
        StepUntil(() => task.IsCompleted, limitSeconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double limitSeconds = 30)
    {
        Await((Task)task, limitSeconds);
        return task.Result;
    }

    /// <summary>Saves the screen as a PNG, <paramref name="width"/> pixels wide.</summary>
    public void Screenshot(string path, int width = 540)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screen.CapturePng(width));
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        try
        {
            Close();
        }
        finally
        {
            DropPicture();
            if (Directory.Exists(_root))
                Directory.Delete(_root, recursive: true);
        }
    }

    void IHost.OpenUrl(Uri address) => OpenedUrls.Add(address);

    void IHost.Exit(int code) => ExitCode = code;

    void IHost.Abort() => ExitCode = AbortExitCode;

    void IHost.Write(ConsoleLine line)
    {
        lock (_console)
            _console.Add(line);
    }

    private void RunFrame(double seconds)
    {
        Engine.MainThread.Adopt();
        FinishWork();
        Realtime += seconds;
        var started = Stopwatch.GetTimestamp();
        Engine.Frame();
        FrameMilliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        DrawPicture();
    }

    // Worker results then always arrive in the same frame, however busy the machine is.
    private void FinishWork()
    {
        if (!Engine.Workers.WaitUntilIdle(RealWorkLimit))
            throw new TimeoutException("Work on the worker pool did not finish.");
    }

    private string ErrorReport() =>
        string.Concat(
            ConsoleLines
                .Where(line => line.Severity == ConsoleSeverity.Error)
                .Take(3)
                .Select(line => $"\nLogged: {line}")
        );
}

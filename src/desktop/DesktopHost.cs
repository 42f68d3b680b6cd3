using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Pipfall.Desktop;

/// <summary>Runs a game in a window, on the real clock, with the machine's mouse, keyboard and speakers.</summary>
internal sealed partial class DesktopHost(GameWindow window, HostFolders folders) : IHost
{
    private const double SecondsBetweenNetworkChecks = 2;

    // A third of a second without a new picture: the user is looking, not acting, and a slow frame goes unnoticed.
    private const int QuietFrames = 20;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private (bool IsReachable, double StaleAt) _network;
    private double _frameDue;
    private int _exitCode;
    private int _framesWithoutDrawing;

    public HostFolders Folders => folders;
    public DeviceFacts Device => field ??= Machine.Facts() with { Graphics = window.Graphics };
    public string Version { get; } = typeof(DesktopHost).Assembly.GetName().Version!.ToString(3);
    public double Realtime => _clock.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
    public Random Random => Random.Shared;

    public bool IsNetworkReachable
    {
        get
        {
            if (Realtime >= _network.StaleAt)
                _network = (NetworkInterface.GetIsNetworkAvailable(), Realtime + SecondsBetweenNetworkChecks);
            return _network.IsReachable;
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Plays until the game or the user ends it, and gives the exit code.</summary>
    public int Run(GameDefinition game)
    {
        using var interrupt = CloseOn(PosixSignal.SIGINT);
        using var termination = CloseOn(PosixSignal.SIGTERM);
        using var hangUp = CloseOn(PosixSignal.SIGHUP);
        using var engine = new Engine(this, game);
        EngineConsole.Log(window.Choice);

        // The first picture comes before the speakers, which can be slow to open; what starts meanwhile waits for them.
        engine.Audio.HasDevice = true;
        engine.Start();
        RunFrame(engine);
        window.SetIcon(Sprite.Load("icon"));
        using var speakers = new AudioDevice(engine.Audio);

        while (!engine.HasExited)
        {
            WaitForNextFrame();
            HandleEvents(engine, speakers);
            RunFrame(engine);
        }
        return _exitCode;
    }

    public void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineConsole.Warning($"[Application] Could not open an address: {SDL_GetError()}");
    }

    public void Write(ConsoleLine line) =>
        (line.Severity == ConsoleSeverity.Plain ? Console.Out : Console.Error).WriteLine(line);

    public void Exit(int code) => _exitCode = code;

    public void Abort() => Environment.FailFast("The game was asked to crash.");

    private void RunFrame(Engine engine)
    {
        engine.Frame();
        _framesWithoutDrawing = engine.NeedsDraw ? 0 : _framesWithoutDrawing + 1;
        if (engine.NeedsDraw && !engine.HasExited)
            window.Present(engine.Draw);
        else if (_framesWithoutDrawing > QuietFrames)
            window.WarmUp();
    }

    private void WaitForNextFrame()
    {
        var rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60;
        var now = Realtime;

        // A late frame is not caught up with.
        _frameDue = Math.Max(_frameDue + 1.0 / rate, now);
        if (_frameDue > now)
            SDL_DelayNS((ulong)((_frameDue - now) * 1e9));
    }
}

using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>One run of a game on a host: owns the frame loop, and is what the platform's static classes speak to.</summary>
public sealed class Engine : IDisposable
{
    private static readonly AsyncLocal<Engine?> StartedUnder = new();
    private static Engine? _current;

    private readonly GameDefinition _game;
    private readonly List<SKRectI> _damageRects = [];
    private DisplayList _drawn = new();
    private DisplayList _drawing = new();
    private DisplayList? _captured;
    private bool _isDrawn;
    private SKMatrix _drawnUnder;
    private bool _quitRequested;

    public Engine(IHost host, GameDefinition game)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another engine is still running in this process.");
        Host = host;
        _game = game;
        World = new World(game);
        Time = new FrameTime(host.Realtime);
        _current = StartedUnder.Value = this;
        MainThread.Adopt();
        Screen.Invalidate();
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The run that the calling task belongs to, so that a straggler cannot reach into a later run.</summary>
    internal static Engine? Owning =>
        _current is { MainThread.IsCurrent: true } ? _current : StartedUnder.Value ?? _current;

    internal static Engine? CurrentOrNone => _current;

    public IHost Host { get; }

    /// <summary>Where the host reports the pointer and the keys.</summary>
    public InputDevices Devices { get; } = new();

    /// <summary>Where the host pulls the sound from.</summary>
    public AudioOutput Audio { get; } = new();

    /// <summary>The UI, drawn over the cameras' picture.</summary>
    internal IOverlay? Overlay { get; set; }

    /// <summary>True once the game has ended; the host then stops calling <see cref="Frame"/>.</summary>
    public bool HasExited { get; private set; }

    /// <summary>True when the picture has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw => Screen.IsInvalid;

    internal bool IsQuitting { get; private set; }
    internal World World { get; }
    internal FrameTime Time { get; }
    internal MainThreadContext MainThread { get; } = new();
    internal FrameQueues Waits { get; } = new();
    internal WorkerCount Workers { get; } = new();
    internal ApplicationEvents Events { get; } = new();
    internal RunLocals Locals { get; } = new();

    /// <summary>Builds the root and the first scene.</summary>
    public void Start()
    {
        EngineConsole.Guard(_game.BeforeFirstScene);
        World.LoadFirstScene();
        EngineConsole.Guard(_game.AfterFirstScene);
        SetFocused(true);
    }

    public void Frame()
    {
        if (HasExited)
            return;
        Time.Advance(Host.Realtime);
        Devices.BeginFrame();
        // Counted first, or work that a new scene starts would race to be back within this frame.
        var posted = MainThread.PostedCount;
        World.RunSceneChanges();
        MainThread.Drain(posted);
        Waits.Run(LoopStage.EarlyUpdate);
        World.Components.RunFirstFrames();
        EngineConsole.Guard(Overlay, static overlay => overlay?.HandleInput());
        Waits.Run(LoopStage.Update);
        World.Components.RunUpdates();
        Waits.Run(LoopStage.LateUpdate);
        World.Components.RunLateUpdates();
        World.FinishDestroying();
        EngineConsole.Guard(Overlay, static overlay => overlay?.Layout());
        Waits.Run(LoopStage.EndOfFrame);
        if (_quitRequested)
            Quit();
    }

    /// <summary>
    /// Brings the screen in <paramref name="viewport"/> (the canvas's pixels) up to date. Unless
    /// <paramref name="whole"/>, the canvas must still hold the last picture that this drew there.
    /// </summary>
    public Damage Draw(SKCanvas canvas, SKRectI viewport, bool whole = true)
    {
        Screen.IsInvalid = false;
        var started = Host.Realtime;
        var (last, next) = (_drawn, _drawing);
        var damage = Damage.Whole(viewport);
        try
        {
            var device = canvas.TotalMatrix;
            next.Collect(World, Overlay, device, viewport);
            if (!whole && _isDrawn && last.Viewport == viewport && _drawnUnder == device)
                damage = next.DamageSince(last, _damageRects);
            (_drawn, _drawing, _isDrawn, _drawnUnder) = (next, last, false, device);
            if (!damage.IsEmpty)
                Paint(next, canvas, damage);
            _isDrawn = true;
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
        }
        Time.LastDrawDuration = (float)(Host.Realtime - started);
        return damage;
    }

    /// <summary>A whole picture, leaving alone what <see cref="Draw"/> knows of the last one.</summary>
    internal void Render(SKCanvas canvas, SKRectI viewport)
    {
        var list = _captured ??= new DisplayList();
        try
        {
            list.Collect(World, Overlay, canvas.TotalMatrix, viewport);
            Paint(list, canvas, Damage.Whole(viewport));
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception);
        }
        finally
        {
            list.Forget();
        }
    }

    private static void Paint(DisplayList list, SKCanvas canvas, Damage damage)
    {
        Sprite.Viewport = (canvas, list.Viewport);
        try
        {
            list.Paint(canvas, damage);
        }
        finally
        {
            Sprite.Viewport = default;
        }
    }

    public void SetFocused(bool focused)
    {
        EngineConsole.Raise(Events.Focused, focused);
        World.Broadcast(component => component.OnFocus(focused));
    }

    public void SetPaused(bool paused)
    {
        World.Broadcast(component => component.OnPause(paused));
        EngineConsole.Raise(Events.Paused, paused);
    }

    /// <summary>The orderly end: scenes end, the root is destroyed, pending writes finish. Not for use inside a frame.</summary>
    public void Quit()
    {
        if (IsQuitting || HasExited)
            return;
        IsQuitting = true;
        EngineConsole.Raise(Events.Quitting);
        World.Broadcast(static component => component.OnQuit());
        World.DestroyEverything();
        MainThread.Drain(MainThread.PostedCount);
        MarkExited();
    }

    internal void RequestQuit() => _quitRequested = true;

    internal void Exit(int code)
    {
        if (HasExited)
            return;
        IsQuitting = true;
        MarkExited();
        Host.Exit(code);
    }

    internal void Abort()
    {
        HasExited = IsQuitting = true;
        Host.Abort();
    }

    private void MarkExited()
    {
        EngineConsole.Raise(Events.Exiting);
        HasExited = true;
    }

    /// <summary>Lets go of the process without ending the game in order; <see cref="Quit"/> does that.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;
        HasExited = IsQuitting = true;
        Locals.Dispose();
        MainThread.Release();
        _current = StartedUnder.Value = null;
    }
}

/// <summary>What the frame loop needs of the UI.</summary>
internal interface IOverlay
{
    void HandleInput();

    void Layout();

    /// <summary>Lists what the UI draws, over the cameras' picture.</summary>
    void Collect(DisplayList list);
}

namespace Pipfall.Platform;

/// <summary>The first entry of a service registered under this interface, after the build callbacks.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Runs once every initialize entry of the scope has.</summary>
public interface IStartable
{
    void Start();
}

/// <summary>Begun after the start entries and not awaited. The token is cancelled when the scope ends.</summary>
public interface IAsyncStartable
{
    Task StartAsync(CancellationToken cancellation);
}

/// <summary>Runs once every start entry of the scope has.</summary>
public interface IPostStartable
{
    void PostStart();
}

/// <summary>Runs every frame while the scope's <see cref="LifetimeScope"/> lives.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Runs one scope's own entry points. One that throws is logged and the rest go on.</summary>
internal sealed class EntryPoints(Container container)
{
    private readonly CancellationTokenSource _stopped = new();
    private List<ITickable> _tickables = [];

    public void Start()
    {
        Run(container.ResolveOwn<IInitializable>(), entry => entry.Initialize());
        Run(container.ResolveOwn<IStartable>(), entry => entry.Start());
        Run(container.ResolveOwn<IAsyncStartable>(), entry => entry.StartAsync(_stopped.Token).Forget());
        Run(container.ResolveOwn<IPostStartable>(), entry => entry.PostStart());
        _tickables = container.ResolveOwn<ITickable>();
    }

    public void Tick() => Run(_tickables, static entry => entry.Tick());

    public void Stop() => EngineConsole.Guard(_stopped, static source => source.Cancel());

    private void Run<T>(List<T> entries, Action<T> action)
    {
        foreach (var entry in entries)
        {
            if (!_stopped.IsCancellationRequested)
                EngineConsole.Guard(entry, action);
        }
    }
}

namespace Pipfall.Game.Persistence;

/// <summary>Wires a player-state system to its save file: loads it once, and saves every snapshot that it flushes.</summary>
public abstract class BasePlayerStateSystemRegisterer<TSystem, TRecord, TView> : ScopeRegisterer
    where TSystem : IPlayerStateSystem<TRecord, TView>
    where TRecord : class, TView, new()
    where TView : class
{
    /// <summary>Seconds between automatic flushes; zero or less switches them off.</summary>
    public float AutoFlushCooldown { get; init; } = 30;
    public bool TrackTotalPlayTime { get; init; } = true;

    /// <summary>Seconds between writes of the play time.</summary>
    public float UpdatePlayTimeInterval { get; init; } = 0.2f;

    protected abstract IDataSource DataSource { get; }

    /// <summary>What is read in place of a save file that does not exist.</summary>
    protected virtual IDataSourceProperty<TView>[] FallbackDataSources => [];

    public override void RegisterTo(IContainerBuilder builder)
    {
        var serializer = CreateSerializer();
        var fallbacks = FallbackDataSources;
        var save = new DataSourceProperty<TView>(DataSource, serializer.AsStreamSerializer(), CreateDefault, fallbacks);
        builder.RegisterInstance(serializer);
        builder.RegisterInstance(save).AsImplementedInterfaces();
        RegisterSessionInfo(builder, firstSession: !save.HasValue() && !fallbacks.Any(fallback => fallback.HasValue()));
        builder.Register(CreateSystem, Lifetime.Singleton).AsImplementedInterfaces().AsSelf();

        if (!TrackTotalPlayTime)
            return;

        builder.Register<IPlayTimeService, PlayTimeService>(Lifetime.Singleton).WithParameter(UpdatePlayTimeInterval);
        builder.AsNoneLazy<IPlayTimeService>();
    }

    protected abstract IBinarySerializer<TRecord, TView> CreateSerializer();

    protected abstract TSystem CreateSystem(IObjectResolver resolver, TView loadedState);

    protected abstract TView CreateDefault();

    protected virtual void RegisterSessionInfo(IContainerBuilder builder, bool firstSession) =>
        builder.RegisterInstance(new SessionInfo(firstSession, Clock.UtcNow)).AsImplementedInterfaces();

    /// <summary>Called on the main thread each time that a snapshot has reached the disk.</summary>
    protected virtual void OnSaved() { }

    private TSystem CreateSystem(IObjectResolver resolver)
    {
        var save = resolver.Resolve<IDataSourceProperty<TView>>();
        var system = CreateSystem(resolver, save.Load() ?? new TRecord());

        // The current snapshot is replayed, so a new or migrated record reaches the save file at once.
        system.Flushed.Subscribe(snapshot => SaveAsync(save, snapshot).Forget());
        if (AutoFlushCooldown > float.Epsilon)
            system.PeriodicallyFlush(TimeSpan.FromSeconds(AutoFlushCooldown));
        return system;
    }

    private async Task SaveAsync(IDataSourceProperty<TView> save, TView snapshot)
    {
        // Forgotten by itself, so that a failure is still reported when the main thread is exiting.
        var saving = save.SaveAsync(snapshot);
        saving.Forget();
        await saving.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (saving.IsCompletedSuccessfully)
            OnSaved();
    }
}

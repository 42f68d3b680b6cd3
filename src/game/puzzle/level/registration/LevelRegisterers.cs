namespace Pipfall.Game.Puzzle;

/// <summary>Registers the level's messages, among them the request that ends it.</summary>
public sealed class MessageBusRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterMessageBroker<CurrencyChangedMessage>();
        builder.RegisterMessageBroker<DominoCameraViewportChangedMessage>();
        builder.RegisterMessageBroker<SafeAreaChangedMessage>();
        builder.RegisterSubject<RequestEndGameMessage>();
    }
}

/// <summary>Registers the wallets.</summary>
public sealed class PlayerInventoryRegisterer : ScopeRegisterer
{
    public IDefaultWalletContent DefaultWalletContent { get; init; } = new DefaultWalletContent();

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance(DefaultWalletContent);
        builder.Register<PlayerInventorySystem>(Lifetime.Singleton).AsImplementedInterfaces();
    }
}

/// <summary>Registers the level loop, the streams that it publishes, and the HUD's view state.</summary>
public sealed class DominoGameplaySystemRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        var results = builder.RegisterObservable<IDominoGameplayResult>();
        builder
            .Register<DominoGameplaySystem>(Lifetime.Scoped)
            .AsSelf()
            .AsImplementedInterfaces()
            .WithParameter(results);
        builder.RegisterSubject<ExtraStockBoughtMessage>();
        builder.Register<IDominoGamePlayViewSystem, DominoGamePlayViewSystem>(Lifetime.Scoped);
    }
}

/// <summary>Gives each user a random source of its own, seeded from the clock unless a seed is set.</summary>
public sealed class SystemRandomSourceRegisterer : ScopeRegisterer
{
    public int? Seed { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<IRandomSource>(
            _ => Seed is { } seed ? new SystemRandomSource(seed) : new SystemRandomSource(),
            Lifetime.Transient
        );
}

/// <summary>Registers the dealer of whichever <see cref="LevelData"/> the scope holds.</summary>
public sealed class GeneratorBoardStateSourceRegisterer : ScopeRegisterer
{
    public string ContextName { get; init; } = "Default Game";

    public override void RegisterTo(IContainerBuilder builder) => builder.Register(CreateSource, Lifetime.Transient);

    private IBoardStateSource CreateSource(IObjectResolver resolver)
    {
        var (level, globalData) = (resolver.Resolve<LevelData>(), resolver.Resolve<DominoGlobalData>());
        var random = resolver.Resolve<IRandomSource>();
        var seed = new LevelSeed(hasCostAnnotation: false, LevelCost.SuperFree, random.seed);
        return level.CreateLevelBoardSource(
            globalData,
            seed,
            ContextName,
            random,
            resolver.Resolve<DominoFeaturesEnabled>()
        );
    }
}

/// <summary>Starts the level as soon as the scope is built, and registers its result.</summary>
public sealed class GameStartRegisterer : ScopeRegisterer
{
    public bool PityTrigger { get; init; }
    public MultiplierType Multiplier { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.Register(StartGame, Lifetime.Singleton);
        builder.AsNoneLazy<IDominoGameplayResult>();
    }

    private IDominoGameplayResult StartGame(IObjectResolver resolver) =>
        resolver
            .Resolve<IDominoGameplaySystem>()
            .PlayNewBoard(
                resolver.Resolve<IBoardStateSource>(),
                resolver.Resolve<IRandomSource>(),
                PityTrigger,
                Multiplier
            );
}

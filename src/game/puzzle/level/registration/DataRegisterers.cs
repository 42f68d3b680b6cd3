namespace Pipfall.Game.Puzzle;

/// <summary>Registers authored data under its own type and under the interface that it is read through.</summary>
public class ScriptableSourceRegisterer<TInterface, TSource> : ScopeRegisterer
    where TSource : notnull, TInterface
{
    public required TSource Source { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(Source).As<TInterface>();
}

/// <summary>Registers the level list, and one entry of it as the costs and rewards of whatever level is played.</summary>
public sealed class LevelEntryDataRegisterer
    : ScriptableSourceRegisterer<IDataSource<LevelEntryData>, LevelListScriptableSource>
{
    public int DefaultLevelNumber { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        base.RegisterTo(builder);
        builder.RegisterInstance<Func<int, LevelEntryData>>(Source.GetData);
        builder.Register(_ => Source.GetData(DefaultLevelNumber), Lifetime.Transient);
    }
}

/// <summary>Registers the multiplier tables.</summary>
public sealed class ScriptableMultiplierDataRegisterer
    : ScriptableSourceRegisterer<IDataSource<MultiplierData>, MultiplierDataScriptableSource>;

/// <summary>Registers the values that all levels share, with the coin progressions.</summary>
public sealed class ScriptableGameplayGlobalRegisterer : ScopeRegisterer
{
    public required DominoGameplayGlobalScriptableSource Source { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.RegisterInstance(Source).AsImplementedInterfaces();
}

/// <summary>Registers the global data that boards are dealt with.</summary>
public sealed class DominoGlobalDataFactoryRegisterer : ScopeRegisterer
{
    public required DominoGlobalData GlobalData { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(GlobalData);
}

/// <summary>Registers the switches of the puzzle's features.</summary>
public sealed class DominoFeaturesEnabledRegisterer : ScopeRegisterer
{
    public bool Menu { get; init; }
    public bool Streak { get; init; } = true;
    public bool Undo { get; init; } = true;
    public bool BuyWild { get; init; }
    public bool BuyStock { get; init; }
    public bool GivingStars { get; init; }
    public bool StoreButton { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register(
            _ => new DominoFeaturesEnabled(Menu, Streak, Undo, BuyWild, BuyStock, GivingStars, StoreButton),
            Lifetime.Singleton
        );
}

using Pipfall.Game.App;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>Which level a day has.</summary>
public static class LevelOfTheDay
{
    /// <summary>The same on every device, for as long as the collection keeps its order. No day means today.</summary>
    public static LevelDataScriptableSource LevelOf(this LevelDataCollectionScriptable collection, CalendarDay? day) =>
        collection.Levels[new SubtractiveRandom((day ?? CalendarDay.Now).AsSeed()).Next(collection.Levels.Count)];

    /// <summary>Any one, from the generator that picks the day's, unseeded.</summary>
    internal static T AnyOf<T>(IReadOnlyList<T> levels) => levels[new SubtractiveRandom().Next(levels.Count)];
}

/// <summary>Plays the selected day's level.</summary>
public sealed class DailyChallengeLevelByDayRegisterer : ScopeRegisterer
{
    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    public required LevelDataCollectionScriptable LevelCollection { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register(new LevelDataRegisterer(ChooseLevel));

    private LevelDataScriptableSource ChooseLevel(IObjectResolver resolver) => LevelCollection.LevelOf(_settings.Day);
}

/// <summary>Plays the selected day's level from the scope's own collection, unless a level has been registered.</summary>
public sealed class LanternvaleFallbackLevelRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register(new LevelDataRegisterer(GetLevel, isFallback: true));

    private static LevelDataScriptableSource GetLevel(IObjectResolver resolver) =>
        resolver.Resolve<LevelDataCollectionScriptable>().LevelOf(resolver.Resolve<IDailyChallengeSettings>().Day);
}

/// <summary>Plays any level of a collection.</summary>
public sealed class DailyChallengeRandomLevelRegisterer : ScopeRegisterer
{
    public required LevelDataCollectionScriptable LevelCollection { get; init; }

    public bool IsFallback { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register(new LevelDataRegisterer(_ => LevelOfTheDay.AnyOf(LevelCollection.Levels), IsFallback));
}

/// <summary>Plays any of a few levels.</summary>
public sealed class RandomLevelRegisterer : ScopeRegisterer
{
    public required IReadOnlyList<LevelDataScriptableSource> PossibleLevels { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register(new LevelDataRegisterer(_ => LevelOfTheDay.AnyOf(PossibleLevels)));
}

/// <summary>Plays one fixed level.</summary>
public sealed class LevelDataScriptableRegisterer : ScopeRegisterer
{
    public required LevelDataScriptableSource Level { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.Register(new LevelDataRegisterer(_ => Level));
}

/// <summary>The start context of a puzzle scene whose load brings none.</summary>
public sealed class DailyChallengeContextRegisterer : ScopeRegisterer
{
    public string GameStartType { get; init; } = "";

    public override void RegisterTo(IContainerBuilder builder) =>
        builder.RegisterInstance(new GameStartContext(GameStartType)).AsImplementedInterfaces();
}

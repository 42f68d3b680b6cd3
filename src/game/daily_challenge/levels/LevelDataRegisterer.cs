/*
 * Puts a chosen level into a scope together with the records read from it. The level is scoped, so
 * a factory that picks at random is asked once and its pick is shared by whatever that scope
 * resolves. The records are transient, and each is read from that one level whenever it is
 * resolved.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>Registers one level, and the records that are read from it. A fallback yields to an earlier level.</summary>
public sealed class LevelDataRegisterer(
    Func<IObjectResolver, LevelDataScriptableSource> levelFactory,
    bool isFallback = false
) : IScopeRegister
{
    public void RegisterTo(IContainerBuilder builder)
    {
        // The check sees what has been registered up to now, so a fallback must come after the
        // registerers it should yield to.
        if (isFallback && builder.Exists<LevelDataScriptableSource>())
            return;

        builder.Register(levelFactory, Lifetime.Scoped);
        RegisterPart(builder, level => level.GetLayout());
        RegisterPart(builder, level => level.GetBakeData());
        RegisterPart(builder, level => level.GetStreakRewardData());
        RegisterPart(builder, level => level.GetDrawStockProbabilityData());
        builder.Register(CreateLevelData, Lifetime.Transient);
    }

    private static void RegisterPart<T>(IContainerBuilder builder, Func<LevelDataScriptableSource, T> read)
        where T : notnull =>
        builder.Register(resolver => read(resolver.Resolve<LevelDataScriptableSource>()), Lifetime.Transient);

    /// <summary>
    /// LevelEntryData is not read from the level above, so resolving LevelData also needs a
    /// registration of it from elsewhere.
    /// </summary>
    private static LevelData CreateLevelData(IObjectResolver resolver) =>
        new()
        {
            LayoutData = resolver.Resolve<LevelLayoutData>(),
            LevelStreakRewardData = resolver.Resolve<LevelStreakRewardData>(),
            BakedData = resolver.Resolve<LevelBakeData>(),
            LevelStockDrawProbabilitiesData = resolver.Resolve<LevelStockDrawProbabilitiesData>(),
            LevelEntryData = resolver.Resolve<LevelEntryData>(),
        };
}

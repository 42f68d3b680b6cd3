namespace Pipfall.Game.Puzzle;

/// <summary>Switches for the whole game. <c>isHapticsEnabledAndroid</c> is the one that allows haptics at all.</summary>
public readonly record struct GameGlobalData(
    int allowSkipBuildFromChapter,
    int wheelReminderTooltipLevelOffset,
    bool isSocialLoginEnabled,
    bool isTryAgainPopupEnabled,
    bool isHapticsEnabledAndroid,
    bool isHapticsEnablediOS,
    bool isMultiplierEnabled,
    long megaDifficultyThreshold,
    long epicDifficultyThreshold
);

/// <summary>Supplies the game's switches.</summary>
public sealed class GameGlobalDataSource(GameGlobalData gameGlobalData) : AuthoredSource<GameGlobalData>
{
    public override GameGlobalData GetData(int key) => gameGlobalData;
}

/// <summary>Offers the game's switches to its scope, all off but those for haptics.</summary>
public sealed class GameGlobalDataRegisterer : ScopeRegisterer
{
    public bool IsHapticsEnabledAndroid { get; init; } = true;
    public bool IsHapticsEnabledIos { get; init; } = true;

    public override void RegisterTo(IContainerBuilder builder) =>
        builder
            .Register<GameGlobalDataSource>(Lifetime.Scoped)
            .WithParameter(
                new GameGlobalData
                {
                    isHapticsEnabledAndroid = IsHapticsEnabledAndroid,
                    isHapticsEnablediOS = IsHapticsEnabledIos,
                }
            )
            .AsImplementedInterfaces();
}

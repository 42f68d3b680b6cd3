/*
 * Launches a game with time traces logged and checks that the load of the first scene appears in
 * the console exactly once.
 */
namespace Pipfall.Game.Tests.App;

public sealed class StartupTimingTests
{
    [Fact]
    public void TheTimingServiceHearsThatTheFirstSceneHasLoaded()
    {
        using var game = new GameHost
        {
            Overrides = builder => builder.RegisterInstance(new ProfilingConfiguration(logTimeTraces: true)),
        };

        game.Launch();

        Assert.Single(game.ConsoleLines, line => line.Text.Contains("Timing Engine/Scene Load (Initialize Services)"));
    }
}

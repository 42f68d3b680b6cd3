/*
 * Plays the game through OnlineGame against a server the test scripts: served globals and texts
 * have to show in the lobby and at the table, and a silent or hanging server must not keep the
 * player out. A test sets what the server serves or how it faults, launches, and pumps the game
 * until a request has arrived or a scene is open. DrawMode then reads both served values back.
 */
using Pipfall.DevServer;
using Pipfall.Game.Classic;

namespace Pipfall.Game.Tests.Backend;

/// <summary>The whole game, from the splash on, against the development server.</summary>
public sealed class OnlinePlayTests
{
    private const string RemoteCaption = "Quick Draw";

    [Fact]
    public void ServedValuesReachTheScreensAndOutliveTheServerButNotTheVersion()
    {
        using var game = new OnlineGame();
        game.ServeGlobals("lobby first", "\"first_session_start_flow\":\"Lobby\"");
        game.LaunchOnline();
        Assert.Equal("Lobby", game.SceneName);
        Assert.DoesNotContain(RemoteCaption, game.VisibleTexts);

        // Served while the game is already running, so the live updates awaited below have to
        // bring both values.
        game.ServeText("gamemode_draw_dominoes", RemoteCaption);
        game.ServeGlobals("short", "\"draw_gamemode_points_to_win\":40");
        game.Stall(61);
        game.WaitForLiveUpdates(2);
        Assert.Equal((true, 40), DrawMode(game));

        game.Server.Stop();
        // With the server stopped, the values can come only from what the earlier run stored.
        game.Launch();
        Assert.Equal((true, 40), DrawMode(game));

        // Stored values are bound to the version: under 1.1.0 the caption is gone and the target
        // is 100 instead of the served 40.
        game.Version = "1.1.0";
        game.Launch();
        Assert.Equal((false, 100), DrawMode(game));
    }

    [Theory]
    [InlineData(Exchange.Discovery)]
    [InlineData(Exchange.GameLogin)]
    [InlineData(Exchange.Configuration)]
    public void ASilentServerCostsThreeSecondsOfSplashAndNothingMore(Exchange exchange)
    {
        using var game = new OnlineGame();
        game.Server.Faults[exchange] = new Fault.Silence();
        game.AsReturningPlayer().LaunchToSplash();
        // Waits until the request has reached the server, so that the time measured below does
        // include the fault.
        game.PumpUntil(() => game.Server.Count(exchange) > 0);

        game.WaitForScene("Lobby");
        Assert.InRange(game.Realtime, 3, 3.5);
        game.Tap("SettingsButton");
        Assert.Single(game.OpenPopups);
    }

    [Fact]
    public void ARoundCanBePlayedWhileTheServerHangs()
    {
        using var game = new OnlineGame();
        game.Server.Faults[Exchange.Configuration] = new Fault.Stall();
        game.AsReturningPlayer().LaunchToSplash();
        game.PumpUntil(() => game.Server.Count(Exchange.Configuration) > 0);
        game.WaitForScene("Lobby");

        game.OpenTable(GameModes.Block);
        new TablePlayer(game).PlayRound();

        game.StepUntil(() => game.Player.AllTimeRoundsCompleted.Value == 1);
    }

    /// <summary>Reads the caption in the lobby, then the target at the table.</summary>
    private static (bool ShowsRemoteCaption, int? Target) DrawMode(OnlineGame game)
    {
        // Read before OpenTable, which leaves the lobby where the caption stands.
        var showsRemoteCaption = game.VisibleTexts.Contains(RemoteCaption);
        game.OpenTable(GameModes.Draw);
        return (showsRemoteCaption, GameCore.Instance?.TargetScore);
    }
}

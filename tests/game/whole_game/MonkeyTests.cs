using System.Diagnostics;
using Pipfall.DevServer;
using Pipfall.Game.Tests.Backend;
using Xunit.Abstractions;

namespace Pipfall.Game.Tests.WholeGame;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    private static readonly TimeSpan GameTime = TimeSpan.FromMinutes(5 * Soak.Multiplier);

    [Fact]
    public void TheGameSurvivesAMonkeyOffline()
    {
        using var game = new GameHost();

        Run(game, new Monkey(game, 2 * Soak.Seed));
    }

    /// <summary>Real sockets keep their own time, so here a seed does not fix the whole run.</summary>
    [Fact]
    public void TheGameSurvivesAMonkeyWhileTheServerComesAndGoes()
    {
        string[] networkErrors = ["[RemoteDataSystem] Received null"];
        using var game = new OnlineGame();
        Array.ForEach(networkErrors, game.AllowError);
        var random = new Random(Soak.Seed);
        var monkey = new Monkey(game, 2 * Soak.Seed + 1) { Tolerated = networkErrors };
        Fault[] faults =
        [
            new Fault.Fail(500),
            new Fault.Reply("{"),
            new Fault.Stall(),
            new Fault.Silence(),
            new Fault.Drop(),
        ];

        monkey.Also(4, StopServer);
        monkey.Also(4, BreakServer);
        monkey.Also(10, ServeNews);
        Run(game, monkey);
        output.WriteLine($"{game.Server.Count(Exchange.GameLogin)} logins reached the server");

        void StopServer()
        {
            monkey.Note("stop the server");
            game.Server.Stop();
        }

        void BreakServer()
        {
            var exchange = random.GetItems(Enum.GetValues<Exchange>(), 1)[0];
            var fault = game.Server.Faults[exchange] = faults[random.Next(faults.Length)];
            monkey.Note("break the server", (exchange, fault));
        }

        void ServeNews()
        {
            var target = random.Next(10, 80);
            monkey.Note("serve a new target score", target);
            string[] modes = ["draw", "block", "allfives"];
            game.ServeGlobals(
                $"to {target}",
                string.Join(',', modes.Select(mode => $"\"{mode}_gamemode_points_to_win\":\"{target}\""))
            );
            game.ServeText("mainscreen_game_name", $"Pipfall {target}");
            game.Server.Faults.Clear();
            game.Server.Start();
        }
    }

    private void Run(GameHost game, Monkey monkey)
    {
        monkey.Run(GameTime);

        output.WriteLine(
            $"Seed {Soak.Seed}: {monkey.SecondsPlayed / 60:F0} minutes of game time, {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:F0} MB resident at most"
        );
        output.WriteLine(string.Join(", ", monkey.Tally.Select(entry => $"{entry.Key} {entry.Value}")));
        // A frame that waited on the network would show here, beside the offline run's scene loads.
        var frames = game.FrameMilliseconds.Order().ToList();
        output.WriteLine(
            $"{frames.Count} frames: median {frames[frames.Count / 2]:F2} ms, 99.9th {frames[frames.Count * 999 / 1000]:F1} ms, longest {frames[^1]:F0} ms, {frames.Count(ms => ms > 100)} over 100 ms"
        );
    }
}

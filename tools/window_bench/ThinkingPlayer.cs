using System.Diagnostics;
using Pipfall.Game.App;
using static Pipfall.WindowBench.Script;

namespace Pipfall.WindowBench;

/// <summary>Where a player can stop and think.</summary>
internal enum Stop
{
    Lobby,
    Calendar,

    /// <summary>The first round of Draw, on the player's turn, with the hint hand.</summary>
    Table,

    /// <summary>Today's puzzle, with the hint hand.</summary>
    Puzzle,
}

/// <summary>
/// A player who goes from the lobby to one place and then sits there untouched: what the game spends meanwhile, and the
/// most memory that it has held since it started.
/// </summary>
internal static class ThinkingPlayer
{
    private const double Seconds = 10;

    // Moving hand, in frames out of the ten seconds: a hint is a second long and comes every four at the least.
    private const int LeastHandFrames = 60;

    public static string ScriptOf(Stop stop) => $"Thinking{stop}";

    public static Stop? StopOf(string script) =>
        Enum.GetValues<Stop>().Cast<Stop?>().FirstOrDefault(stop => ScriptOf(stop!.Value) == script);

    public static async Task SitAt(Stop stop, Readings readings)
    {
        await Until(() => SceneLoader.ActiveScene.Name == "Lobby");
        await Frames.DelayUnscaled(1);
        await Reach(stop);
        var hinted = stop is Stop.Table or Stop.Puzzle;
        if (hinted)
            await Until(() => ShownHand() is not null);

        var handFrames = 0;
        var lastHand = Hand();
        var before = ProcessorTime();
        var sinceStart = Stopwatch.StartNew();
        using (
            Frames.Every(() =>
            {
                var hand = Hand();
                handFrames += hand is { Alpha: > 0 } && hand != lastHand ? 1 : 0;
                lastHand = hand;
            })
        )
            await Frames.DelayUnscaled(Seconds);
        var percent = 100 * (ProcessorTime() - before).TotalSeconds / sinceStart.Elapsed.TotalSeconds;

        if (hinted && handFrames < LeastHandFrames)
            throw new InvalidOperationException($"The hint hand moved in only {handFrames} frames at the {stop}.");
        readings.Add(Enum.Parse<Figure>($"{stop}Processor"), percent);
        readings.Add(Enum.Parse<Figure>($"{stop}Peak"), PeakResident());
    }

    private static async Task Reach(Stop stop)
    {
        switch (stop)
        {
            case Stop.Calendar:
                Click("DailyChallengeButton");
                await Until(() => Offers("Play"));
                await Frames.DelayUnscaled(1);
                break;
            case Stop.Puzzle:
                Click("DailyChallengeButton");
                await Until(() => Offers("Play"));
                Click("Play");
                await Until(() => SceneLoader.ActiveScene.Name == "Puzzle");
                break;
            case Stop.Table:
                Click("DrawButton");
                await Until(() => SceneLoader.ActiveScene.Name == "Table" || Offers("NewGame"));
                if (SceneLoader.ActiveScene.Name != "Table")
                    Click("NewGame");
                await Until(() => SceneLoader.ActiveScene.Name == "Table");
                break;
        }
    }

    private static UiHandHint? ShownHand() =>
        SceneLoader.FindAll<UiHandHint>().FirstOrDefault(hand => hand.CanvasGroup.Alpha > 0);

    private static HandState? Hand() =>
        ShownHand() is { } hand
            ? new(hand.Transform.Position, hand.Transform.LocalScale, hand.CanvasGroup.Alpha)
            : null;

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private sealed record HandState(Vector3 Position, Vector3 Scale, float Alpha);
}

/*
 * Plays laps through the scenes of the real game and fails if objects, subscriptions, waits or
 * heap grow with them. `MeasureAfter` plays some laps, lets the game come to rest and takes a
 * `Holdings`; the test calls it twice on one game and compares the two. The first call is the
 * warm-up, which fills caches and makes what is made only once, so that neither passes for growth.
 */
using System.Diagnostics;
using Pipfall.Game.Daily;
using Xunit.Abstractions;

namespace Pipfall.Game.Tests.WholeGame;

public sealed class LeakTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Table, lobby, puzzle, lobby.
    /// </summary>
    private const int LoadsPerLap = 4;
    /// <summary>
    /// Three laps go through all three modes and both popups, since `PlayALap` picks them by the
    /// lap's remainder.
    /// </summary>
    private const int WarmUpLaps = 3;
    /// <summary>
    /// The least growth of a type that fails. At 5 laps the bar is 25, or 5 more objects a lap;
    /// from 25 laps on, one more a lap is enough.
    /// </summary>
    private const int CacheGrowth = 25;
    private const long HeapNoiseBytes = 2_000_000;

    private static readonly int Laps = 5 * Soak.Multiplier;

    private readonly GameHost _game = GameHost.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NothingPilesUpFromSceneToScene()
    {
        _game.SkipsAds = false;
        var before = MeasureAfter(WarmUpLaps);
        var after = MeasureAfter(Laps);

        output.WriteLine($"Before: {before}\nAfter {Laps * LoadsPerLap} scene loads: {after}");
        // Whatever is left behind by each lap is there at least once a lap; caches fill more slowly.
        var piledUp = after
            .Census.Counts.Select(count =>
                (Type: count.Key, Growth: count.Value - before.Census.Counts.GetValueOrDefault(count.Key))
            )
            .Where(count => count.Growth >= Math.Max(Laps, CacheGrowth))
            .Select(count => $"{count.Growth} more of {count.Type}");
        Assert.True(!piledUp.Any(), string.Join('\n', piledUp.Take(40)));
        // The lower bound of 1 makes the test fail if the count finds nothing at all, as it would
        // if the type it looks for by name were renamed.
        Assert.InRange(after.Census.Subscriptions, 1, before.Census.Subscriptions);
        Assert.InRange(after.Waits, 1, before.Waits);
        Assert.InRange(after.HeapBytes, 0, before.HeapBytes + HeapNoiseBytes);
    }

    private Holdings MeasureAfter(int laps)
    {
        for (var lap = 0; lap < laps; lap++)
            PlayALap(lap);

        // Long enough for every delay that outlives its scene.
        _game.Advance(60);
        Assert.Empty(_game.Errors);
        // Recorded lines and sounds grow with play, so they go before anything is measured.
        _game.TakeConsoleLines();
        _game.Sounds.Clear();
        // Objects with finalizers are freed only by a collection after their finalizers have run,
        // hence the second one below. The heap is read before the census is built, whose own sets
        // would add to it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        return new(new Census(_game.Engine), _game.PendingWaits, heap, Process.GetCurrentProcess().WorkingSet64);
    }

    // Each scene is left in mid-play, with its waits and animations running.
    private void PlayALap(int lap)
    {
        // Laps count from 0 in both measurements, so the measured laps begin with the same seeds,
        // modes and popups as the warm-up.
        var visitor = new Visitor(_game, seed: lap);
        string[] modes = ["DrawButton", "BlockButton", "AllFivesButton"];
        string[] popups = ["SettingsButton", "AwardsButton"];
        foreach (
            var (button, scene) in (ValueTuple<string, string>[])
                [(modes[lap % modes.Length], "Table"), ("DailyChallengeButton", "Puzzle")]
        )
        {
            _game.Tap(popups[lap % popups.Length]);
            visitor.ReachLobby();
            _game.Tap(button);
            visitor.Play(seconds: 60, until: () => visitor.Whereabouts.SequenceEqual([scene]));
            Assert.Equal(scene, _game.SceneName);
            visitor.Play(seconds: 3);
            Screen.Capture(270).Dispose();
            visitor.ReachLobby();
        }
    }

    /// <summary>
    /// `ResidentBytes` is only printed; no assertion rests on it.
    /// </summary>
    private sealed record Holdings(Census Census, int Waits, long HeapBytes, long ResidentBytes)
    {
        public override string ToString() =>
            $"{Census.Objects} objects, {Census.Subscriptions} subscriptions, {Waits} waits, {HeapBytes / 1e6:F1} MB of heap, {ResidentBytes / 1e6:F0} MB resident";
    }
}

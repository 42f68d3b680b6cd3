using System.Globalization;
using Pipfall.Game.Persistence;

namespace Pipfall.Bench;

/// <summary>What one flush costs a player of three years: the main thread's snapshot, and the worker's safe write.</summary>
public class PlayerStateBenchmarks
{
    private const int Days = 3 * 365;

    private readonly HeadlessHost _host = new();
    private PipfallPlayerStateSystem _state = null!;
    private DataSourceProperty<IReadOnlyPipfallPlayerState> _save = null!;
    private IReadOnlyPipfallPlayerState _snapshot = null!;

    [GlobalSetup]
    public void Load()
    {
        _host.Start(GameDefinition.OfScene(() => new SceneObject("Scene")));
        var days = Enumerable.Range(0, Days).Select(day => new DateTime(2024, 1, 1).AddDays(day)).ToArray();
        var record = new PipfallPlayerState
        {
            PlayerName = "Player",
            PreviousPlayerIds = ["first", "second"],
            DailyChallengeDayWon = days.ToDictionary(DayId, _ => true),
            DailyChallengeDayTimesPlayed = days.ToDictionary(DayId, day => day.Day % 4 + 1),
            DailyChallengeMonthWins = days.Select(MonthId).Distinct().ToDictionary(month => month, _ => 28),
        };
        _state = new PipfallPlayerStateSystem(record);
        _save = new DataSourceProperty<IReadOnlyPipfallPlayerState>(
            new FileDataSource(Path.Combine(Folders.Data, "bench.dat")),
            new VersionedPipfallPlayerStateSerializer().AsStreamSerializer(),
            () => new PipfallPlayerState()
        );
        _snapshot = _state.BuildPlayerState();
    }

    [GlobalCleanup]
    public void Stop() => _host.Dispose();

    /// <summary>The part that holds up a frame: stamping, building the record and comparing it with the last one.</summary>
    [Benchmark]
    public IReadOnlyPipfallPlayerState FlushOnTheMainThread()
    {
        _state.Flush();
        return _state.Flushed.Value;
    }

    /// <summary>The part on a worker: serializing, writing a new file, flushing it to the disk and renaming it.</summary>
    [Benchmark]
    public void SaveOnAWorker() => _save.Save(_snapshot);

    private static string DayId(DateTime day) => day.ToString("yyyy,MMMM,d", CultureInfo.InvariantCulture);

    private static string MonthId(DateTime day) => day.ToString("yyyy,MMMM", CultureInfo.InvariantCulture);
}

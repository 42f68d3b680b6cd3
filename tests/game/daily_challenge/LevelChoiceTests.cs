/*
 * Pins down how a daily level is chosen. Levels are named by their index, so a result's name tells
 * which entry was picked. The theory asks a collection directly for a day's level; the other test
 * registers level sources in a container through Chosen and sees which one the resolved level came
 * from.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Tests.Daily.DailyHost;

namespace Pipfall.Game.Tests.Daily;

public class LevelChoiceTests
{
    /// <summary>
    /// The names are fixed, so a change to the choice, which would give known days other puzzles,
    /// fails here. The row without a day expects the same "42" that the fallback test gets for
    /// March 5 among a hundred levels, and the clock stands at that date.
    /// </summary>
    [Theory]
    [InlineData("2024,March,5", 10, "4")]
    [InlineData("2024,March,5", 365, "155")]
    [InlineData("2023,December,31", 100, "93")]
    [InlineData(null, 100, "42")]
    public void ADayAlwaysHasTheSameLevel(string? day, int count, string expected)
    {
        using var host = new TestHost { UtcNow = new DateTime(2024, 3, 5) };
        host.Start();

        Assert.Equal(expected, Levels(count).LevelOf(day is null ? (CalendarDay?)null : CalendarDay.Parse(day)).Name);
    }

    [Fact]
    public void AFallbackYieldsToAnEarlierLevelAndAnyOtherChoiceReplacesIt()
    {
        using var host = TestHost.Run();
        var levels = Levels(100);
        var first = new LevelDataScriptableRegisterer { Level = Level("fixed") };
        var fallback = new LanternvaleFallbackLevelRegisterer();

        Assert.Equal("42", Chosen(fallback));
        Assert.Equal("fixed", Chosen(first, fallback));
        Assert.Equal(
            "fixed",
            Chosen(first, new DailyChallengeRandomLevelRegisterer { LevelCollection = levels, IsFallback = true })
        );
        // This collection holds only "0", so that name proves the later choice replaced "fixed".
        Assert.Equal("0", Chosen(first, new DailyChallengeRandomLevelRegisterer { LevelCollection = Levels(1) }));
        var either = new RandomLevelRegisterer { PossibleLevels = Levels(2).Levels };
        // Twenty even draws would miss one of the two names about once in 524,288 runs.
        Assert.Equal(["0", "1"], Enumerable.Range(0, 20).Select(_ => Chosen(first, either)).Distinct().Order());

        string Chosen(params ScopeRegisterer[] registerers)
        {
            // A new container for each call keeps the choices apart; registerers go in as one
            // list, in the order given.
            var builder = new ContainerBuilder();
            builder.RegisterInstance(levels);
            builder.RegisterInstance<IDailyChallengeSettings>(new DailyChallengeSettings(new(March, 5)));
            builder.Register(registerers);
            using var scope = builder.Build();
            return scope.Resolve<LevelDataScriptableSource>().Name;
        }
    }

    private static LevelDataCollectionScriptable Levels(int count) =>
        new(Enumerable.Range(0, count).Select(index => Level(FormattableString.Invariant($"{index}"))));

    private static LevelDataScriptableSource Level(string name) =>
        new()
        {
            Name = name,
            streakRewards = PuzzleTuning.Streaks,
            drawStockProbabilities = PuzzleTuning.DrawProbabilities,
        };
}

/*
 * Starts this assembly as a second process that saves without pause, kills it, and checks the file
 * it leaves behind. Main is that process: it prints a win count after each save, and the test
 * reads those lines to know the oldest state the file may hold. AssertWhole does the check, both
 * while the writer runs and after its death. The rounds share one path, so each writer continues
 * from the save its predecessor left.
 */
using System.Diagnostics;
using System.Globalization;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.Persistence;

public sealed class KilledWriterTests
{
    private const int DaysPlayed = 5000;

    [Theory, ClassData(typeof(Cultures))]
    public void AWriterKilledAtAnyMomentLeavesAWholeSaveNoOlderThanItsLastCompletedOne(string culture)
    {
        using var folder = new TempFolder();
        var path = folder[SaveHost.SaveName];
        // The seed depends only on the culture's name, so a run can be repeated: "en-US" gives
        // 424.
        var random = new Random(culture.Sum(letter => letter));

        for (var round = 0; round < 5 * Soak.Multiplier; round++)
        {
            string[] arguments = [typeof(KilledWriterTests).Assembly.Location, path, culture];
            using var writer = Process.Start(
                new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true }
            )!;
            // Waits for the first completed save, so the file exists before anything reads it.
            var completed = int.Parse(writer.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);

            // Until the kill, every look at the file sees what a kill at that moment would leave.
            try
            {
                // Windows gets no looks here, as a file open for reading can block its own
                // replacement there.
                for (var looks = OperatingSystem.IsWindows() ? 0 : random.Next(40); looks > 0; looks--)
                    AssertWhole(path, completed);
            }
            finally
            {
                writer.Kill();
                writer.WaitForExit();
            }

            // The piece after the last newline is empty or a number cut short, so it is dropped:
            // "7\n8\n9" gives 8.
            var last = writer.StandardOutput.ReadToEnd().Split('\n')[..^1].LastOrDefault();
            AssertWhole(path, last is null ? completed : int.Parse(last, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The process that is killed: it saves one more win each time, and prints each that it has saved.</summary>
    internal static void Main(string[] arguments)
    {
        using var _ = new CultureScope(arguments[1]);
        var save = new DataSourceProperty<IReadOnlyPipfallPlayerState>(
            new FileDataSource(arguments[0]),
            new VersionedPipfallPlayerStateSerializer().AsStreamSerializer(),
            () => new PipfallPlayerState()
        );
        var record = new PipfallPlayerState
        {
            AllTimeWins = save.Load()!.AllTimeWins,
            DailyChallengeDayWon = Enumerable
                .Range(0, DaysPlayed)
                .ToDictionary(day => day.ToString(CultureInfo.InvariantCulture), _ => true),
        };

        // Bounded, so that a test run which is itself killed leaves nothing running.
        for (var saves = 0; saves < 100_000; saves++)
        {
            // Both fields get the same number, so a mixture of two saves fails the comparison in
            // AssertWhole.
            record.DailyChallengesCompleted = ++record.AllTimeWins;
            save.Save(record);
            Console.WriteLine(record.AllTimeWins.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void AssertWhole(string path, int oldestAllowed)
    {
        var record = SaveBytes.Read(File.ReadAllBytes(path));
        // Newer than the last printed count is fine, as the kill can fall between saving and
        // printing.
        Assert.InRange(record.AllTimeWins, oldestAllowed, int.MaxValue);
        Assert.Equal(record.AllTimeWins, record.DailyChallengesCompleted);
        Assert.Equal(DaysPlayed, record.DailyChallengeDayWon.Count);
    }
}

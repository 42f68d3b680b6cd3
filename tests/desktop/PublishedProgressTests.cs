/*
 * Tests that progress in the published game survives both an orderly close and a sudden kill. The
 * shared Rehearsal supplies the starting files and the sights to look for, and WindowPlayer clicks
 * on one sight until the next appears. After each run the saved files are read back and compared
 * with the known line of tiles. The kill test keeps the same home from run to run, so each start
 * has to cope with whatever the last kill left behind.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Tests.Classic;
using Xunit.Abstractions;

namespace Pipfall.Desktop.Tests;

public sealed class PublishedProgressTests : IClassFixture<Rehearsal>, IDisposable
{
    private static readonly int[] WholeLine = Positions.Ids(Rehearsal.WholeLine);

    private readonly VirtualDisplay _display = new(Sight.DisplayOptions);
    private readonly TempFolder _home = new();
    private readonly Rehearsal _seen;
    private readonly ITestOutputHelper _output;

    /// <summary>
    /// xUnit creates this class anew for each test but shares the rehearsal, so each test starts
    /// from a fresh copy of the same files.
    /// </summary>
    public PublishedProgressTests(Rehearsal rehearsal, ITestOutputHelper output)
    {
        (_seen, _output) = (rehearsal, output);
        rehearsal.MoveInto(_home.Path);
    }

    private string Data => GameFiles.DataUnder(_home.Path);

    public void Dispose()
    {
        _display.Dispose();
        _home.Dispose();
    }

    [Fact]
    public void AMoveMadeBeforeClosingIsResumedAfterTheNextStart()
    {
        PlayAndClose(resumed: _seen.FirstTile, move: _seen.FirstTile, result: _seen.ThreeLaid);
        // The move must be on disk after closing; the next start then proves that it is also read
        // back, by resuming at the same three tiles.
        Assert.Equal(WholeLine[..3], SavedLine());

        PlayAndClose(resumed: _seen.ThreeLaid, move: _seen.SecondTile, result: _seen.FiveLaid);
        Assert.Equal(WholeLine, SavedLine());
    }

    [Fact]
    public void KillsAtRandomMomentsLeaveEveryFileReadable()
    {
        var random = new Random(Soak.Seed);
        var (kills, inMidWrite, afterAMove) = (2 * Soak.Multiplier, 0, 0);
        for (var kill = 0; kill < kills; kill++)
        {
            // Taken before the start, to tell this run's temporary files from those that earlier
            // kills left in the folder.
            var started = DateTime.UtcNow;
            PlayUntilKilled(random, waitForAWrite: kill % 2 == 0);

            var laid = SavedLine();
            // A kill may lose the latest move, so any beginning of the line is accepted, but not a
            // wrong or reordered tile.
            Assert.Equal(WholeLine[..laid.Length], laid);
            Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
            // A temporary file newer than the start means that the kill came between writing it
            // and putting it in place. It is counted for the report and not asserted, since the
            // timing is down to chance.
            inMidWrite += Directory.GetFiles(Data, "*.tmp").Any(file => File.GetLastWriteTimeUtc(file) > started)
                ? 1
                : 0;
            afterAMove += laid.Length > 1 ? 1 : 0;

            // Everything else stays as the kill left it, for the next run to start from.
            var preferences = new Preferences(Data, Assert.Fail);
            // Puts the saved game back to the opening, because the steps of the next run expect to
            // resume there. Assert.Fail is passed as the callback, so anything reported through it
            // fails the test.
            preferences.SetString(SavedGames.KeyOf(GameModes.Block), Rehearsal.Opening.ToJson());
            preferences.Save();
        }
        _output.WriteLine(
            $"{kills} kills: {inMidWrite} in the middle of a write, {afterAMove} after a move had been saved"
        );
    }

    private void PlayAndClose(Sight resumed, Sight move, Sight result)
    {
        using var game = Start();
        var player = new WindowPlayer(_display, game);
        player.Click(_seen.BlockButton, until: _seen.ResumeButton);
        player.Click(_seen.ResumeButton, until: resumed);
        player.Click(move, until: result);
        _display.AskToClose();
        Assert.Equal(0, game.WaitForExit());
        AssertNoFailureIn(game);
    }

    // The fuse is lit at a random step. It burns for a random time, or until a file is being replaced.
    private void PlayUntilKilled(Random random, bool waitForAWrite)
    {
        using var game = Start();
        var player = new WindowPlayer(_display, game);
        // Each step waits for the sight that the next one clicks, so the order is fixed.
        Action[] steps =
        [
            () => player.Click(_seen.BlockButton, until: _seen.ResumeButton),
            () => player.Click(_seen.ResumeButton, until: _seen.FirstTile),
            () => player.Click(_seen.FirstTile, until: _seen.ThreeLaid),
            OpenMenu,
            SwitchSound,
            () => player.Click(_seen.CancelButton, until: _seen.SecondTile),
            () => player.Click(_seen.SecondTile, until: _seen.FiveLaid),
            OpenMenu,
            SwitchSound,
        ];
        // Steps before this index run in full. With 3, for example, the game is resumed and a move
        // made before the kill is armed, and the menu is the first step at risk.
        var lit = random.Next(steps.Length);
        Array.ForEach(steps[..lit], step => step());

        using var writes = new FileSystemWatcher(Data, "*.tmp") { EnableRaisingEvents = waitForAWrite };
        // Just one of the two triggers is armed: the watcher with an endless fuse, or a fuse of 0
        // to 1199 milliseconds with the watcher silent.
        using var fuse = new CancellationTokenSource(waitForAWrite ? Timeout.Infinite : random.Next(1200));
        using var killer = fuse.Token.Register(game.Process.Kill);
        writes.Created += (_, _) => game.Process.Kill();
        try
        {
            // If the steps finish before the fuse does, the wait for the exit below gives it time
            // to burn down.
            Array.ForEach(steps[lit..], step => step());
        }
        catch (TimeoutException) when (game.Process.HasExited)
        {
            // The game was killed while the player was waiting for it.
        }
        // 128 plus signal 9 is how a kill is reported, so a game that ended in any other way fails
        // here.
        Assert.Equal(128 + 9, game.WaitForExit());
        AssertNoFailureIn(game);

        // Opening the menu saves the game in the preferences, and each switch saves the player.
        void OpenMenu() => player.Click(_seen.MenuButton, until: _seen.CancelButton);

        void SwitchSound()
        {
            // Repeated switching gives many saves in a row, and so many chances for the watcher or
            // the fuse to hit one.
            for (var click = 0; click < 15; click++)
                player.ClickBlindly(_seen.SoundSwitch);
        }
    }

    private PublishedGame Start()
    {
        // A killed game's window can outlast its process for a moment. Black at this point shows
        // that it is gone, so the next player cannot mistake the old picture for the new.
        Assert.True(
            SpinWait.SpinUntil(() => _display.PixelAt(300, 500) == 0, VirtualDisplay.Patience),
            "The last window is still there"
        );
        return new PublishedGame(_display, _home.Path);
    }

    private int[] SavedLine()
    {
        var (wins, game) = Rehearsal.Read(_home.Path);
        // The win count sits beside the game in the saved files, so each reading checks that it
        // has survived as well.
        Assert.Equal(Rehearsal.Wins, wins);
        return [.. game.Laid.Select(tile => tile.Id)];
    }

    private static void AssertNoFailureIn(PublishedGame game) =>
        Assert.DoesNotContain(game.ErrorLines, line => line.Contains("Exception") || line.Contains("Could not"));
}

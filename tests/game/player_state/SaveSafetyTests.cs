/*
 * Checks that a player's progress survives damaged files, a failing disk, throwing subscribers,
 * overlapping saves and the end of the process. Most tests launch a SaveHost over a real file,
 * disturb the file or the state, flush or quit, and then read the file back. Two tests work on a
 * DataSourceProperty directly, where the order of saves and the refusal to overwrite can be seen
 * without a game. StartsAndKeepsAside compares the game's reaction with that of the bare
 * serializer.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.Persistence;

public sealed class SaveSafetyTests
{
    [Theory, ClassData(typeof(Cultures))]
    public void EveryTruncationAndRandomCorruptionStartsTheGameAndARefusedFileIsKept(string culture)
    {
        using var _ = new CultureScope(culture);
        using var game = new SaveHost();
        // nameof yields the type's name without its generic arity, so the `1 that the runtime name
        // carries is added by hand.
        game.AllowError(nameof(DataSourceProperty<>) + "`1.Load");
        var whole = SaveBytes.Whole;

        // Starts at one byte because an empty file is read as a default record and is not refused.
        // Every other proper prefix must be refused, since the count byte still promises all seven
        // steps.
        for (var length = 1; length < whole.Length; length++)
            Assert.True(StartsAndKeepsAside(game, whole[..length]), "A truncated save was accepted.");

        // The seed is the sum of the letter codes, 424 for en-US, so a failure repeats on the next
        // run while each culture gets its own damage.
        var random = new Random(culture.Sum(letter => letter));
        for (var round = 0; round < 150 * Soak.Multiplier; round++)
        {
            var damaged = whole.ToArray();
            for (var hits = random.Next(1, 5); hits > 0; hits--)
                damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            // The result is ignored because changed bytes may still form a readable save. The
            // helper checks the right outcome in either case.
            StartsAndKeepsAside(game, damaged);
        }
    }

    /// <summary>
    /// The single zero byte is refused as a version. The game must then start from defaults, with 0
    /// wins instead of the 12 in the legacy file, and must still count the player as returning.
    /// </summary>
    [Fact]
    public void ADamagedSaveIsNotAFirstSessionAndDoesNotBringBackTheLegacyFile()
    {
        using var game = new SaveHost();
        game.ExpectError("serializerVersion");
        File.WriteAllBytes(game.SavePath, [0]);
        File.WriteAllBytes(game.PathOf("gamedata.dat"), LegacyBytes.Text("""{"alltimewins": 12}"""));

        Assert.Equal(0, game.Launch().State.AllTimeWins.Value);
        Assert.False(SaveHost.Resolve<IReadOnlySessionInfo>().FirstSession);
    }

    /// <summary>
    /// File names commonly end at 255 bytes: 250 plus ".tmp" is 254, but 250 plus ".damaged-" is
    /// already 259. The three bytes are too few for a long, so loading gives the default 5. Both
    /// ways of saving must then throw, because writing would destroy the only copy.
    /// </summary>
    [Fact]
    public void ARefusedFileThatCannotBeMovedAsideIsNotWrittenOver()
    {
        using var host = TestHost.Run();
        host.ExpectError(nameof(EndOfStreamException));

        // The longest name that a file can have still fits the temporary file, but not the one for keeping it.
        var path = Path.Combine(Folders.Data, new string('s', 250));
        File.WriteAllBytes(path, [1, 2, 3]);
        var value = new DataSourceProperty<long>(
            new FileDataSource(path),
            ValueTypesSerializer.LongSerializer,
            () => 5
        );

        Assert.Equal(5, value.Load());
        Assert.ThrowsAny<IOException>(() => host.Await(value.SaveAsync(6)));
        Assert.ThrowsAny<IOException>(() => value.Save(6));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    /// <summary>
    /// The value is set once, before the failing flush. The disk must keep the old 0, and the
    /// second flush must still write the 3 without a new change to prompt it.
    /// </summary>
    [Theory, ClassData(typeof(Cultures))]
    public void AFailingDiskLogsAnErrorAndTheNextFlushWorks(string culture)
    {
        using var _ = new CultureScope(culture);
        using var game = new SaveHost().Launch();
        game.ExpectError(SaveHost.SaveName);
        var obstacle = game.BreakDisk();

        game.State.AllTimeWins.Value = 3;
        game.Flush();
        Assert.Single(game.Errors);
        Assert.Equal(0, game.Saved.AllTimeWins);

        // Deletes without recursion, which works only while the directory in the temporary file's
        // place is empty.
        obstacle.Delete();
        game.Flush();
        Assert.Equal(3, game.Saved.AllTimeWins);
    }

    /// <summary>
    /// The win count changes only after the watcher has thrown, so the 3 can reach the disk only
    /// through a later save.
    /// </summary>
    [Fact]
    public void AWatcherThatThrowsDuringAFlushDoesNotStopLaterSaves()
    {
        using var game = new SaveHost().Launch();
        game.ExpectError("broken watcher");
        game.State.ModifiedTime.Future().Subscribe(_ => throw new InvalidOperationException("broken watcher"));
        game.Flush();

        game.State.AllTimeWins.Value = 3;
        game.Flush();

        Assert.Equal(3, game.Saved.AllTimeWins);
    }

    /// <summary>
    /// WhenAll starts the saves in the order 1 to 300 without waiting in between. Intermediate
    /// numbers may be skipped, as the list need only be ascending, but 300 must be what a load
    /// returns.
    /// </summary>
    [Fact]
    public void OfSavesStartedTogetherTheNewestEndsOnDisk()
    {
        using var host = TestHost.Run();
        var written = new List<long>();
        var serializer = new SimpleSerializer<long, long>(
            (output, number) =>
            {
                written.Add(number);
                ValueTypesSerializer.LongSerializer.Serialize(output, number);
            },
            ValueTypesSerializer.LongSerializer.Deserialize
        );
        var value = new DataSourceProperty<long>(new FileDataSource(Path.Combine(Folders.Data, "n")), serializer, null);

        host.Await(Task.WhenAll(Enumerable.Range(1, 300).Select(number => value.SaveAsync(number))));

        Assert.Equal(300, host.Await(value.LoadAsync()));
        Assert.Equal(written.Order(), written);
    }

    /// <summary>
    /// The exit handler reads the file at the moment of exiting, so a save that finishes later does
    /// not count. The variable stays null, and the test fails, if the handler never runs. One
    /// second is played beforehand, hence the range around one second for the stored ticks.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("forced quit")]
    [InlineData("quit")]
    public void TheLastChangeIsOnDiskByTheTimeTheProcessEnds(string way)
    {
        using var game = new SaveHost().Launch();
        int? winsAtExit = null;
        Application.Exiting += () => winsAtExit = game.Saved.AllTimeWins;
        game.Advance(1);

        // Large enough that a save which nobody waits for is still under way when the process ends.
        game.State.DailyChallengeDayTimesPlayed.AddRange(
            Enumerable.Range(0, 50_000).Select(day => KeyValuePair.Create($"day {day}", day))
        );
        game.State.AllTimeWins.Value = 9;

        if (way == "close")
            game.Engine.Quit();
        else
            ExitGameUtilities
                .DeferredQuitGame(forceQuit: way == "forced quit", allowApplicationQuit: way == "quit")
                .Forget();
        game.StepUntil(() => game.ExitCode == 0);

        Assert.Equal(9, winsAtExit);
        Assert.InRange(new TimeSpan(game.Saved.TotalPlayTime).TotalSeconds, 0.9, 1.1);
    }

    /// <summary>
    /// Null texts and null list entries must come back as empty texts. Half a surrogate pair has no
    /// UTF-8 form, so it must be stored as the replacement character U+FFFD instead of making the
    /// encoder throw.
    /// </summary>
    [Fact]
    public void NullsAndBrokenTextsFromOutsideDoNotStopTheSaving()
    {
        using var game = new SaveHost().Launch();
        game.State.PlayerName.Value = null!;
        game.State.ServerPlayerID.Value = "half \ud83c";
        game.State.PreviousPlayerIds.Value = ["a", null!];
        game.State.SerializedIAPTransactionsConsumed.Value = null!;
        game.Flush();

        Assert.Equal(("", "half \ufffd"), (game.Saved.PlayerName, game.Saved.ServerPlayerID));
        Assert.Equal(["a", ""], game.Saved.PreviousPlayerIds);
    }

    /// <summary>Launches on the file, and says whether it was refused.</summary>
    private static bool StartsAndKeepsAside(SaveHost game, byte[] file)
    {
        // The bare serializer decides what counts as refused, and the launched game has to agree.
        var refused = Record.Exception(() => SaveBytes.Read(file)) is not null;
        File.WriteAllBytes(game.SavePath, file);
        game.Launch();

        // A refused file must be kept exactly once with its bytes unchanged; an accepted one must
        // leave no copy.
        Assert.Equal(refused ? [file] : [], game.KeptAside.Select(File.ReadAllBytes));
        Assert.Equal(refused ? "New Player" : SaveBytes.Read(file).PlayerName, game.Saved.PlayerName);
        Assert.InRange(SaveHost.Resolve<IPlayTimeService>().TotalPlayTime, TimeSpan.Zero, TimeSpan.MaxValue);

        // The host is used again for the next file, and copies left here would be counted then.
        Array.ForEach(game.KeptAside, File.Delete);
        game.Kill();
        return refused;
    }
}

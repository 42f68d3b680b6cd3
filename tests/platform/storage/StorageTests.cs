/*
 * Checks what is kept on disk when writing fails, files are damaged or a second holder turns up. A
 * test works in its own TempFolder, removed by Dispose, and the storage classes report trouble
 * through a callback that fills _errors, so a test can tell a reported fault from a silent one.
 * Preferences are reopened as a new object to prove that values came from the file and not from
 * memory.
 */
using System.Text.Json;

namespace Pipfall.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _errors = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFailedReplacementLeavesTheOldFileAndTheNextOneWorks()
    {
        var path = _folder["new/save"];
        AtomicFile.Write(path, "the old contents");
        // A folder in the place of the temporary file makes the write fail before the old file is
        // touched.
        Directory.CreateDirectory(path + ".tmp");

        Assert.True(AtomicFile.IsDiskFailure(Record.Exception(() => AtomicFile.Write(path, "lost"))));
        Assert.Equal("the old contents", File.ReadAllText(path));

        Directory.Delete(path + ".tmp");
        AtomicFile.Write(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
        // No temporary file may be left beside the finished one.
        Assert.Equal([path], Directory.GetFiles(_folder["new"]));
    }

    [Fact]
    public void MovingAsideNeverReplacesAnEarlierCasualty()
    {
        string[] contents = ["first", "second"];
        // Both rounds use the same name, so the second move finds the first casualty already there
        // and has to choose another path. The returned paths are read back below.
        var kept = Array.ConvertAll(
            contents,
            text =>
            {
                File.WriteAllText(_folder["save"], text);
                return AtomicFile.MoveAside(_folder["save"]);
            }
        );

        Assert.Equal(contents, kept.Select(File.ReadAllText));
        Assert.False(File.Exists(_folder["save"]));
    }

    [Fact]
    public void DrainingGivesUpOnAStuckWriteAndDoesNotRethrowAFailedOne()
    {
        var writes = new PendingWrites();
        using var diskAnswers = new ManualResetEventSlim();
        var write = writes.Start(() =>
        {
            // Holds the write open until the test lets go, so the first Drain is sure to run into
            // its limit.
            diskAnswers.Wait();
            throw new IOException();
        });
        Assert.False(writes.Drain(TimeSpan.FromMilliseconds(1)));

        diskAnswers.Set();
        // A failed write counts as finished, so Drain returns true. The exception stays on the
        // task for whoever started it.
        Assert.True(writes.Drain(PendingWrites.ExitLimit));
        Assert.NotNull(write.Exception);
    }

    [Fact]
    public void SavedPreferencesComeBackWithTheirKinds()
    {
        var preferences = OpenPreferences();
        preferences.SetString("game", "{\"name\":\"Zoë\"}\n");
        preferences.SetString("empty", "");
        preferences.SetInt("calls", -3);
        preferences.SetInt("gone", 1);
        preferences.Save();
        // The key is already on disk from the first save, so the second one has to take it out of
        // the file too.
        preferences.DeleteKey("gone");
        preferences.Save();

        var reopened = OpenPreferences();
        Assert.Equal("{\"name\":\"Zoë\"}\n", reopened.GetString("game"));
        Assert.Equal(-3, reopened.GetInt("calls"));
        // A value asked for as the other kind gives the fallback and is not converted.
        Assert.Equal((7, "none"), (reopened.GetInt("game", 7), reopened.GetString("calls", "none")));
        Assert.Equal((true, false), (reopened.HasKey("empty"), reopened.HasKey("gone")));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": 1, \"b\": ")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1, \"b\": {}}")]
    [InlineData("{\"a\": 1, \"b\": 1e99}")]
    [InlineData("{\"a\": 1, \"b\": \"\\ud800\"}")]
    public void DamagedPreferencesAreKeptAside(string damaged)
    {
        // The cases are an empty file, a cut-off one, a wrong outer type, a nested object, a
        // number too large for an int and half of a surrogate pair. Several have a sound "a",
        // which is dropped with the rest.
        File.WriteAllText(_folder[Preferences.FileName], damaged);

        var preferences = OpenPreferences();
        Assert.False(preferences.HasKey("a"));
        preferences.SetInt("a", 2);
        preferences.Save();

        Assert.Equal(2, OpenPreferences().GetInt("a"));
        // The damaged text survives the later save unchanged, under a numbered name.
        Assert.Equal(damaged, File.ReadAllText(_folder[Preferences.FileName + ".damaged-1"]));
        Assert.Contains(Preferences.FileName, Assert.Single(_errors));
    }

    [Fact]
    public void PreferencesThatFailedToSaveAreWrittenByTheNextSave()
    {
        var obstacle = Directory.CreateDirectory(_folder[Preferences.FileName + ".tmp"]);
        var preferences = OpenPreferences();
        preferences.SetInt("a", 1);
        // Save reports the failure instead of throwing, and the value must still count as unsaved,
        // since nothing sets it again before the next Save.
        preferences.Save();
        Assert.Single(_errors);

        obstacle.Delete();
        preferences.Save();
        Assert.Equal(1, OpenPreferences().GetInt("a"));
    }

    [Fact]
    public void SettingsOverrideOnlyWhatTheyName()
    {
        // With no file at all, the defaults come back without an error.
        Assert.Equal(new Settings(), Settings.Load(_folder.Path, _errors.Add));

        File.WriteAllText(_folder[Settings.FileName], """{"discoveryUrl": "http://127.0.0.1:9/a", "puzzleSeed": 7}""");
        var expected = new Settings { DiscoveryUrl = "http://127.0.0.1:9/a", PuzzleSeed = 7 };
        Assert.Equal(expected, Settings.Load(_folder.Path, _errors.Add));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("{\"debugPanel\": true", "LineNumber")]
    [InlineData("null", "object")]
    [InlineData("{\"debugPanel\": true, \"puzzleSeed\": \"many\"}", "puzzleSeed")]
    [InlineData("{\"debugPanel\": true, \"discoveryUrl\": \"/etc/hosts\"}", "discoveryUrl")]
    public void MalformedSettingsGiveOneLineAndTheDefaults(string json, string fault)
    {
        File.WriteAllText(_folder[Settings.FileName], json);

        // One bad entry discards the whole file: debugPanel is sound in most of these cases and
        // still falls back to its default.
        Assert.Equal(new Settings(), Settings.Load(_folder.Path, _errors.Add));
        var line = Assert.Single(_errors);
        Assert.Contains(_folder[Settings.FileName], line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void AFullOutboxKeepsItsNewestEventsWhole()
    {
        var outbox = new Outbox(_folder.Path, _errors.Add, maxBytes: 1000);
        for (var round = 1; round <= 100; round++)
            outbox.Append("stats", "round_won", new Dictionary<string, int> { ["round"] = round });

        var path = _folder["outbox/stats.jsonl"];
        var lines = File.ReadAllLines(path);
        // A hundred lines of about 48 bytes make some 4,800, so old events must go several times
        // over. The lower bound shows that trimming doesn't throw away nearly everything.
        Assert.InRange(new FileInfo(path).Length, 400, 1000);
        Assert.Equal("""{"event":"round_won","properties":{"round":100}}""", lines[^1]);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void ADataFolderHasOneHolderAtATime()
    {
        using (var first = DataFolderLock.TryAcquire(_folder["data"]))
        {
            Assert.NotNull(first);
            // The second attempt gives null even within the same process. The end of the block
            // releases the folder for the next holder.
            Assert.Null(DataFolderLock.TryAcquire(_folder["data"]));
        }

        using var next = DataFolderLock.TryAcquire(_folder["data"]);
        Assert.NotNull(next);
    }

    private Preferences OpenPreferences() => new(_folder.Path, _errors.Add);
}

/*
 * Puts old files on the disk of a SaveHost, launches the game and compares the new save with what
 * the old files held. The main save has two old forms and stays in place after migration, whereas
 * the daily challenge file is deleted once its contents are saved. Other tests call the
 * serializers directly, with the switches that let them accept older formats. Errors the game is
 * expected to log are announced to the host before the launch.
 */
using System.Text.Json;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.Persistence;

public sealed class LegacySaveTests : IDisposable
{
    private const string Root = "Old.DataRoot+SaveDailyChallenge";

    /// <summary>
    /// Maps a field's present name to its key in the old JSON. A field that is not listed kept its
    /// name.
    /// </summary>
    private static readonly Dictionary<string, string> OldNames = new()
    {
        ["PlayerGold"] = "Player_gold",
        ["PlayerLevel"] = "Player_level",
        ["PlayerStars"] = "Player_Stars",
        ["PlayerTotalStars"] = "Player_Total_Stars",
        ["AllTimeWins"] = "alltimewins",
        ["AppleLogged"] = "Apple_Logged",
        ["AppleID"] = "Apple_ID",
        ["UserID"] = "User_ID",
        ["ServerPlayerID"] = "Server_Player_Id",
        ["PlayerTrophy"] = "Player_Trophy",
        ["PlayerTotalTrophy"] = "Player_Total_Trophy",
        ["PlayerName"] = "Player_name",
        ["AllTimeInterstitialAdsWatched"] = "alltimeadswatched",
        ["AllTimeRoundsCompleted"] = "alltimeroundsplayed",
        ["AllTimeGamesCompleted"] = "alltimegamesplayed",
        ["BackgroundSelected"] = "Background_Selected",
        ["DominoesSelected"] = "Dominoes_Selected",
        ["CurrentSelectedLanguage"] = "gamelanguage",
        ["IosAttStatus"] = "iosattstatus",
    };

    private readonly SaveHost _game = new();

    private string GameData => _game.PathOf("gamedata.dat");
    private string DailyData => _game.PathOf("daily_challenge_data.dat");

    public void Dispose() => _game.Dispose();

    [Theory, ClassData(typeof(Cultures))]
    public void BothOldFormsOfTheSaveMigrateFieldForFieldAndStayInPlace(string culture)
    {
        using var _ = new CultureScope(culture);
        // The old forms are compared on the first 44 fields only.
        var fields = SaveBytes.With("AppleLogged", true)[..44];
        var json = JsonSerializer.Serialize(
            fields.ToDictionary(field => OldNames.GetValueOrDefault(field.Name, field.Name), field => field.Value)
        );
        // The first form is JSON inside an object-graph string, the second a binary layout behind
        // three leading bytes.
        byte[][] forms = [LegacyBytes.Text(json), [1, 1, 1, .. SaveBytes.Versioned(fields, steps: 1)]];

        foreach (var form in forms)
        {
            File.WriteAllBytes(GameData, form);
            _game.Launch();
            SaveBytes.AssertHolds(fields, _game.Saved);
            Assert.False(SaveHost.Resolve<IReadOnlySessionInfo>().FirstSession);
            // Migration must leave the old file exactly as it was.
            Assert.Equal(form, File.ReadAllBytes(GameData));
            _game.Close();
            // Without this the next round would find the new save and never read the second form.
            File.Delete(_game.SavePath);
        }
    }

    [Theory, ClassData(typeof(Cultures))]
    public void AValueThatMakesNoSenseCostsOnlyItsOwnField(string culture)
    {
        using var _ = new CultureScope(culture);
        // The first line holds values that can still be understood: padded digits in a string, a
        // boolean in capitals, a number for a text id. Of the others, 3000000000 exceeds an Int32
        // and "1.000" must not become a thousand in cultures that group digits with dots.
        var json = """
            {"Player_gold": 250, "alltimewins": " -12 ", "EnableMusic": "FALSE", "User_ID": 77, "Player_name": null,
             "Player_level": 1.5, "Background_Selected": null, "Player_Stars": "1.000", "Player_Trophy": 3000000000,
             "RateUsLastOpenTime": -1, "PreviousPlayerIds": ["a", 2]}
            """;
        File.WriteAllBytes(GameData, LegacyBytes.Text(json));

        var saved = _game.Launch().Saved;
        Assert.Equal((250, -12, false, "77"), (saved.PlayerGold, saved.AllTimeWins, saved.EnableMusic, saved.UserID));
        // The nulls end up as a new player's values, here the name and background 2.
        Assert.Equal(("New Player", 1, 2), (saved.PlayerName, saved.PlayerLevel, saved.BackgroundSelected));
        Assert.Equal((0, 0, 0), (saved.PlayerStars, saved.PlayerTrophy, saved.RateUsLastOpenTime));
        // One wrong element costs the whole list, including the valid "a".
        Assert.Empty(saved.PreviousPlayerIds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCurrentFormatReadsAnOlderOneOnlyWhenSwitchedTo(bool legacyText)
    {
        _game.Start();
        var record = PipfallPlayerStateDefault.Create();
        record.AllTimeWins = 12;
        using var file = new MemoryStream();
        if (legacyText)
            LegacyPlayerStateSerializer.Serialize(file, record);
        else
            new PipfallPlayerStateSerializer().Serialize(file, record);

        // Each read gets a fresh stream over the same bytes, so an earlier read cannot leave the
        // position at the end.
        PipfallPlayerState Read(bool legacy, bool obsolete) =>
            new VersionedPipfallPlayerStateSerializer(legacy, obsolete)
                .AsStreamSerializer()
                .Deserialize(new MemoryStream(file.ToArray()));

        // Just the one switch that matches the format is on, which shows that the two work
        // independently.
        Assert.Equal(record, Read(legacy: legacyText, obsolete: !legacyText));
        Assert.NotNull(Record.Exception(() => Read(legacy: false, obsolete: false)));
    }

    [Fact]
    public void AnUnreadableOldSaveGivesANewPlayerAndIsLeftAlone()
    {
        _game.ExpectError("serializedVersion");
        // Spanish in the result proves that a new player was created from the device's settings.
        _game.Device = _game.Device with { LanguageTag = "es-MX" };
        File.WriteAllBytes(GameData, LegacyBytes.Text(" "));

        Assert.Equal("Spanish", _game.Launch().Saved.CurrentSelectedLanguage);
        Assert.Equal(LegacyBytes.Text(" "), File.ReadAllBytes(GameData));
    }

    [Fact]
    public void TheCurrentSerializerReadsTheOldFormsWhenAskedTo()
    {
        _game.Start();
        var record = SaveBytes.Read(SaveBytes.Whole);
        var text = new MemoryStream();
        LegacyPlayerStateSerializer.Serialize(text, record);
        var tolerant = new VersionedPipfallPlayerStateSerializer(true, true).AsStreamSerializer();

        byte[][] forms = [text.ToArray(), new PipfallPlayerStateSerializer().ToBytes(record), SaveBytes.Whole];
        Assert.All(
            forms,
            form => SaveBytes.AssertHolds(SaveBytes.Fields[..44], tolerant.Deserialize(new MemoryStream(form)))
        );
        // Even with both switches on, data that ends too early is an error and not an empty
        // player.
        Assert.Throws<EndOfStreamException>(() => tolerant.Deserialize(new MemoryStream([7, 0])));
    }

    [Theory, ClassData(typeof(Cultures))]
    public void OldDailyChallengesAreSavedBeforeTheirFileIsDeleted(string culture)
    {
        using var _ = new CultureScope(culture);
        // A key without a month, a 30 February and a thirteenth month: each is reported and
        // skipped while the valid entries are still imported.
        string[] senseless = ["DailyChallenge/2021", "DailyChallenge/2021/2/30", "DailyChallengeWinCount/2021/13"];
        // The newline marks the end of the key. Without it the message for "DailyChallenge/2021"
        // would also match the one for "DailyChallenge/2021/2/30".
        Array.ForEach(senseless, key => _game.ExpectError($"Failed to load to PlayerState from {key}\n"));
        // This error comes from the save that fails while the disk is broken.
        _game.ExpectError(SaveHost.SaveName);
        (string, int)[] entries =
        [
            .. senseless.Select(key => (key, 1)),
            ("DailyChallengeWinCount/2021/3", 5),
            ("DailyChallenge/2021/3/7", 1),
            ("DailyChallenge/2021/3/8", 0),
            ("DailyChallengeTrophy/2021/3", 2),
        ];
        File.WriteAllBytes(DailyData, LegacyBytes.DailyChallenge(Root, entries));

        var obstacle = _game.BreakDisk();
        _game.Launch().Flush();
        // The imported days are not on disk yet, so deleting the old file now would lose them.
        Assert.True(File.Exists(DailyData));

        obstacle.Delete();
        _game.Flush();
        Assert.False(File.Exists(DailyData));
        Assert.Equal([new("2021,March", 5)], _game.Saved.DailyChallengeMonthWins.ToArray());
        // A value of 1 becomes a won day and 0 a day that was not won, under the new ids with the
        // month's name.
        Assert.Equal(
            [new("2021,March,7", true), new("2021,March,8", false)],
            _game.Saved.DailyChallengeDayWon.ToArray()
        );
        // Importing a won day does not raise the win counter.
        Assert.Equal(0, _game.Saved.DailyChallengeWins);
    }

    [Fact]
    public void TheImportIsInTheVeryFirstSave()
    {
        // There is no flush after this launch, so the import has to be part of the save that the
        // launch itself makes.
        File.WriteAllBytes(DailyData, LegacyBytes.DailyChallenge(Root, ("DailyChallenge/2021/3/7", 1)));

        Assert.Single(_game.Launch().Saved.DailyChallengeDayWon);
        Assert.False(File.Exists(DailyData));
    }

    [Fact]
    public void AFileThatIsNotTheOldRecordIsKeptAndIgnored()
    {
        var whole = LegacyBytes.DailyChallenge(Root, ("DailyChallenge/2021/3/7", 1));
        // In order: an empty file, one cut off before its end, one whose root is a string, and a
        // complete one whose root class has the wrong name.
        byte[][] files =
        [
            [],
            whole[..^9],
            LegacyBytes.Text("text"),
            LegacyBytes.DailyChallenge("System.Diagnostics.Process", ("DailyChallenge/2021/3/7", 1)),
        ];

        foreach (var file in files)
        {
            File.WriteAllBytes(DailyData, file);
            Assert.Empty(_game.Launch().State.DailyChallengeDayWon);
            Assert.Equal(file, File.ReadAllBytes(DailyData));
        }
    }
}

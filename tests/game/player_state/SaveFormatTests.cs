/*
 * Pins the save format from both sides: hand-built bytes must decode to the expected values, and
 * the same values must encode to the same bytes. The checks run through the bare serializer,
 * through a launched game with a real file, and through single value and JSON serializers. Files
 * with fewer or more steps than are known, and files with impossible counts or times, are covered
 * as well. SaveBytes supplies the expected bytes and LiveValue links the file's field names to the
 * running state.
 */
using System.Text.Json;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.Persistence;

public sealed class SaveFormatTests
{
    private static readonly VersionedPipfallPlayerStateSerializer Serializer = new();

    /// <summary>
    /// Each flag's file makes a full round trip: bytes to record, file to live state, live state
    /// back to bytes. A field that is dropped, swapped with a neighbour or changed by the culture
    /// shows up in one of these comparisons.
    /// </summary>
    [Theory, ClassData(typeof(Cultures))]
    public void AHandBuiltFileReachesEveryMemberAndIsWrittenBackByteForByte(string culture)
    {
        using var _ = new CultureScope(culture);

        // Flags have only two values, so each gets a file in which it alone is set.
        foreach (var flag in SaveBytes.Fields.Where(field => field.Value is bool))
        {
            var fields = SaveBytes.With(flag.Name, true);
            var file = SaveBytes.Versioned(fields);
            SaveBytes.AssertHolds(fields, SaveBytes.Read(file));

            using var game = new SaveHost();
            File.WriteAllBytes(game.SavePath, file);
            var state = game.Launch().State;
            Assert.All(fields, field => SaveBytes.AssertSame(field.Value, LiveValue(state, field.Name)));
            Assert.Equal(file, Serializer.AsStreamSerializer().ToBytes(state.BuildPlayerState()));
            // Launch has already let the game save once, so this also proves that merely starting
            // does not alter any stored value.
            Assert.Equal(file, File.ReadAllBytes(game.SavePath));
        }
    }

    /// <summary>
    /// Two separate reads must be equal and share a hash code, which requires lists and maps to be
    /// compared by content. Each field is then changed alone, and that one difference must make the
    /// records unequal.
    /// </summary>
    [Fact]
    public void EveryFieldTakesPartInEquality()
    {
        var whole = SaveBytes.Read(SaveBytes.Whole);
        Assert.Equal(whole, SaveBytes.Read(SaveBytes.Whole));
        Assert.Equal(whole.GetHashCode(), SaveBytes.Read(SaveBytes.Whole).GetHashCode());
        Assert.All(
            SaveBytes.Fields,
            field =>
            {
                // A flag's default could be the same false that the file already holds, so flags
                // are turned to true instead of being reset.
                var other = field.Value is bool ? true : SaveBytes.Member(new PipfallPlayerState(), field.Name);
                Assert.NotEqual(whole, SaveBytes.Read(SaveBytes.Versioned(SaveBytes.With(field.Name, other))));
            }
        );
    }

    /// <summary>
    /// With steps = 1 the file holds the first 31 fields, and the remaining 23 must equal those of
    /// a new record. Writing the whole record at that step count must yield the same shorter file.
    /// </summary>
    [Fact]
    public void AnOlderFileLeavesTheLaterFieldsEmptyAndANewerOneIsReadAsFarAsItIsKnown()
    {
        for (byte steps = 1; steps <= 7; steps++)
        {
            var present = SaveBytes.Steps[..steps].SelectMany(step => step).ToArray();
            var missing = SaveBytes.Fields[present.Length..].Select(field => field.Name);
            var file = SaveBytes.Versioned(present, steps);
            var record = SaveBytes.Read(file);
            SaveBytes.AssertHolds(present, record);
            SaveBytes.AssertHolds(
                missing.Select(name => (name, SaveBytes.Member(new PipfallPlayerState(), name))),
                record
            );

            var written = new MemoryStream();
            Serializer.SerializeFromStream(written, SaveBytes.Read(SaveBytes.Whole), steps);
            Assert.Equal(file, written.ToArray());
        }

        // The count byte claims nine steps, and three stray bytes stand where the unknown ones
        // would begin; all known fields must still be read. An empty stream is not an error but
        // yields a default record.
        SaveBytes.AssertHolds(SaveBytes.Fields, SaveBytes.Read([.. SaveBytes.Versioned(SaveBytes.Fields, 9), 1, 2, 3]));
        Assert.Equal(new PipfallPlayerState(), SaveBytes.Read([]));
    }

    [Fact]
    public void TheFrameworksOwnSaveHasItsThreeSteps()
    {
        using var game = new SaveHost().Launch(new PlayerStateSystemRegisterer());
        var state = SaveHost.Resolve<PlayerStateSystem>();

        var file = File.ReadAllBytes(game.PathOf("VersionedPlayerStateSave.dat"));
        // The int 0 gives the same four bytes as the count of an empty list. The id and the
        // creation time come from the running state; the bytes after them are held only by the
        // total length.
        var start = SaveBytes.Encode((byte)3, "New Player", state.UserID.Value, 0, "", state.CreationTime.Value);
        Assert.Equal(167, file.Length);
        Assert.Equal(start, file[..start.Length]);
    }

    /// <summary>
    /// An int replaces the whole list or map, so it lands where the count is read. The five raw
    /// bytes are a string length prefix of int.MaxValue. Both times lie outside the ticks that a
    /// DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("PreviousPlayerIds", int.MaxValue)]
    [InlineData("PreviousPlayerIds", -1)]
    [InlineData("DailyChallengeDayWon", 200_000_000)]
    [InlineData("PlayerName", new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 })]
    [InlineData("CreationTime", -1L)]
    [InlineData("LastNewDailyPopupTime", long.MaxValue)]
    public void ImpossibleCountsAndTimesAreRefusedWithoutALargeAllocation(string field, object value)
    {
        var file = SaveBytes.Versioned(SaveBytes.With(field, value));

        // The file is built before the counter is read, so only the reading is measured. Reserving
        // room for the claimed count up front would exceed the limit by far.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Record.Exception(() => SaveBytes.Read(file));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        Assert.True(refusal is InvalidDataException or EndOfStreamException, refusal?.ToString());
    }

    /// <summary>
    /// The expected bytes are literals, independent of SaveBytes. 36,000,000,000 is 0x861C46800,
    /// stored with its lowest byte first.
    /// </summary>
    [Fact]
    public void BareValuesHaveTheirFixedBytes()
    {
        Assert.Equal(
            [0x00, 0x68, 0xC4, 0x61, 0x08, 0, 0, 0],
            ValueTypesSerializer.LongSerializer.ToBytes(36_000_000_000)
        );
        Assert.Equal([0x02, 0xC3, 0xA9], ValueTypesSerializer.StringSerializer.ToBytes("é"));

        var refusal = Assert.Throws<NotSupportedException>(() => BinaryWriter.Null.WriteGeneric(DateTime.MinValue));
        Assert.Equal("Not supporting type = DateTime", refusal.Message);
    }

    [Fact]
    public void JsonValuesSurviveThePreferencesAndOtherShapesAreRefused()
    {
        using var host = TestHost.Run();
        var json = new JsonStreamSerializer<Score?, Score?>();
        var stored = new DataSourceProperty<Score?>(new PreferencesDataSource("score"), json, defaultValue: null);
        Assert.False(stored.TryLoad<Score?>(out _));

        host.Await(stored.SaveAsync(new Score(7)));
        host.Start();
        Assert.Equal(new Score(7), stored.Load());
        Assert.Equal(
            """{"Points":7}""",
            new PreferencesDeviceStateService().Invoke(new DeviceGetKeyRequest("score")).val
        );

        Assert.Throws<InvalidCastException>(() => json.Deserialize(new MemoryStream([.. "[1]"u8])));
        Assert.ThrowsAny<JsonException>(() => json.Deserialize(new MemoryStream([.. "{"u8])));
        // The second text is valid JSON, but Score has no Stars, so it must be rejected where
        // System.Text.Json would by default ignore the extra member.
        string[] texts = ["""{"Points":7}""", """{"Points":7,"Stars":1}""", "{"];
        Assert.Equal([true, false, false], texts.Select(text => text.TryParseJson<Score>(out _)));
    }

    /// <summary>
    /// The file's DailyChallengeGames is called DailyChallengesStarted in the live state.
    /// Collections there are compared directly, while other members wrap their content, lists
    /// included, in a Value property.
    /// </summary>
    private static object LiveValue(IPipfallPlayerStateSystem state, string field)
    {
        var member = SaveBytes.Member(state, field == "DailyChallengeGames" ? "DailyChallengesStarted" : field);
        return member is System.Collections.IEnumerable ? member : SaveBytes.Member(member, "Value");
    }

    private sealed record Score(int Points);
}

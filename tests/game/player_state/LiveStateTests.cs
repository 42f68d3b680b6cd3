/*
 * Runs the player state inside a launched game and compares three views of it: the live values,
 * the last flushed snapshot and the files on disk. SaveHost supplies the device, the clock and the
 * disk, so a test sets those first, launches, changes the state and moves time on. Play time is
 * kept in a file of its own beside the save and is covered by the last two tests.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.Persistence;

public sealed class LiveStateTests : IDisposable
{
    /// <summary>
    /// A leap year's February has 29 days, the number that the month counts below rest on.
    /// </summary>
    private static readonly CalendarMonth LeapFebruary = new(2024, MonthInYear.February);

    private readonly SaveHost _game = new();

    private static IPlayTimeService PlayTime => SaveHost.Resolve<IPlayTimeService>();
    private string PlayTimePath => _game.PathOf("Tpt.bat");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A language the game does not offer falls back to English, and pt-BR gives Portuguese, not
    /// Brazilian.
    /// </summary>
    [Theory]
    [InlineData("de-AT", SupportedLanguage.German)]
    [InlineData("pt-BR", SupportedLanguage.Portuguese)]
    [InlineData("ja-JP", SupportedLanguage.English)]
    public void ANewPlayerIsSavedAtOnceInTheMachinesLanguageAndIsKnownNextTime(string tag, SupportedLanguage language)
    {
        _game.Device = _game.Device with { LanguageTag = tag };
        var started = _game.UtcNow;
        var saved = _game.Launch().Saved;

        Assert.True(SaveHost.Resolve<IPipfallSessionInfo>().FirstSession);
        Assert.Equal(language, _game.State.CurrentSelectedSupportedLanguage.Value);
        Assert.Equal(
            (language.ToString(), 1, 2),
            (saved.CurrentSelectedLanguage, saved.PlayerLevel, saved.BackgroundSelected)
        );
        Assert.True(saved is { EnableMusic: true, EnableSfx: true, EnableHaptics: true, IsAdsEnabled: true });
        Assert.Equal((started.Ticks, started.Ticks), (saved.CreationTime, saved.ModifiedTime));

        // A kill instead of a close, so the second launch can only know the player from the save
        // made at the start.
        _game.Kill();
        // 36 hours are the 1.5 days expected below.
        _game.UtcNow = started.AddHours(36);
        _game.Launch();
        Assert.False(SaveHost.Resolve<IPipfallSessionInfo>().FirstSession);
        Assert.Equal(Guid.Parse(saved.UserID).ToString(), _game.State.UserID.Value);
        Assert.Equal(1.5, _game.State.DaysInstalled(), precision: 3);
    }

    /// <summary>
    /// With a cooldown of 30 the change is still unsaved at 29.5 seconds and saved at 30.5. With 0
    /// it is not saved in that time at all.
    /// </summary>
    [Theory]
    [InlineData(30, 4)]
    [InlineData(0, 0)]
    public void AChangeWaitsForTheAutomaticFlush(float cooldown, int savedWins)
    {
        _game.Launch(new PipfallPlayerStateSystemRegisterer { AutoFlushCooldown = cooldown });
        _game.State.AllTimeWins.Value = 4;

        _game.Advance(29.5);
        Assert.Equal(0, _game.Saved.AllTimeWins);
        _game.Advance(1);
        Assert.Equal(savedWins, _game.Saved.AllTimeWins);
    }

    /// <summary>
    /// An older name is replaced by the present one and casing is corrected. An unknown name is
    /// kept as it is, while its typed twin falls back to English.
    /// </summary>
    [Theory]
    [InlineData("Turkish", "Turkish", SupportedLanguage.Turkish)]
    [InlineData("Portuguese (BR)", "Brazilian", SupportedLanguage.Brazilian)]
    [InlineData("ENGLISH", "English", SupportedLanguage.English)]
    [InlineData("Klingon", "Klingon", SupportedLanguage.English)]
    public void TheLanguagesNameAndItsTypedTwinFollowEachOther(string stored, string name, SupportedLanguage language)
    {
        using var _ = new CultureScope("tr-TR");
        File.WriteAllBytes(_game.SavePath, SaveBytes.Versioned(SaveBytes.With("CurrentSelectedLanguage", stored)));
        var state = _game.Launch().State;
        Assert.Equal(
            (name, language),
            (state.CurrentSelectedLanguage.Value, state.CurrentSelectedSupportedLanguage.Value)
        );

        state.CurrentSelectedSupportedLanguage.Value = SupportedLanguage.Arabic;
        Assert.Equal("Arabic", state.CurrentSelectedLanguage.Value);
    }

    [Fact]
    public void DaysCountOnceAndAMonthCountsWhileAllItsDaysAreWon()
    {
        var state = _game.Launch().State;
        (int, int, int) Counts() =>
            (
                state.DailyChallengeWins.Value,
                state.GetDailyChallengeWinsForMonth(LeapFebruary),
                state.DailyChallengeMonthsCompleted.Value
            );

        state.WinMonthExceptLastDay(LeapFebruary);
        state.MarkDayNotWon(LeapFebruary.LastDayOfMonth);
        Assert.Equal((28, 28, 0), Counts());

        state.MarkMonthWon(LeapFebruary);
        // The 28 days that were already won are not counted again: the total is 29, not 57.
        Assert.Equal((29, 29, 1), Counts());
        Assert.True(state.GetDailyChallengeWonMonth(LeapFebruary));

        // Losing one day also takes back the completed month.
        state.MarkDayNotWon(LeapFebruary.FirstDayOfMonth);
        Assert.Equal((28, 28, 0), Counts());

        state.ClearMonth(LeapFebruary);
        Assert.Equal((0, 0, 0), Counts());
        // Clearing removes the entries themselves, including those marked as not won.
        Assert.Empty(state.DailyChallengeDayWon);
    }

    [Fact]
    public void TriesAreSavedInTheOrderTheyWereFirstMadeAndASnapshotStaysAsItWas()
    {
        var state = _game.Launch().State;
        CalendarDay Day(int day) => new(LeapFebruary, day);
        Array.ForEach([9, 2, 5, 2], day => state.AddDailyChallengeDayStart(Day(day)));
        // Resetting forgets day 9's place, so its next start puts it last. A plain Dictionary
        // would reuse the freed slot and list it first.
        state.ResetDayTries(Day(9));
        Assert.True(state.GetDailyChallengeFirstTimePlayDay(Day(9)));
        state.AddDailyChallengeDayStart(Day(9));

        state.Flush();
        // Made after the flush, so day 1 must be missing from both the snapshot and the file.
        state.AddDailyChallengeDayStart(Day(1));
        _game.Step();

        KeyValuePair<string, int>[] expected =
        [
            new("2024,February,2", 2),
            new("2024,February,5", 1),
            new("2024,February,9", 1),
        ];
        Assert.Equal(expected, state.Flushed.Value.DailyChallengeDayTimesPlayed.ToArray());
        Assert.Equal(expected, _game.Saved.DailyChallengeDayTimesPlayed.ToArray());
        // Four starts plus the second one of day 9. The reset does not lower this total, and day 1
        // came too late.
        Assert.Equal(5, _game.Saved.DailyChallengeGames);
    }

    [Fact]
    public void OnlyFocusedTimeCountsAndItIsWrittenEveryFiveSecondsAndAtAPause()
    {
        _game.Launch().Advance(4.5);
        Assert.False(File.Exists(PlayTimePath));
        _game.Advance(1.5);
        // Six seconds have passed, but the file still holds the state written at five.
        Assert.InRange(SecondsOnDisk(), 4.9, 5.1);

        _game.Engine.SetFocused(false);
        _game.Advance(2);
        _game.Minimise(seconds: 600);
        // The sixth second is written at the pause. The two unfocused seconds and the 600
        // minimised ones add nothing.
        Assert.InRange(SecondsOnDisk(), 5.9, 6.1);

        var before = PlayTime.SessionTime;
        _game.Step(3);
        Assert.Equal(before, PlayTime.SessionTime);
        _game.Step();
        // Counting resumes with a single frame's time instead of catching up on the time away.
        Assert.InRange((PlayTime.SessionTime - before).TotalMilliseconds, 16, 17);
    }

    /// <summary>
    /// The first file overrides the hour in the save with two. A missing file, one a byte short of
    /// an Int64, and a senseless value all leave the save's hour in force.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x00, 0xD0, 0x88, 0xC3, 0x10, 0, 0, 0 }, 2)]
    [InlineData(null, 1)]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7 }, 1)]
    [InlineData(new byte[] { 255, 255, 255, 255, 255, 255, 255, 127 }, 1)]
    public void ThePlayTimeFileIsTheAuthorityUnlessItMakesNoSense(byte[]? file, int hours)
    {
        // Allowed and not expected, since not each case causes it.
        _game.AllowError(nameof(EndOfStreamException));
        File.WriteAllBytes(_game.SavePath, SaveBytes.Whole);
        if (file is not null)
            File.WriteAllBytes(PlayTimePath, file);

        _game.Launch().Close();

        Assert.Equal(TimeSpan.FromHours(hours).Ticks, _game.Saved.TotalPlayTime);
        // After closing, the file and the save agree, whichever of them supplied the value.
        Assert.Equal(hours * 3600, SecondsOnDisk());
    }

    /// <summary>
    /// The file is one Int64 of ticks, ten million to the second.
    /// </summary>
    private double SecondsOnDisk() => new TimeSpan(BitConverter.ToInt64(File.ReadAllBytes(PlayTimePath))).TotalSeconds;
}

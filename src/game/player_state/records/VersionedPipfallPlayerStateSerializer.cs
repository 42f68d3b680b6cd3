namespace Pipfall.Game.Persistence;

using Step = FieldVersionDefine<PipfallPlayerState, IReadOnlyPipfallPlayerState>;

/// <summary>The save file's format. The order of steps and fields is the order of bytes in players' files.</summary>
public sealed class VersionedPipfallPlayerStateSerializer(
    bool supportLegacySerializer = false,
    bool supportObsoleteSerializer = false
) : BaseVersionedBinarySerializer<PipfallPlayerState, IReadOnlyPipfallPlayerState>
{
    /// <summary>Whether reading first tries the legacy text form.</summary>
    public bool SupportLegacySerializer { get; } = supportLegacySerializer;

    /// <summary>Whether a failed read is tried again in the obsolete format.</summary>
    public bool SupportObsoleteSerializer { get; } = supportObsoleteSerializer;

    // The framework's steps and the game's are interleaved in the order in which they were introduced.
    public override IEnumerable<IVersionDefine<PipfallPlayerState, IReadOnlyPipfallPlayerState>> VersionDefines =>
        [
            new VersionedPlayerStateSerializer.Version1(),
            new Version1(),
            new Version2(),
            new VersionedPlayerStateSerializer.Version2(),
            new Version3(),
            new VersionedPlayerStateSerializer.Version3(),
            new Version4(),
        ];

    public override string ToString() => "Pipfall PlayerState Versioned";

    protected override void DeserializeInternal(PipfallPlayerState value, BinaryReader reader)
    {
        if (SupportLegacySerializer && LegacyPlayerStateSerializer.DeserializeOrRewind(value, reader))
            return;

        var start = reader.BaseStream.Position;
        try
        {
            base.DeserializeInternal(value, reader);
        }
        catch (Exception) when (SupportObsoleteSerializer)
        {
            reader.BaseStream.Position = start;
            if (!TryDeserializeObsolete(value, reader))
                throw;
        }
    }

    private static bool TryDeserializeObsolete(PipfallPlayerState value, BinaryReader reader)
    {
        try
        {
            new PipfallPlayerStateSerializer().Deserialize(value, reader);
            return true;
        }
        catch (Exception)
        {
            // The caller reports why the current format failed, which is the more likely one.
            return false;
        }
    }

    /// <summary>Counters and themes of the classic game.</summary>
    public sealed class Version1() : Step("Pipfall PlayerState Version1", Fields)
    {
        private static readonly Field[] Fields =
        [
            Value(s => s.PlayerLevel, (s, v) => s.PlayerLevel = v, byDefault: 1),
            Value(s => s.PlayerTrophy, (s, v) => s.PlayerTrophy = v),
            Value(s => s.PlayerGold, (s, v) => s.PlayerGold = v),
            Value(s => s.LifetimePlayerGold, (s, v) => s.LifetimePlayerGold = v),
            Value(s => s.PlayerTotalTrophy, (s, v) => s.PlayerTotalTrophy = v),
            Value(s => s.PlayerStars, (s, v) => s.PlayerStars = v),
            Value(s => s.PlayerTotalStars, (s, v) => s.PlayerTotalStars = v),
            Value(s => s.AllTimeWins, (s, v) => s.AllTimeWins = v),
            Text(s => s.ServerPlayerID, (s, v) => s.ServerPlayerID = v),
            Value(s => s.AllTimeRoundsCompleted, (s, v) => s.AllTimeRoundsCompleted = v),
            Value(s => s.AllTimeGamesCompleted, (s, v) => s.AllTimeGamesCompleted = v),
            Value(s => s.BackgroundSelected, (s, v) => s.BackgroundSelected = v, byDefault: 2),
            Value(s => s.DominoesSelected, (s, v) => s.DominoesSelected = v),
        ];
    }

    /// <summary>Adds the daily challenge.</summary>
    public sealed class Version2() : Step("Pipfall PlayerState Version2", Fields)
    {
        private static readonly Field[] Fields =
        [
            Value(s => s.DailyChallengeWins, (s, v) => s.DailyChallengeWins = v),
            Value(s => s.DailyChallengeMonthsCompleted, (s, v) => s.DailyChallengeMonthsCompleted = v),
            Value(s => s.DailyChallengeGames, (s, v) => s.DailyChallengeGames = v),
            Map(s => s.DailyChallengeMonthWins, (s, v) => s.DailyChallengeMonthWins = v),
            Map(s => s.DailyChallengeDayWon, (s, v) => s.DailyChallengeDayWon = v),
            Map(s => s.DailyChallengeDayTimesPlayed, (s, v) => s.DailyChallengeDayTimesPlayed = v),
        ];
    }

    /// <summary>Adds when the new daily challenge was last announced.</summary>
    public sealed class Version3() : Step("Pipfall PlayerState Version3", Fields)
    {
        private static readonly Field[] Fields =
        [
            Moment(s => s.LastNewDailyPopupTime, (s, v) => s.LastNewDailyPopupTime = v),
        ];
    }

    /// <summary>Adds the count of finished daily challenges.</summary>
    public sealed class Version4() : Step("Pipfall PlayerState Version4", Fields)
    {
        private static readonly Field[] Fields =
        [
            Value(s => s.DailyChallengesCompleted, (s, v) => s.DailyChallengesCompleted = v),
        ];
    }
}

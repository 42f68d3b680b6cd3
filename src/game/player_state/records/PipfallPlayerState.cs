/*
 * Adds the game's fields to the framework's record as settable properties that notify nobody.
 * Comparison and hashing both go to one shared serializer, so what counts as the same state is
 * decided beside the code that knows the saved format. Texts and maps start empty rather than
 * null.
 */
namespace Pipfall.Game.Persistence;

/// <summary>The game's player record as plain data: the framework's, plus counters, themes and the daily challenge.</summary>
public sealed class PipfallPlayerState : PlayerState, IPipfallPlayerState
{
    private static readonly VersionedPipfallPlayerStateSerializer Comparer = new();

    public int PlayerLevel { get; set; }
    public int PlayerTrophy { get; set; }
    public int PlayerGold { get; set; }
    public int LifetimePlayerGold { get; set; }
    public int PlayerTotalTrophy { get; set; }
    public int PlayerStars { get; set; }
    public int PlayerTotalStars { get; set; }
    public int AllTimeWins { get; set; }
    public string ServerPlayerID { get; set; } = "";
    public int AllTimeRoundsCompleted { get; set; }
    public int AllTimeGamesCompleted { get; set; }
    public int BackgroundSelected { get; set; }
    public int DominoesSelected { get; set; }
    public int DailyChallengeWins { get; set; }
    public int DailyChallengeMonthsCompleted { get; set; }
    public int DailyChallengeGames { get; set; }
    /// <summary>
    /// Typed read-only, so a change means assigning a new dictionary. The empty start lets lookups
    /// on a new record work without a null check.
    /// </summary>
    public IReadOnlyDictionary<string, int> DailyChallengeMonthWins { get; set; } =
        new OrderedDictionary<string, int>();
    public IReadOnlyDictionary<string, bool> DailyChallengeDayWon { get; set; } = new OrderedDictionary<string, bool>();
    public IReadOnlyDictionary<string, int> DailyChallengeDayTimesPlayed { get; set; } =
        new OrderedDictionary<string, int>();
    public long LastNewDailyPopupTime { get; set; }
    public int DailyChallengesCompleted { get; set; }

    public bool Equals(PipfallPlayerState? other) => Comparer.Equals(this, other);

    /// <summary>
    /// An object of another type becomes null here and is compared as null.
    /// </summary>
    public override bool Equals(object? obj) => Equals(obj as PipfallPlayerState);

    /// <summary>
    /// Uses the same comparer as Equals, since equal records must have equal hash codes.
    /// </summary>
    public override int GetHashCode() => Comparer.GetHashCode(this);
}

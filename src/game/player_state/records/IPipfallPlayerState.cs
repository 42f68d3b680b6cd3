/*
 * Defines the game's part of the saved record twice: a read-only view for code that only looks,
 * and a writable form for code that fills a record in. The live system reads its members from the
 * view and writes them to a record. A new field belongs in both interfaces, in PipfallPlayerState
 * and in a binding of the live system.
 */
namespace Pipfall.Game.Persistence;

/// <summary>Everything that is saved about the player. The dictionaries are keyed by calendar ids.</summary>
public interface IReadOnlyPipfallPlayerState : IReadOnlyPlayerState
{
    int PlayerLevel { get; }
    int PlayerTrophy { get; }
    int PlayerGold { get; }
    int LifetimePlayerGold { get; }
    int PlayerTotalTrophy { get; }
    int PlayerStars { get; }
    int PlayerTotalStars { get; }
    int AllTimeWins { get; }
    string ServerPlayerID { get; }
    int AllTimeRoundsCompleted { get; }
    int AllTimeGamesCompleted { get; }
    int BackgroundSelected { get; }
    int DominoesSelected { get; }
    /// <summary>
    /// Stays in step with the true entries of DailyChallengeDayWon as long as wins are changed
    /// through MarkDayWon and MarkDayNotWon.
    /// </summary>
    int DailyChallengeWins { get; }
    int DailyChallengeMonthsCompleted { get; }
    /// <summary>
    /// Counts challenges started, won or not; the live system exposes it as DailyChallengesStarted.
    /// </summary>
    int DailyChallengeGames { get; }
    IReadOnlyDictionary<string, int> DailyChallengeMonthWins { get; }
    IReadOnlyDictionary<string, bool> DailyChallengeDayWon { get; }
    IReadOnlyDictionary<string, int> DailyChallengeDayTimesPlayed { get; }
    long LastNewDailyPopupTime { get; }
    int DailyChallengesCompleted { get; }
}

/// <summary>The same, writable.</summary>
public interface IPipfallPlayerState : IPlayerState, IReadOnlyPipfallPlayerState
{
    /// <summary>
    /// The new modifier hides the getter inherited from the read-only interface; a single public
    /// property in the class implements both.
    /// </summary>
    new int PlayerLevel { get; set; }
    new int PlayerTrophy { get; set; }
    new int PlayerGold { get; set; }
    new int LifetimePlayerGold { get; set; }
    new int PlayerTotalTrophy { get; set; }
    new int PlayerStars { get; set; }
    new int PlayerTotalStars { get; set; }
    new int AllTimeWins { get; set; }
    new string ServerPlayerID { get; set; }
    new int AllTimeRoundsCompleted { get; set; }
    new int AllTimeGamesCompleted { get; set; }
    new int BackgroundSelected { get; set; }
    new int DominoesSelected { get; set; }
    new int DailyChallengeWins { get; set; }
    new int DailyChallengeMonthsCompleted { get; set; }
    new int DailyChallengeGames { get; set; }
    new IReadOnlyDictionary<string, int> DailyChallengeMonthWins { get; set; }
    new IReadOnlyDictionary<string, bool> DailyChallengeDayWon { get; set; }
    new IReadOnlyDictionary<string, int> DailyChallengeDayTimesPlayed { get; set; }
    new long LastNewDailyPopupTime { get; set; }
    new int DailyChallengesCompleted { get; set; }
}

/*
 * Adds the game's own values to the live framework state: progress counters, theme choices and the
 * daily challenge's tallies and maps. Callers read, write and subscribe to each member in place,
 * and the inherited build and load calls turn the whole set into a record and back. The daily
 * tallies depend on one another, so day wins go through the extension methods that move them
 * together.
 */
using Pipfall.Game.Localization;

namespace Pipfall.Game.Persistence;

/// <summary>The game's live player state. A change reaches the disk with the next flush. Main thread only.</summary>
public interface IPipfallPlayerStateSystem : IPlayerStateSystem<PipfallPlayerState, IReadOnlyPipfallPlayerState>
{
    IReactiveProperty<int> PlayerLevel { get; }
    IReactiveProperty<int> PlayerTrophy { get; }
    IReactiveProperty<int> PlayerGold { get; }
    IReactiveProperty<int> LifetimePlayerGold { get; }
    IReactiveProperty<int> PlayerTotalTrophy { get; }
    IReactiveProperty<int> PlayerStars { get; }
    IReactiveProperty<int> PlayerTotalStars { get; }
    IReactiveProperty<int> AllTimeWins { get; }
    IReactiveProperty<string> ServerPlayerID { get; }
    IReactiveProperty<int> AllTimeRoundsCompleted { get; }
    IReactiveProperty<int> AllTimeGamesCompleted { get; }
    IReactiveProperty<int> BackgroundSelected { get; }
    IReactiveProperty<int> DominoesSelected { get; }
    IReactiveProperty<int> DailyChallengeWins { get; }
    IReactiveProperty<int> DailyChallengeMonthsCompleted { get; }
    /// <summary>
    /// Kept in the record under another name, DailyChallengeGames.
    /// </summary>
    IReactiveProperty<int> DailyChallengesStarted { get; }
    ReactiveDictionary<string, int> DailyChallengeMonthWins { get; }
    ReactiveDictionary<string, bool> DailyChallengeDayWon { get; }
    ReactiveDictionary<string, int> DailyChallengeDayTimesPlayed { get; }
    /// <summary>
    /// A DateTime for callers, but a long of ticks in the record.
    /// </summary>
    IReactiveProperty<DateTime> LastNewDailyPopupTime { get; }
    IReactiveProperty<int> DailyChallengesCompleted { get; }

    /// <summary>The typed twin of <see cref="IPlayerStateSystem.CurrentSelectedLanguage"/>; each follows the other.</summary>
    IReactiveProperty<SupportedLanguage> CurrentSelectedSupportedLanguage { get; }
}

/*
 * Declares what the game can report to analytics, in two layers. The general facade identifies the
 * player and sends named events with free-form properties, and the game's own interface adds a
 * typed method for each event, so callers need not know event names or property keys. DataRoot
 * uses the facade to identify the player at start and after a long pause.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>One A/B assignment: the player's group number by test name.</summary>
public sealed class ABTestGroupObject
{
    public Dictionary<string, int> TestGroup { get; } = [];
}

/// <summary>A facade over the analytics service that identifies the player and flushes on request.</summary>
public interface IAnalyticsBehavior : IFlushable
{
    IAnalyticsService Service { get; }
    bool Identified { get; }
    IObservable<Unit> OnIdentified { get; }

    void Identify(List<ABTestGroupObject> abTestGroups, bool notificationsEnabled);
    void Report(string eventName, Dictionary<string, object?>? properties = null);
}

/// <summary>One typed operation for each event that the game reports.</summary>
public interface IPipfallAnalyticsBehavior : IAnalyticsBehavior
{
    /// <summary>
    /// The given properties are sent on as they are, so the caller decides the keys.
    /// </summary>
    void ReportImpressionData(Dictionary<string, object?> impressionData);
    void ReportRateUs();
    void ReportTableThemeChanged(string previousTheme, string newTheme);
    void ReportDominoThemeChanged(string previousTheme, string newTheme);
    void ReportLanguageChanged(string previousLanguage, string newLanguage);
    void ReportGameStarted(string gameMode, int userScore, int opponentScore);
    void ReportGameEnded(
        string gameMode,
        bool didWin,
        int totalRounds,
        int userScore,
        int opponentScore,
        string reason
    );
    void ReportRoundStarted(string gameMode, int roundNumber, int userScore, int opponentScore);
    /// <summary>
    /// The points won belong to this round alone, while userPoints and opponentPoints are reported
    /// as the current scores.
    /// </summary>
    void ReportRoundEnded(
        string gameMode,
        int roundNumber,
        int userPointsWon,
        int opponentPointsWon,
        int userPoints,
        int opponentPoints,
        bool didWin
    );
    void ReportGameLeft(string gameMode, int roundNumber, int userScore, int opponentScore);
    void ReportSavedGameLoaded(string gameMode, int roundNumber, int userScore, int opponentScore);
    void ReportTrophyWon(CalendarMonth month);
    /// <summary>
    /// Takes no day: the daily challenge events and the trophy event use the day selected in the
    /// settings and are dropped when there is none.
    /// </summary>
    void ReportDailyChallengeStarted(IDominoGameplayResult initialResult, string startType);
    void ReportDailyChallengeEnded(IDominoGameplayResult result);
    void ReportStockBought(short stocksBought, BoardState boardState);
}

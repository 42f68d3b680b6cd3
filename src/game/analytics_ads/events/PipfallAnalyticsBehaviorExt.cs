/*
 * Reports the milestones of a classic game by reading mode, round and scores from the static
 * CoreData and passing them to the behavior's longer overloads of the same names. The reading
 * takes place inside Guarded, so a failure while gathering values is logged like a failure while
 * reporting.
 */
using Pipfall.Game.Classic;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>The classic game's reports, filled in from the game in progress. None of them throws.</summary>
public static class PipfallAnalyticsBehaviorExt
{
    /// <summary>
    /// A mode without a case is reported as an empty string instead of raising an exception.
    /// </summary>
    public static string GameMode =>
        CoreData.GameModeID switch
        {
            GameModes.Draw => "draw",
            GameModes.Block => "block",
            GameModes.AllFives => "allfives",
            GameModes.DailyChallenge => "dailychallenge",
            _ => "",
        };

    /// <summary>
    /// These are read at the moment of the report, so a report must be made before CoreData moves
    /// on to the next round or game.
    /// </summary>
    public static int RoundNumber => CoreData.RoundValue;
    public static int PlayerScore => CoreData.BottomPlayerScore;
    public static int OpponentScore => CoreData.TopPlayerScore;

    public static void ReportGameStarted(this IPipfallAnalyticsBehavior behavior) =>
        Guarded(() => behavior.ReportGameStarted(GameMode, PlayerScore, OpponentScore));

    public static void ReportGameEnded(this IPipfallAnalyticsBehavior behavior, bool didWin, string reason) =>
        Guarded(() => behavior.ReportGameEnded(GameMode, didWin, RoundNumber, PlayerScore, OpponentScore, reason));

    public static void ReportRoundStarted(this IPipfallAnalyticsBehavior behavior) =>
        Guarded(() => behavior.ReportRoundStarted(GameMode, RoundNumber, PlayerScore, OpponentScore));

    /// <summary>
    /// The points of the round come from the caller, while both scores are read here, so they
    /// include the round's points only if CoreData was updated before the call.
    /// </summary>
    public static void ReportRoundEnded(
        this IPipfallAnalyticsBehavior behavior,
        int userPointsWon,
        int opponentPointsWon,
        bool didWin
    ) =>
        Guarded(() =>
            behavior.ReportRoundEnded(
                GameMode,
                RoundNumber,
                userPointsWon,
                opponentPointsWon,
                PlayerScore,
                OpponentScore,
                didWin
            )
        );

    public static void ReportGameLeft(this IPipfallAnalyticsBehavior behavior) =>
        Guarded(() => behavior.ReportGameLeft(GameMode, RoundNumber, PlayerScore, OpponentScore));

    public static void ReportSavedGameLoaded(this IPipfallAnalyticsBehavior behavior) =>
        Guarded(() => behavior.ReportSavedGameLoaded(GameMode, RoundNumber, PlayerScore, OpponentScore));

    /// <summary>
    /// Runs the action at once on the caller's thread. It catches what the action throws directly;
    /// work that continues after an await is outside its reach.
    /// </summary>
    internal static void Guarded(Action report)
    {
        try
        {
            report();
        }
        catch (Exception exception)
        {
            CvLogger.LogException(exception);
        }
    }
}

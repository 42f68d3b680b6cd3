/*
 * Translates typed calls into named events with property dictionaries and passes them to the
 * Report overloads. Plain game events carry just their arguments. Daily challenge and trophy
 * events go through ReportForSelectedDay, which adds the selected day and its stored play count,
 * and round-like events share ReportRound. Some calls pass a function that builds the properties
 * instead of a finished dictionary.
 */
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;
using Properties = System.Collections.Generic.Dictionary<string, object?>;

namespace Pipfall.Game.AnalyticsAds;

// The catalogue of events. Dashboards rely on these names and their casing.
public sealed partial class PipfallAnalyticsBehavior
{
    public void ReportSessionStart()
    {
        // A call before identification leaves the flag unset, so a later call can still send the
        // event. Once it is sent, further calls do nothing while the flag stays set.
        if (!Identified || StartSessionSent)
            return;
        // Set before reporting, so a call made from within Report cannot send the event again.
        StartSessionSent = true;
        Report("session start", () => new Properties { ["ios_att_status"] = _player.IosAttStatus.Value });
    }

    public void ReportImpressionData(Properties impressionData) => Report("Ads Impression Data", impressionData);

    public void ReportRateUs() => Report("rate us");

    public void ReportTableThemeChanged(string previousTheme, string newTheme) =>
        Report("table theme changed", new Properties { ["previous_theme"] = previousTheme, ["new_theme"] = newTheme });

    public void ReportDominoThemeChanged(string previousTheme, string newTheme) =>
        Report("domino theme changed", new Properties { ["previous_theme"] = previousTheme, ["new_theme"] = newTheme });

    public void ReportLanguageChanged(string previousLanguage, string newLanguage) =>
        Report(
            "language changed",
            new Properties { ["previous_language"] = previousLanguage, ["new_language"] = newLanguage }
        );

    public void ReportGameStarted(string gameMode, int userScore, int opponentScore) =>
        Report(
            "game started",
            new Properties
            {
                ["game_mode"] = gameMode,
                ["current_user_score"] = userScore,
                ["current_opponent_score"] = opponentScore,
            }
        );

    /// <summary>
    /// totalRounds has its own key, "total_rounds", unlike the "round_number" of the round events,
    /// and both scores use the same keys as in "game started".
    /// </summary>
    public void ReportGameEnded(
        string gameMode,
        bool didWin,
        int totalRounds,
        int userScore,
        int opponentScore,
        string reason
    ) =>
        Report(
            "game ended",
            new Properties
            {
                ["game_mode"] = gameMode,
                ["total_rounds"] = totalRounds,
                ["current_user_score"] = userScore,
                ["current_opponent_score"] = opponentScore,
                ["did_win"] = didWin,
                ["reason"] = reason,
            }
        );

    public void ReportRoundStarted(string gameMode, int roundNumber, int userScore, int opponentScore) =>
        ReportRound("round started", gameMode, roundNumber, userScore, opponentScore);

    /// <summary>
    /// userPoints and opponentPoints go out as "current_user_score" and "current_opponent_score",
    /// the same keys as in the other game events. The points won have keys of their own, so
    /// swapping the two pairs would still compile but would corrupt the figures.
    /// </summary>
    public void ReportRoundEnded(
        string gameMode,
        int roundNumber,
        int userPointsWon,
        int opponentPointsWon,
        int userPoints,
        int opponentPoints,
        bool didWin
    ) =>
        Report(
            "round ended",
            new Properties
            {
                ["game_mode"] = gameMode,
                ["round_number"] = roundNumber,
                ["user_points_won"] = userPointsWon,
                ["opponent_points_won"] = opponentPointsWon,
                ["current_user_score"] = userPoints,
                ["current_opponent_score"] = opponentPoints,
                ["did_win"] = didWin,
            }
        );

    public void ReportGameLeft(string gameMode, int roundNumber, int userScore, int opponentScore) =>
        ReportRound("game left", gameMode, roundNumber, userScore, opponentScore);

    public void ReportSavedGameLoaded(string gameMode, int roundNumber, int userScore, int opponentScore) =>
        ReportRound("saved game loaded", gameMode, roundNumber, userScore, opponentScore);

    /// <summary>
    /// The month comes from the caller but the challenge id from the selected day, so a day must
    /// still be selected when this is called.
    /// </summary>
    public void ReportTrophyWon(CalendarMonth month) =>
        ReportForSelectedDay(
            "trophy won",
            (day, _) =>
                new Properties { ["month_year"] = month.ToInvariantString(), ["Daily_Challenge_ID"] = ChallengeId(day) }
        );

    // The play that is starting has already been counted.
    public void ReportDailyChallengeStarted(IDominoGameplayResult initialResult, string startType) =>
        ReportForSelectedDay(
            "daily challenge started",
            (day, plays) =>
                new Properties
                {
                    ["is_try_again"] = plays > 1,
                    ["challenge_date"] = day.ToInvariantString(),
                    ["challenge_try_count"] = plays - 1,
                    ["start_type"] = startType,
                    ["number_of_tiles_on_board"] = TilesOnField(initialResult.BoardState),
                    ["Daily_Challenge_ID"] = ChallengeId(day),
                }
        );

    /// <summary>
    /// Here the try count includes the play that has just ended, so it is one higher than in the
    /// matching start event: 1 for a first play, 3 for a third. This relies on the stored count not
    /// changing between the two events.
    /// </summary>
    public void ReportDailyChallengeEnded(IDominoGameplayResult result) =>
        ReportForSelectedDay(
            "daily challenge ended",
            (day, plays) =>
                new Properties
                {
                    ["is_try_again"] = plays > 1,
                    ["challenge_date"] = day.ToInvariantString(),
                    ["challenge_try_count"] = plays,
                    ["did_win"] = result.Result == LevelResult.CompleteWin,
                    ["end_type"] =
                        result.Result == LevelResult.CompleteWin ? "win" : result.RequestEndGameMessage?.Reason,
                    ["extra_stocks_drawn"] = result.Summary?.boughtStock ?? 0,
                    ["number_of_tiles_on_board"] = TilesOnField(result.BoardState),
                    ["is_win_month"] = _player.GetDailyChallengeWonMonth(day.Month),
                }
        );

    /// <summary>
    /// Not tied to a selected day, unlike the challenge events, so it is reported even when no day
    /// is set.
    /// </summary>
    public void ReportStockBought(short stocksBought, BoardState boardState) =>
        Report(
            "extra stock taken",
            () =>
                new Properties
                {
                    ["current_tiles_on_board"] = TilesOnField(boardState),
                    ["stocks_bought"] = stocksBought,
                }
        );

    /// <summary>
    /// Shared by "round started", "game left" and "saved game loaded", so a key changed here
    /// changes in all three.
    /// </summary>
    private void ReportRound(string eventName, string gameMode, int roundNumber, int userScore, int opponentScore) =>
        Report(
            eventName,
            new Properties
            {
                ["game_mode"] = gameMode,
                ["round_number"] = roundNumber,
                ["current_user_score"] = userScore,
                ["current_opponent_score"] = opponentScore,
            }
        );

    private void ReportForSelectedDay(string eventName, Func<CalendarDay, int, Properties> propertiesOfDayAndPlays)
    {
        // Without a selected day the event is dropped silently. The play count is read inside the
        // function, so it is the count at the moment Report runs it.
        if (_dailyChallengeSettings.Day is { } day)
            Report(eventName, () => propertiesOfDayAndPlays(day, _player.GetDailyChallengeTimePlayedDay(day)));
    }

    /// <summary>
    /// Month first, then day, then year, in invariant formatting, so that the id does not depend on
    /// the device's culture.
    /// </summary>
    private static string ChallengeId(CalendarDay day) =>
        FormattableString.Invariant($"{day.MonthInYear}-{day.Day}-{day.Year}");

    /// <summary>
    /// Counts only tiles placed on the field, leaving out those in any other location.
    /// </summary>
    private static int TilesOnField(BoardState board) => board.TilesIn(TileLocation.Field).Length;
}

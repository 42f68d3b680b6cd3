/*
 * Plays from launch through one classic game and one daily puzzle, lost and then won, and checks
 * the events sent along the way. PlayClassicGame and PlayDailyChallenge append to one list of
 * expected lines as they play, reading scores and tile counts from the running game. The list is
 * compared after play has ended, so an addition must stand where its event falls in the sequence.
 * Describe puts a sent event into the same text form without the SuperProperties, which are
 * checked separately.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.AnalyticsAds;

/// <summary>A new player's first visit, played by taps alone, as the outside services hear of it.</summary>
public sealed class VisitTests
{
    /// <summary>
    /// Order matters: these must be the last names of an event, in this sequence.
    /// </summary>
    private static readonly string[] SuperProperties =
    [
        "library",
        "session_id",
        "push_notifications_enabled",
        "ABTestGroups",
        "id",
        "ServerPlayerId",
        "alltime_rounds_played",
        "alltime_games_played",
        "alltime_wins",
        "alltime_ads_watched",
        "game_language",
        "daily_challenge_days_completed",
        "daily_challenge_months_completed",
        "total_play_time",
        "session_time",
        "days_since_install",
        "is_wifi",
        "network_reachability",
        "active_dcx",
    ];

    [Fact]
    public void AFirstVisitLeavesItsEventsInOrderWithTheirProperties()
    {
        using var game = new GameHost
        {
            SkipsAds = false,
            FrameLength = 1 / 30.0,
            Installation = new() { PuzzleSeed = 7 },
        };
        // Must be set before Launch. At 60 points the game is short but still has to take more
        // than one round, which is asserted below, so that the step to a next round is covered.
        game.Configure = baked => baked.GlobalConfigsDefaults.DrawGamemodePointsToWin = 60;
        List<string> expected =
        [
            "interstitial Ad Ready: placement=",
            "splash_screen_ended: session_start_flow=RegularGame splash_screen_behaviour=Skip first_session=True",
        ];

        game.Launch();
        var (rounds, won) = PlayClassicGame(game, expected);
        Assert.True(rounds > 1);
        PlayDailyChallenge(game, expected);

        var events = game.Reported();
        Assert.Equal(["identify_as_event", "$set"], events[..2].Names());
        Assert.Equal(expected, events[2..].Select(Describe));
        Assert.All(events[2..], sent => Assert.Equal(SuperProperties, NamesOf(sent)[^SuperProperties.Length..]));
        // One distinct pair means that session and player id stay the same for the whole visit.
        Assert.Single(events[2..].Select(sent => (sent["session_id"], sent["id"])).Distinct());
        // The last event carries the final totals. Its alltime_ads_watched is 0 although two
        // rewarded videos were watched, so those do not count towards it.
        var last = events[^1];
        Assert.Equal(
            [
                "client",
                "True",
                game.Player.UserID.Value,
                $"{rounds}",
                "1",
                won ? "1" : "0",
                "0",
                "English",
                "1",
                "0",
                "True",
                "ReachableViaLocalAreaNetwork",
            ],
            (
                (string[])
                    [
                        "library",
                        "push_notifications_enabled",
                        "id",
                        "alltime_rounds_played",
                        "alltime_games_played",
                        "alltime_wins",
                        "alltime_ads_watched",
                        "game_language",
                        "daily_challenge_days_completed",
                        "daily_challenge_months_completed",
                        "is_wifi",
                        "network_reachability",
                    ]
            ).Select(name => last[name])
        );
        Assert.Equal(game.Realtime, last.Properties.GetProperty("session_time").GetDouble(), tolerance: 2);
        // Superset demands these names and lets others through. The lost and the won try both
        // count as completed challenges, hence 2 for a single day.
        Assert.Superset(
            new HashSet<string>
            {
                "af_complete_registration",
                "1_rounds_completed",
                "1_games_completed",
                "2_rewarded_ads_watched",
                "2_daily_challenges_completed",
            },
            game.SentTo("attribution").Names().ToHashSet()
        );
    }

    /// <summary>
    /// Plays rounds until the table says the game has ended, then returns their number and whether
    /// the user won. The loop has no other exit.
    /// </summary>
    private static (int Rounds, bool Won) PlayClassicGame(GameHost game, List<string> expected)
    {
        var player = new TablePlayer(game);
        expected.Add("game started: game_mode=draw current_user_score=0 current_opponent_score=0");
        for (var round = 1; ; round++)
        {
            // Scores and players belong to the table, so nothing is read before it exists and has
            // its players.
            game.StepUntil(() => GameCore.Instance is { Players.Count: > 0 });
            expected.Add($"round started: game_mode=draw round_number={round} {Scores()}");
            // Two finished rounds make a player eligible for the banner.
            if (round == 3)
                expected.Add(Impression("banner", "Pipfall Ingame Bottom Banner"));
            // Keeps the totals from before the round, since the event carries the difference:
            // going from 20 to 35 is reported as user_points_won=15.
            var (user, opponent) = (CoreData.BottomPlayerScore, CoreData.TopPlayerScore);
            player.PlayRound();
            var table = GameCore.Instance!;
            // In the final round did_win follows the totals of the game, in earlier ones the
            // winner of the round, so a user who takes the final round but trails overall gets
            // False.
            var won = table.GameEnded
                ? CoreData.BottomPlayerScore > CoreData.TopPlayerScore
                : table.WinningPlayer == Player.User;
            expected.Add(
                $"round ended: game_mode=draw round_number={round} user_points_won={CoreData.BottomPlayerScore - user} opponent_points_won={CoreData.TopPlayerScore - opponent} {Scores()} did_win={won}"
            );
            if (table.GameEnded)
            {
                expected.Add(
                    $"game ended: game_mode=draw total_rounds={round} {Scores()} did_win={won} reason=finished"
                );
                expected.Add("lobby loaded: lobby_version=1");
                game.StepUntil(() => game.CanTap("MainMenu"));
                game.Tap("MainMenu");
                game.WaitForScene("Lobby");
                return (round, won);
            }
            player.ContinueToNextRound();
        }

        static string Scores() =>
            $"current_user_score={CoreData.BottomPlayerScore} current_opponent_score={CoreData.TopPlayerScore}";
    }

    private static void PlayDailyChallenge(GameHost game, List<string> expected)
    {
        const string day = "challenge_date=2024,March,12";
        var puzzle = game.PlayDay(CalendarDay.Now);
        // The tiles are counted once and used for both starts, so the second try must deal as many
        // as the first.
        var (tiles, bought) = (TilesLeft(), 0);
        // Runs while the ad for stock is up. The increment comes before the value is written, so
        // the first purchase reports stocks_bought=1.
        puzzle.WatchAd = () =>
        {
            WatchAd("LanternvaleDrawStock", "WaitForNetwork");
            expected.Add($"extra stock taken: current_tiles_on_board={TilesLeft()} stocks_bought={++bought}");
        };

        ExpectStart(0, "calendar");
        puzzle.DrawWholeStock();
        puzzle.BuyStock();
        puzzle.Lose();
        ExpectEnd(1, "did_win=False end_type=end game");

        // The retry loads a new scene, and the change from this one is the sign that it has begun.
        var lost = SceneLoader.ActiveScene;
        game.Tap("Try again");
        WatchAd("LanternvaleTryAgain", "SkipAd");
        game.StepUntil(() => SceneLoader.ActiveScene != lost);
        // ExpectEnd reads this variable; left at 1, it would expect extra_stocks_drawn=1 for a
        // second try that buys nothing.
        bought = 0;
        ExpectStart(1, "level_failed_try_again");
        puzzle.Win();
        ExpectEnd(2, "did_win=True end_type=win");

        game.StepUntil(() => game.CanTap("MainButton"));
        game.Tap("MainButton");
        game.WaitForScene("Lobby");
        expected.Add("lobby loaded: lobby_version=1");

        int TilesLeft() => puzzle.Board.TilesIn(TileLocation.Field).Length;

        // A start counts the tries already finished and an end includes the one just played: 0
        // then 1 for the first try, 1 then 2 for the second. That is why the two compare with
        // different numbers to get is_try_again.
        void ExpectStart(int earlierTries, string from) =>
            expected.Add(
                $"daily challenge started: is_try_again={earlierTries > 0} {day} challenge_try_count={earlierTries} start_type={from} number_of_tiles_on_board={tiles} Daily_Challenge_ID=March-12-2024"
            );

        void ExpectEnd(int tries, string outcome) =>
            expected.Add(
                $"daily challenge ended: is_try_again={tries > 1} {day} challenge_try_count={tries} {outcome} extra_stocks_drawn={bought} number_of_tiles_on_board={TilesLeft()} is_win_month=False"
            );

        void WatchAd(string placement, string noNetwork)
        {
            game.WatchAd();
            expected.AddRange(
                $"rv_started: placement={placement}",
                Impression("rewarded_video", placement),
                "rewarded video Ad Ended: placement=",
                $"rv_ended: placement={placement} reason=completed",
                $"purchased_with_rv: placement={placement} no_network_behaviour={noNetwork} ad_not_ready_behaviour=WaitForAdWithSpinner skip_timeout=5"
            );
        }
    }

    private static string Impression(string format, string placement) =>
        $"Ads Impression Data: ad_platform=ironSource ad_source=local ad_unit_name= ad_format={format} currency=USD "
        + $"value=0 life_time_value=0 country= placement={placement} instance_id= conversion_value=0 ab=";

    /// <summary>
    /// Keeps the order of the JSON document, on which the check of the trailing names depends.
    /// </summary>
    private static string[] NamesOf(ReportedEvent sent) =>
        [.. sent.Properties.EnumerateObject().Select(property => property.Name)];

    /// <summary>
    /// Removes the common properties and the duration and keeps the rest in order, so a lobby event
    /// with lobby_version 1 becomes "lobby loaded: lobby_version=1".
    /// </summary>
    private static string Describe(ReportedEvent sent) =>
        string.Join(
            ' ',
            NamesOf(sent)
                .Except([.. SuperProperties, "duration"])
                .Select(name => $"{name}={sent[name]}")
                .Prepend(sent.Name + ":")
        );
}

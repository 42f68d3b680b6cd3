/*
 * Walks the daily challenge screens in each supported language and fails on a text fault in any of
 * them. The theory launches a game with the history from Prepare, then pulls screen names from
 * Tour. Tour is a lazy iterator: it taps its way to a screen, yields, and goes on only when the
 * test has checked that screen, so the order of its steps matters.
 */
using Pipfall.Game.App;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Daily;

public class DailyScreensTests
{
    private static readonly CalendarMonth March = new(2024, MonthInYear.March);

    public static TheoryData<SupportedLanguage> Languages => [.. Enum.GetValues<SupportedLanguage>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_daily_challenge_fits_and_has_its_glyphs(SupportedLanguage language)
    {
        using var game = new GameHost { FrameLength = 0.1 }
            .AsReturningPlayer(language, Prepare)
            .Launch();

        foreach (var screen in Tour(game))
        {
            // Six frames of 0.1 seconds pass before the shot and the check.
            game.Advance(0.6);
            if (Environment.GetEnvironmentVariable("PIPFALL_SCREENSHOTS") is { } folder)
                game.Screenshot(Path.Combine(folder, $"{language}-daily-{screen}.png"));
            Assert.Empty(game.TextFaults);
        }
    }

    private static void Prepare(IPipfallPlayerStateSystem player)
    {
        // Leaves the 5th and 8th open among won days, so the calendar has gaps to draw.
        foreach (var day in (int[])[1, 2, 3, 4, 6, 7, 9, 10])
            player.MarkDayWon(new CalendarDay(March, day));
        player.WinMonthExceptLastDay(March.AddMonths(-1));
        player.MarkMonthWon(March.AddMonths(-2));
        player.MarkMonthWon(March.AddMonths(-5));
        // The last day of February is that month's only open one and has a recorded start, which
        // is why Tour finds a retry there.
        player.AddDailyChallengeDayStart(March.AddMonths(-1).LastDayOfMonth);
    }

    private static IEnumerable<string> Tour(GameHost game)
    {
        yield return "lobby";
        game.Tap("AwardsButton");
        yield return "awards";
        game.Wheel(Screen.Size / 2, -100);
        yield return "events";
        game.Tap("Rules");
        foreach (var page in (string[])["rules1", "rules2", "rules3"])
        {
            yield return page;
            game.Tap("Continue");
        }
        game.PressBack();

        game.Tap("DailyChallengeButton");
        yield return "calendar";
        game.PickDay(March.AddMonths(-1).LastDayOfMonth);
        yield return "retry";

        var puzzle = game.PlayDay(new CalendarDay(2023, MonthInYear.September, 28));
        game.Advance(2);
        yield return "puzzle";
        game.Tap("SettingsButton");
        game.Tap("MusicSwitch");
        yield return "menu";
        game.Tap("Cancel");
        puzzle.DrawWholeStock();
        yield return "stuck";
        puzzle.Lose();
        yield return "lost";

        // The other two ends are staged: playing them out in every language would be slow.
        var won = new DominoGameplayResult(puzzle.Board) { Result = LevelResult.CompleteWin };
        // March 31 less 19 is the 12th, a plain win; March 1 less 1 is February 29, the last open
        // day, whose win earns the trophy. The previous popup is closed before each result, and
        // Single throws unless exactly one is open.
        foreach (
            var (screen, day) in new[] { ("won", March.LastDayOfMonth - 19), ("trophy", March.FirstDayOfMonth - 1) }
        )
        {
            ((PopupBase)game.Resolve<IPopupService>().OpenPopups.Single()).ClosePopup();
            game.Step();
            game.Resolve<IDailyChallengeSettings>().SelectedDay.Value = day;
            game.Resolve<IObserver<IDominoGameplayResult>>().OnNext(won);
            yield return screen;
        }
        game.Popups.ShowWinTrophiesPopup();
        yield return "presented";
    }
}

/*
 * Drives a headless game through its screens for tests that check or photograph each one. Tour is
 * a lazy iterator: it brings up a screen, lets it settle and yields its name, and the caller must
 * look at the game before asking for the next, since the code after a yield runs only then. It
 * starts at the splash and runs one smaller tour per area, returning to the lobby after each. The
 * tours share this one host, so what one changes, such as saved games or whether ads are skipped,
 * carries over to later ones.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Tests.Classic.Positions;

namespace Pipfall.Game.Tests.Screens;

/// <summary>Every screen and popup of the game, and the way to it. A new one gets a stop on one of these tours.</summary>
internal sealed class ScreenCatalogue : GameHost
{
    private static readonly CalendarMonth March = new(2024, MonthInYear.March);
    private static readonly CalendarMonth February = March.PreviousMonth();

    public ScreenCatalogue(SupportedLanguage language)
    {
        FrameLength = 0.1;
        Installation = new()
        {
            SupportEmail = "help@example.com",
            WebsiteUrl = "https://example.com",
            TermsUrl = "https://example.com/terms",
            PrivacyUrl = "https://example.com/privacy",
        };
        Configure = baked =>
        {
            var globals = baked.GlobalConfigsDefaults;
            // Keeps the rating popup from coming up by itself during the tour; Notices opens it on
            // purpose.
            globals.GamesUntilFirstRatePopup = globals.GamesBetweenRatePopup = int.MaxValue;
        };
        AsReturningPlayer(language, GiveHistory).LaunchToSplash();
    }

    private static SavedGameRecord MidGame =>
        Position("66 36 35 15 46>66 24 02", "12 25 03 33 44 55", "00 01 04 05 11") with
        {
            You = 45,
            Opponent = 30,
            HandCount = 3,
        };

    private static SavedGameRecord AboutToWin =>
        Position("25 24 44 04", "56", "11 34 36") with
        {
            You = 20,
            Opponent = 35,
        };

    private static SavedGameRecord AboutToLose => Position("25 56", "44 33", "12") with { You = 20, Turn = 1 };

    /// <summary>Yields each screen's name while that screen is showing.</summary>
    public IEnumerable<string> Tour()
    {
        // Yielded outside the loop below because the 0.4 seconds that pass there could carry the
        // game on from the splash.
        yield return "splash";
        WaitForScene("Lobby");
        foreach (
            var tour in (Func<IEnumerable<string>>[])
                [Menus, ClassicMenus, AdCards, Table, Results, Calendar, Puzzle, Notices]
        )
        {
            foreach (var screen in tour())
            {
                // Off the button that was clicked, so that nothing is shown lit.
                PointerMove(Vector2.Zero);
                Advance(0.4);
                yield return screen;
            }
            GoToLobby();
        }
    }

    /// <summary>
    /// Gives the calendar days and months in different states: March 2024 has wins with gaps at 5
    /// and 8, February is won except for the 29th, and January 2024 and October 2023 are complete.
    /// The 29th is marked as started, which Calendar shows as a retry and Puzzle later uses to
    /// complete the month.
    /// </summary>
    private static void GiveHistory(IPipfallPlayerStateSystem player)
    {
        player.AllTimeWins.Value = player.AllTimeRoundsCompleted.Value = 27;
        foreach (var day in (int[])[1, 2, 3, 4, 6, 7, 9, 10])
            player.MarkDayWon(new CalendarDay(March, day));
        player.WinMonthExceptLastDay(February);
        player.AddDailyChallengeDayStart(February.LastDayOfMonth);
        player.MarkMonthWon(March.AddMonths(-2));
        player.MarkMonthWon(March.AddMonths(-5));
    }

    private IEnumerable<string> Menus()
    {
        yield return "lobby";
        Tap("ShareButton");
        yield return "shared";
        Advance(2);
        Tap("LeaderboardButton");
        yield return "leaderboard";
        PressBack();
        // The first press closes the leaderboard; the second, in the lobby, brings up the exit
        // popup.
        PressBack();
        yield return "exit";
        PressBack();
        Tap("SettingsButton");
        Tap("MusicSwitch");
        yield return "settings";
        Tap("About");
        yield return "about";
        PressBack();
        Tap("Themes");
        yield return "themes";
        PressBack();
        Tap("Language");
        yield return "languages";
        // The choice must differ from the current language for Select to lead to a change, so a
        // Brazilian run picks Thai.
        Tap(Player.CurrentSelectedSupportedLanguage.Value == SupportedLanguage.Brazilian ? "Thai" : "Brazilian");
        Tap("Select");
        yield return "change-language";
    }

    private IEnumerable<string> ClassicMenus()
    {
        // Stored before the buttons are tapped, so that the All Fives popup has a game in progress
        // to show; none is stored here for Draw or Block.
        SavedGames.Store(
            GameModes.AllFives,
            MidGame with
            {
                HandCount = 12,
                You = 145,
                Opponent = 140,
                Started = UtcNow.AddHours(-20),
            }
        );
        foreach (
            var (button, mode) in new[]
            {
                ("DrawButton", "draw"),
                ("BlockButton", "block"),
                ("AllFivesButton", "fives"),
            }
        )
        {
            Tap(button);
            yield return $"new-game-{mode}";
            foreach (var page in Rules(mode))
                yield return page;
            PressBack();
        }
    }

    private IEnumerable<string> Table()
    {
        var player = new TablePlayer(this);
        this.OpenTable(GameModes.Draw);
        yield return "deal";
        this.OpenTable(GameModes.Draw, MidGame);
        player.WaitForMove();
        StepUntil(() => !Shows("RoundPlate"));
        yield return "table";
        Tap("SettingsButton");
        yield return "table-menu";
        this.OpenTable(GameModes.AllFives, MidGame);
        player.WaitForMove();
        StepUntil(() => Shows("HintHand"));
        yield return "table-hint";
        // The table has only 3, 4 and 6 and the hand only 0, 1, 2 and 5, so no tile fits and the
        // player must draw.
        this.OpenTable(GameModes.Draw, Position("66 36 46>66", "00 11 12 25 55", "01 02 05 15 22"));
        player.WaitForMove();
        yield return "boneyard";
    }

    private IEnumerable<string> Results()
    {
        (string Screen, int Mode, SavedGameRecord Position)[] endings =
        [
            ("round-won", GameModes.AllFives, AboutToWin with { You = 100, Opponent = 120 }),
            ("round-lost", GameModes.Block, AboutToLose),
            ("game-won", GameModes.Draw, AboutToWin with { You = 99 }),
            ("game-lost", GameModes.Draw, AboutToLose with { Opponent = 99 }),
        ];
        // Draw is played to 100 by default, so at 99 points the next round won ends the game,
        // while the first two positions end only the round. That is why the wait below accepts
        // either button.
        foreach (var (screen, mode, position) in endings)
        {
            this.OpenTable(mode, position);
            new TablePlayer(this).PlayRound();
            StepUntil(() => CanTap("NextRound") || CanTap("PlayAgain"));
            Advance(1.5);
            yield return screen;
        }
    }

    private IEnumerable<string> Calendar()
    {
        Tap("AwardsButton");
        yield return "awards";
        Wheel(Screen.Size / 2, -100);
        yield return "awards-end";
        PressBack();
        Tap("DailyChallengeButton");
        yield return "calendar";
        foreach (var page in Rules("puzzle"))
            yield return page;
        PickDay(February.LastDayOfMonth);
        yield return "calendar-retry";
    }

    private IEnumerable<string> Puzzle()
    {
        var puzzle = PlayDay(new CalendarDay(2023, MonthInYear.September, 28));
        yield return "puzzle";
        StepUntil(() => Shows("HintHand"));
        yield return "puzzle-hint";
        Tap("SettingsButton");
        yield return "puzzle-menu";
        PressBack();
        puzzle.DrawWholeStock();
        Advance(0.6);
        yield return "puzzle-stuck";
        puzzle.Lose();
        yield return "puzzle-lost";

        // The other two ends are staged: playing them out in every language would be slow.
        var won = new DominoGameplayResult(puzzle.Board) { Result = LevelResult.CompleteWin };
        // Each pass closes the one open popup, the lost puzzle first and then the won one; Single
        // throws if there is any other number. March 12 is an ordinary win, while the last day of
        // February is the only one missing there and so completes the month.
        foreach (
            var (screen, day) in new[]
            {
                ("puzzle-won", new CalendarDay(March, 12)),
                ("month-won", February.LastDayOfMonth),
            }
        )
        {
            ((PopupBase)Resolve<IPopupService>().OpenPopups.Single()).ClosePopup();
            Step();
            Resolve<IDailyChallengeSettings>().SelectedDay.Value = day;
            Resolve<IObserver<IDominoGameplayResult>>().OnNext(won);
            Advance(1);
            yield return screen;
        }
        ((PopupBase)Resolve<IPopupService>().OpenPopups.Single()).ClosePopup();
        Popups.ShowWinTrophiesPopup();
        yield return "trophy";
    }

    private IEnumerable<string> AdCards()
    {
        // The host otherwise closes an ad card in its first frame, so skipping has to be off for a
        // card to be seen. It goes back on at the end so that ads do not interrupt the tours after
        // this one.
        SkipsAds = false;
        var ads = Resolve<IronSourceAds>();
        // Not awaited, because this tour itself has to step the frames in which the card counts
        // down and closes.
        ads.TryShowRewardedAd("tour", null, default).Forget();
        yield return "ad-countdown";
        StepUntil(() => CanTap("AdContinue"));
        yield return "ad-reward";
        WatchAd();
        Advance(1);
        ads.ShowDirectInter("tour");
        yield return "ad-break";
        WatchAd();
        ads.TryShowRewardedAd(PipfallAdsBehaviour.StockPlacement, null, default).Forget();
        CloseAd();
        yield return "ad-closed-early";
        StepUntil(() => !Shows("NoRewardNotice"));
        SkipsAds = true;
    }

    /// <summary>What appears seldom, or only with outside services.</summary>
    private IEnumerable<string> Notices()
    {
        Popups.RatingManager.ForceShowRating();
        Tap("Star4");
        yield return "rating";
        Tap("NotNow");
        Popups.OpenPopup(Popups.SaveProgressSuccessPopup);
        yield return "signed-in";
        PressBack();
        Popups.OpenGeneralInfoPopup(
            new("push_2", "mainscreen_daily_challenge", ShowBackButton: true, Image: Art.Trophy(3))
        );
        yield return "information";
        PressBack();
        Popups.OpenPopup(InformationTemplates.TermsAndPrivacy);
        yield return "terms";
        Tap("Accept");
        Resolve<ITournamentManager>()
            .TournamentList.AddRange([new("", 2, "Bo", 20), new("", 3, "Cy", 9), new("", 4, "Ada", 5)]);
        Popups.OpenPopup(Popups.TournamentPopup);
        Advance(3);
        yield return "tournament";
        PressBack();
        // The yield sits inside the using, so the spinner stays up while the caller looks and is
        // disposed of when the tour is resumed.
        using (
            Popups.ShowSpinnerPopup(
                canBeClosed: true,
                messageHandler: label => label.Text = TextOf("ad_loading_message")
            )
        )
        {
            Advance(0.6);
            yield return "spinner";
        }
        Popups.LoadingPopup.SceneObject.Active = true;
        yield return "loading";
    }

    /// <summary>
    /// Starts on a popup that has a Rules button and yields names such as rules-draw-1. Continue on
    /// the third page leaves the rules, and the last step lets that take effect, so the caller is
    /// back on its own popup.
    /// </summary>
    private IEnumerable<string> Rules(string mode)
    {
        Tap("Rules");
        foreach (var page in "123")
        {
            yield return $"rules-{mode}-{page}";
            Tap("Continue");
        }
        Step();
    }
}

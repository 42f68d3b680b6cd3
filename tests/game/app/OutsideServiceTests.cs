/*
 * Checks how the game deals with services outside it: the app store, the games platform, crash
 * reporting, attribution and ads. Local implementations take their place, and `SentTo` returns
 * what the game sent to one of them by name. Failures are provoked through settings such as
 * `SignInError` or by registering another store. The tests then look at the logged errors and at
 * the number of requests, which shows whether the game retries or stays quiet.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.LocalServices;

namespace Pipfall.Game.Tests.App;

public sealed class OutsideServiceTests
{
    /// <summary>
    /// Priority 0 calls for a flexible update and 3 for an immediate one. If the store does not
    /// allow that kind, nothing starts: priority 3 with only `Flexible` allowed sends no steps,
    /// although a flexible update would be possible.
    /// </summary>
    [Theory]
    [InlineData(
        0,
        new[] { AppUpdateType.Flexible, AppUpdateType.Immediate },
        "flexible_update_started update_completed"
    )]
    [InlineData(
        3,
        new[] { AppUpdateType.Flexible, AppUpdateType.Immediate },
        "immediate_update_started update_completed"
    )]
    [InlineData(3, new[] { AppUpdateType.Flexible }, "")]
    [InlineData(0, new AppUpdateType[0], "")]
    public void ThePriorityChoosesTheKindOfUpdateWithNoFallback(int priority, AppUpdateType[] allowed, string steps)
    {
        var update = new StoreUpdateInfo
        {
            AvailableVersionCode = 9,
            UpdatePriority = priority,
            ClientVersionStalenessDays = 3,
            AllowedTypes = allowed,
        };
        using var game = LaunchedWith(new LocalAppStore { Update = update });

        Assert.Equal(steps, string.Join(' ', game.SentTo("store").Names()));
        // The staleness of 3 days is printed as a time span, hence 3.00:00:00.
        Assert.Contains(
            game.ConsoleLines,
            line =>
                line.Text
                == $"[Auto Updater] Current Version: 1, Update Version: 9, Priority: {priority}, Staleness days: 3.00:00:00"
        );
    }

    /// <summary>
    /// A store without update information logs two errors, and one that cannot even create its
    /// manager logs one. In both cases the launch completes.
    /// </summary>
    [Theory]
    [InlineData(true, "ErrorApiNotAvailable", 2)]
    [InlineData(false, "No store", 1)]
    public void AStoreThatFailsIsLoggedAndTheGameGoesOn(bool hasManager, string error, int times)
    {
        using var game = LaunchedWith(hasManager ? new LocalAppStore { Update = null } : new MissingStore());
        game.ExpectError(error);

        Assert.Equal(times, game.Errors.Count);
    }

    [Fact]
    public void TheLeaderboardButtonSignsInOnceAndShowsTheRealWins()
    {
        using var game = new GameHost().AsReturningPlayer(prepare: player => player.AllTimeWins.Value = 27).Launch();
        DataRoot.SendReportLeaderboard(26);
        // This sign-in is still under way when the button asks for one as well. The single
        // `sign_in_requested` below shows that both callers share it.
        var otherCaller = game.Resolve<INativeSocialService>().TryAuthenticate();

        game.Resolve<MenuScene>().GetInChildren<ShowLeaderboard>()!.StartShowLeaderboard();
        game.Await(otherCaller);
        game.Advance(0.4);
        DataRoot.SendReportLeaderboard(27);

        Assert.Equal("27", game.FindOnScreen("Wins").Get<Label>()!.Text);
        Assert.Equal("Player", game.Player.PlayerName.Value);
        Assert.Equal(["sign_in_requested", "score_reported"], game.SentTo("games").Names());
        game.PressBack();
        Assert.False(game.Shows("LeaderboardPopup") || game.Shows("ExitPopup"));
    }

    [Fact]
    public void ARefusedSignInOpensNothingKeepsTheNameAndIsNotRepeated()
    {
        using var game = new GameHost().AsReturningPlayer(prepare: player => player.PlayerName.Value = "Ada").Launch();
        game.Resolve<LocalGamesPlatform>().SignInError = "Refused";
        game.ExpectError("Refused");

        game.Tap("LeaderboardButton");
        game.Tap("LeaderboardButton");
        game.Advance(0.4);

        // Both taps log the error, but only one request was sent: the second tap is answered from
        // the remembered refusal.
        Assert.Equal(
            (false, "Ada", 2),
            (game.Shows("LeaderboardPopup"), game.Player.PlayerName.Value, game.Errors.Count)
        );
        Assert.Single(game.SentTo("games"));
    }

    [Fact]
    public void TheTournamentListHasMedalsForThreePlacesAndMarksThePlayer()
    {
        using var game = new GameHost()
            .AsReturningPlayer(prepare: player => (player.PlayerName.Value, player.AllTimeWins.Value) = ("Ada", 27))
            .Launch();
        game.Resolve<ITournamentManager>()
            .TournamentList.AddRange([new("", 2, "Bo", 20), new("", 3, "Cy", 9), new("", 4, "Ada", 5)]);

        game.Popups.OpenPopup(game.Popups.TournamentPopup);
        game.Advance(3.2);

        var rows = game.Visible<TournamentNode>().ToList();
        // Ranks 2 and 3 show a medal instead of a number, while Ada at rank 4 shows the number and
        // the player's background. A fourth row beyond the three added carries the player's 27
        // wins, the second medal sprite and a name from the nickname list.
        Assert.Equal([true, true, false, true], rows.Select(row => row.Medal.IsRunning && !row.TourRank.IsRunning));
        Assert.Equal([false, false, true, false], rows.Select(row => row.mypositionbg.IsRunning));
        Assert.Equal(("27", rows[3].MedalSprites[1]), (rows[3].TourStarsNumberText.Text, rows[3].Medal.Sprite));
        Assert.Contains(rows[3].UserName.Text, EnglishNickNames.listnick);
        Assert.Empty(game.TextFaults);
    }

    [Fact]
    public void TheTournamentListStopsAskingOnceItIsClosed()
    {
        using var game = GameHost.InLobby();
        game.Resolve<LocalGamesPlatform>().SignInError = "Refused";
        game.Popups.OpenPopup(game.Popups.TournamentPopup);
        game.Advance(4);

        game.PressBack();
        // An open list would go on asking during these ten seconds and push the count above 2.
        game.Advance(10);

        Assert.Equal(2, game.SentTo("games").Count);
    }

    [Fact]
    public void TheCrashServiceHearsTheStartUpAndEveryWarningErrorAndException()
    {
        using var game = new GameHost().Launch();
        game.AllowError("Test");

        foreach (var level in Enum.GetValues<LogLevel>())
            CvLogger.Log($"Test {level}", level);
        CvLogger.LogException(new IOException("Test failure"));

        var sent = game.SentTo("crash_reports");
        // Everything before the last three lines belongs to the start-up, and plain log lines are
        // left out of the comparison.
        Assert.Equal(["session_started", "startup_ended"], sent[..^3].Names().Where(name => name != "log"));
        // The exception was logged last, so it closes the list. The other levels leave no line
        // among these three.
        Assert.Equal(["Test Error", "Test Warning", "Test failure"], sent[^3..].Select(line => line["message"]));
        Assert.Equal(["Error", "Warning"], sent[^3..^1].Select(line => line["severity"]));
    }

    [Fact]
    public void NoConfiguredKeyReachesTheLogTheDebugPanelOrAFile()
    {
        const string key = "s3cret";
        using var game = new GameHost
        {
            Installation = new()
            {
                DebugPanel = true,
                AdsAppKey = key,
                AttributionDevKey = key,
                MixpanelToken = key,
                SegmentWriteKey = key,
            },
        }.Launch();
        game.Resolve<AdsDebugOptions>().ShowAd();
        game.Advance(2);
        game.Press(KeyCode.F12);
        var (adSettings, attribution) = (game.Resolve<IAdSettings>(), game.Resolve<IAppsFlyerConfigs>());
        // Proves that the key did arrive where it is needed. Without this, its absence from the
        // output would mean nothing.
        Assert.Equal((key, key), (adSettings.IronSourceOtherAppKey, attribution.DevKey));

        List<string> exposed = [$"{Settings.Current} {adSettings} {attribution}", .. game.VisibleTexts];
        exposed.AddRange(DebugPanel.Current!.SystemInfo.Select(info => $"{info.Entry.Value()}"));
        // The game is closed before the console and files are collected, so whatever is written on
        // shutdown is searched too.
        game.Close();
        exposed.AddRange(game.ConsoleLines.Select(line => line.Text));
        exposed.AddRange(
            Directory.GetFiles(game.Folders.Data, "*", SearchOption.AllDirectories).Select(File.ReadAllText)
        );

        Assert.DoesNotContain(exposed, text => text.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void TheStandInsLogAsTheirServicesWould()
    {
        using var game = new GameHost().Launch();
        var attribution = game.Resolve<LocalAttribution>();

        attribution.Log("quiet", "unheard");
        attribution.SetIsDebug(true);
        attribution.Log("loud", "heard");
        var games = game.Resolve<LocalGamesPlatform>();
        games.Authenticate((_, _) => { });
        game.Step(2);
        games.DebugLogEnabled = true;
        games.Authenticate((_, _) => { });
        game.Step(2);

        var lines = game.ConsoleLines.Select(line => line.Text).ToList();
        Assert.Contains($"[LocalAds] Integration: ready for {game.Player.UserID.Value}", lines);
        // Only the message logged after debug was switched on appears; "quiet" leaves no line.
        Assert.Equal(
            ["[AppsFlyer] loud: heard"],
            lines.Where(line => line.StartsWith("[AppsFlyer]", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The store is registered before the launch because the update check runs during start-up.
    /// </summary>
    private static GameHost LaunchedWith(IAppStore store) =>
        new GameHost { Overrides = builder => builder.RegisterInstance(store) }.Launch();

    private sealed class MissingStore : IAppStore
    {
        public IAppUpdateManager CreateUpdateManager() => throw new PlatformNotSupportedException("No store");
    }
}

/*
 * Tests how configuration documents, built-in defaults and patches end up in the typed settings
 * that the game reads. Each test runs its own host with the game's services, and the static
 * properties look the services up there on each access. Use sends JSON as a live document named X
 * and runs the host until the request settles. Snapshot writes each global and ads setting as a
 * name and value, so a test can compare them all at once and notice changes it did not ask for.
 */
using System.Text.Json;
using Pipfall.Game.Backend;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;
using static Pipfall.Game.Tests.RemoteConfig.ServicesGame;

namespace Pipfall.Game.Tests.RemoteConfig;

public sealed class ConfigSystemTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run(ServicesGame.Create());

    private static ConfigSystem Config => (ConfigSystem)Service<IConfigSystem>();
    private static IPipfallGlobalConfigs Globals => Service<IPipfallGlobalConfigs>();
    private static IPipfallInterstitialProbabilities Chances => Service<IPipfallInterstitialProbabilities>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OnlyGoodKeysChangeOnTheMainThreadBeforeTheRequestSettles()
    {
        // German writes decimals with a comma. Under this culture "0.5" must still be read as a
        // half and "0,5" must still be refused.
        using var culture = new CultureScope("de-DE");
        var before = Snapshot();
        var onMainThread = new List<bool>();
        Service<IPipfallGlobalConfigsRx>()
            .TargetFrameRate.Future()
            .Subscribe(_ => onMainThread.Add(MainThread.IsCurrent));
        // The good values include a bare number, a padded " Yes ", a signed "+5" and names for
        // enum values. The others leave their settings alone, such as "1,000", "NaN", an unknown
        // key, and 2147483648, which is one more than an int can hold.
        const string json = """
            {"Globals":{"target_frame_rate":30,"tournaments_enabled":" Yes ","backend_connect_timeout_sec":"0.5",
              "first_session_start_flow":"3","default_table_color":"red","enabled_languages":"English, German",
              "session_start_flow":"9","splash_screen_behaviour":"skip","lobby_layout_version":"1,000",
              "inapp_review_enabled":"off","games_between_rate_popup":"2147483648","unknown":"1"},
             "Ads":{"inter_cooldown_sec":"0,5","buy_stock_skip_timeout":"NaN","wins_to_show_ads":"+5"}}
            """;

        // The settings are read straight after the await, without another frame, so changes that
        // arrived later than the result would be missing from the list.
        async Task<List<string>> ChangesAtSettling()
        {
            Assert.Equal(("X", "X"), (await Config.UseConfiguration(Document(json))).value);
            // Except keeps the entries that differ from before, in the order of the properties.
            return [.. Snapshot().Except(before)];
        }

        Assert.Equal(
            [
                "EnabledLanguages=[0,1]",
                "TargetFrameRate=30",
                "DefaultTableColor=3",
                "TournamentsEnabled=true",
                "FirstSessionStartFlow=3",
                "BackendConnectTimeoutSec=0.5",
                "WinsToShowAds=5",
            ],
            _host.Await(ChangesAtSettling())
        );
        // The single entry shows that the new frame rate was announced once, and on the main
        // thread.
        Assert.Equal([true], onMainThread);
    }

    [Fact]
    public void EveryKeyFeedsItsOwnSettingWhetherLiveOrBaked()
    {
        // Each key is its setting's name in snake case.
        static string KeyOf(string name) => JsonNamingPolicy.SnakeCaseLower.ConvertName(name);
        // Gives each property of the interface a key with the value "0", so a newly added setting
        // is covered without touching the test.
        static Dictionary<string, string> Zeros<T>() =>
            typeof(T).GetProperties().ToDictionary(setting => KeyOf(setting.Name), _ => "0");
        var document = new GameDCX
        {
            Globals = Zeros<IPipfallGlobalConfigs>(),
            Ads = Zeros<IPipfallAdsConfigs>(),
            InterstitialVideos = [.. new PipfallInterstitialProbabilities { EndGame = 1 }.Interstitials()],
        };

        // One key at a time is set to "1" while the rest stay "0", so a key wired to the wrong
        // setting shows up by name. The keys are copied to a list because the loop writes to the
        // map it walks.
        foreach (var map in new[] { document.Globals, document.Ads })
        foreach (var key in map.Keys.ToList())
        {
            map[key] = "1";
            var baked = new BakedDcxData();
            baked.PushData(document.AsJson());
            Use(document.AsJson());
            // Both the baked and the live side have taken their JSON by now, so the key can go
            // back to "0" for the next round.
            map[key] = "0";

            var live = Snapshot();
            // Live and baked data are read by separate calls and must give the same values for the
            // same document.
            Assert.Equal(
                live,
                [
                    .. Values<IPipfallGlobalConfigs>(baked.GlobalConfigsDefaults),
                    .. Values<IPipfallAdsConfigs>(baked.AdsConfigsDefaults),
                ]
            );
            // Exactly one setting may hold a 1 or true, and its name must lead back to the key:
            // "target_frame_rate" has to show up as TargetFrameRate=1.
            Assert.Equal(
                key,
                KeyOf(
                    Assert
                        .Single(live, value => value.Contains('1') || value.EndsWith("=true", StringComparison.Ordinal))
                        .Split('=')[0]
                )
            );
            Assert.Equal(1, baked.InterstitialProbabilitiesDefaults.GetData("end game"));
        }
    }

    /// <summary>
    /// Unlike a live document, baked data must hold each key. The language list given here is
    /// valid, yet the missing frame rate makes the whole push fail and the 12 default languages
    /// stay.
    /// </summary>
    [Fact]
    public void BakingTakesAllOrNothing()
    {
        var baked = new BakedDcxData();

        var error = Assert.Throws<Exception>(() => baked.PushData("""{"Globals":{"enabled_languages":"Thai"}}"""));

        Assert.Equal("Failed to parse property TargetFrameRate", error.Message);
        Assert.Equal(12, baked.GlobalConfigsDefaults.EnabledLanguages.Count);
    }

    /// <summary>
    /// Without an address both launches skip the wait and the timeout is 15; with one, the first
    /// launch waits for live settings, later ones for cached settings, and the timeout is 3.
    /// </summary>
    [Theory]
    [InlineData(null, SplashScreenBehaviour.Skip, SplashScreenBehaviour.Skip, 15)]
    [InlineData(
        "http://localhost/",
        SplashScreenBehaviour.WaitForLiveConfigs,
        SplashScreenBehaviour.WaitForCachedConfigs,
        3
    )]
    public void TheSplashWaitsOnlyWhenThereIsABackend(
        string? url,
        SplashScreenBehaviour first,
        SplashScreenBehaviour later,
        float timeout
    )
    {
        var globals = BakedSettings.For(new Settings { DiscoveryUrl = url }).GlobalConfigsDefaults;

        Assert.Equal(
            (first, later, timeout),
            (globals.FirstLaunchSplashScreenBehaviour, globals.SplashScreenBehaviour, globals.BackendConnectTimeoutSec)
        );
        Assert.Equal(17, globals.EnabledLanguages.Count);
    }

    [Fact]
    public void AMalformedDocumentChangesNothingAndAFallbackMayFollowAtOnce()
    {
        _host.ExpectError("[ConfigSystem] Error rebuilding configuration -> System.Text.Json.JsonException");
        var before = Snapshot();

        async Task FailThenFallBack()
        {
            // The text breaks off after a valid frame rate, which must not be applied. The request
            // is not awaited yet, so the next one meets a rebuild in progress and is turned away.
            var first = Config.UseConfiguration(Document("""{"Globals":{"target_frame_rate":"30"},"Ads":"""));
            Assert.Equal(
                "Rebuild already in progress",
                (await Config.UseConfiguration(Document("{}"))).exception?.Message
            );
            Assert.False((await first).IsSuccess);
            // After the failure the current name is already X, while the stack still names the
            // built-in configuration.
            Assert.Equal(("X", "BUILTIN_DCX_1.0.0.1"), (Config.GetCurrentConfigName(), Config.GetCurrentConfigStack()));
            // Called in the continuation of the failed request, with no frame between, so the
            // rebuild must already count as finished.
            Assert.True((await Config.UseBuiltInConfigurationWithPatches()).IsSuccess);
        }

        _host.Await(FailThenFallBack());
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void TheBuiltInConfigurationRestoresNothingAndCancelsAWaitingRequest()
    {
        Use(
            """{"Globals":{"target_frame_rate":"30"},"InterstitialVideos":[{"Placement":"end round","Probability":0.3}]}"""
        );
        // Only "end round" is in the document. For the absent "end game" the property falls back
        // to its default of 0.5, while GetData gives 0.
        Assert.Equal(
            (0.3f, 0.3f, 0.5f, 0f),
            (Chances.EndRound, Chances.GetData("end round"), Chances.EndGame, Chances.GetData("end game"))
        );

        var overtaken = Config.UseConfiguration(Document("""{"Globals":{"target_frame_rate":"15"}}"""));
        // No frame has passed since the request above, so it is still waiting and gets cancelled.
        Config.UseBuiltInConfiguration();

        Assert.IsType<OperationCanceledException>(_host.Await(overtaken).exception);
        _host.Step(5);
        // Going back to the built-in configuration keeps the values already set, 30 and 0.3, but
        // empties the data behind GetData. The cancelled 15 must not turn up in the frames just
        // stepped.
        Assert.Equal((30, 0.3f, 0f), (Globals.TargetFrameRate, Chances.EndRound, Chances.GetData("end round")));
        // A further request succeeds, so the cancelled one has not left a rebuild marked as in
        // progress.
        Assert.True(Use("{}").IsSuccess);
    }

    /// <summary>
    /// Two entries for one placement log an error, though the request itself succeeds. After a
    /// correct document the property follows again with 1, but GetData stays at 0 and the adaptor
    /// reports itself unavailable.
    /// </summary>
    [Fact]
    public void ARepeatedPlacementFailsThatAdaptorForGood()
    {
        _host.ExpectError("same key");
        Assert.True(Use("""{"InterstitialVideos":[{"Placement":"end game"},{"Placement":"end game"}]}""").IsSuccess);
        Assert.Equal(0.5f, Chances.EndGame);

        Use("""{"InterstitialVideos":[{"Placement":"end game","Probability":1}]}""");
        Assert.Equal((1f, 0f, false), (Chances.EndGame, Chances.GetData("end game"), Chances.IsAvailable()));
    }

    /// <summary>
    /// Patches run by rising Order, not in the order they were added: b sets the frame rate to 10,
    /// patch 3 fails, then a sets it to 50. The failing patch first sets the layout version to 2,
    /// and that step is dropped with the rest of it, so the version stays 1.
    /// </summary>
    [Fact]
    public void PatchesApplyByOrderEachWholeOrNotAtAll()
    {
        static string Set(string key, int value) => $$"""{"op":"add","path":"/Globals/{{key}}","value":"{{value}}"}""";
        _host.ExpectError("[ConfigSystem] Exception with patch 3 -> System.ArgumentException");
        Config.AddPatch(
            new()
            {
                Id = "1",
                Source = "a",
                Order = 5,
                PatchData = $"[{Set("target_frame_rate", 50)}]",
            }
        );
        Config.AddPatch(
            new()
            {
                Id = "2",
                Source = "old",
                Order = 9,
                PatchData = "[]",
            }
        );
        Config.AddPatch(
            new()
            {
                Id = "3",
                Order = 3,
                PatchData = $$"""[{{Set("lobby_layout_version", 2)}},{"op":"remove","path":"/no"}]""",
            }
        );
        // Adding an Id a second time replaces the earlier patch along with its source and order,
        // so "old" does not appear in the stack.
        Config.AddPatch(
            new()
            {
                Id = "2",
                Source = "b",
                Order = 1,
                PatchData = $"[{Set("target_frame_rate", 10)}]",
            }
        );

        // The document needs an empty Globals object because the patches add keys beneath it.
        Assert.Equal(("X", "X > b(2) > a(1)"), Use("""{"Globals":{}}""").value);
        Assert.Equal((50, 1), (Globals.TargetFrameRate, Globals.LobbyLayoutVersion));

        Config.RemovePatch("1");
        // RemovePatch rebuilds over later frames, so the test steps until only the 10 set by b is
        // left.
        _host.StepUntil(() => Globals.TargetFrameRate == 10);
    }

    [Fact]
    public void AdsBecomeEligibleASecondAfterTheLastThresholdIsMet()
    {
        var player = Service<IPipfallPlayerStateSystem>();
        var seen = new List<bool>();
        player.CreationTime.Value = _host.UtcNow.AddDays(-2.5);
        using var subscription = Service<IPipfallAdsConfigsRx>().CombinedCanShowAds(player).Subscribe(seen.Add);
        // With the time scale at zero, the second can pass only if it is counted in unscaled time.
        Time.Scale = 0;
        _host.Advance(1.1);
        // The player's age of 2.5 days is enough already, so this is the last threshold. After 0.9
        // seconds nothing has changed; after 1.1 the ads are allowed.
        player.AllTimeRoundsCompleted.Value = 2;
        _host.Advance(0.9);
        Assert.Equal([false], seen);
        _host.Advance(0.2);
        Assert.Equal([false, true], seen);

        foreach (var days in "23")
        {
            // The player is 2.5 days old, so a limit of 2 keeps ads allowed and 3 forbids them.
            // The spaces keep the closing braces of the JSON apart from those of the
            // interpolation.
            Use($$"""{"Ads":{"days_installed_to_show_ads":{{days}} } }""");
            _host.Advance(1.1);
            Assert.Equal(days == '2', seen[^1]);
            Assert.Equal(days == '2', Service<IPipfallAdsConfigs>().CombinedCanShowAds(player));
        }
        // A limit of 2 repeats true and is not announced again, which leaves false, true, false.
        Assert.Equal(3, seen.Count);
    }

    private static ConfigData Document(string json) => new("X", json, ConfigSource.Live, null);

    private static List<string> Snapshot() => [.. Values(Globals), .. Values(Service<IPipfallAdsConfigs>())];

    /// <summary>
    /// Writing values as JSON lets lists be compared by content, as in EnabledLanguages=[0,1].
    /// </summary>
    private static IEnumerable<string> Values<T>(T settings) =>
        typeof(T).GetProperties().Select(setting => $"{setting.Name}={setting.GetValue(settings).AsJson()}");

    private Result<(string Name, string Stack)> Use(string json) =>
        _host.Await(Config.UseConfiguration(Document(json)));
}

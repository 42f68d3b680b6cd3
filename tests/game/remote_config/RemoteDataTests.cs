/*
 * Launches the game's services against a local test server and checks where its configuration
 * (DCX) and texts (LCX) come from: built in, cached on disk or sent live. Each test prepares
 * replies, faults or damaged files on its own OnlineGame, launches, and reads the outcome from the
 * services, the reported data events, the log and the cache folder. A second launch on the same
 * OnlineGame finds the files of the first, which is how the cached path is reached. The served
 * target of 40 differs from the built-in 100, so the value shows which source won.
 */
using System.Reactive.Linq;
using System.Text;
using Pipfall.DevServer;
using Pipfall.Game.Localization;
using Pipfall.Game.RemoteConfig;
using Pipfall.Game.Tests.Backend;
using static Pipfall.Game.Tests.RemoteConfig.ServicesGame;

namespace Pipfall.Game.Tests.RemoteConfig;

public sealed class RemoteDataTests : IDisposable
{
    private const string TextKey = "gamemode_draw_dominoes";
    private const string RemoteText = "Schnell «ziehen» ✓";
    private const string Rejected = """{"Name":"bad","Configuration":{"Globals":[]}}""";

    private readonly OnlineGame _game = new();

    public RemoteDataTests()
    {
        _game.ServeGlobals("short", "\"draw_gamemode_points_to_win\":\"40\"");
        _game.ServeText(TextKey, RemoteText);
    }

    /// <summary>
    /// Resolved afresh at each read, so that after a relaunch it shows the new launch's value and
    /// not one from a service kept from before.
    /// </summary>
    private static int Target => Service<IPipfallGlobalConfigs>().DrawGamemodePointsToWin;
    private static string? Text => Service<ILocalizationService>().GetLocalized(TextKey).Value;
    /// <summary>
    /// Takes the first value the observable hands a new subscriber and blocks until there is one,
    /// so read it only after a launch has published a configuration.
    /// </summary>
    private static ConfigData Published => Service<IObservable<ConfigData>>().Take(1).Wait();
    private string ConfigurationFile => _game.CacheFile(CacheFiles.DCX_CACHE_FILENAME);
    private string TextsFile => _game.CacheFile(CacheFiles.LCX_CACHE_FILENAME);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ServedValuesArriveSurviveARestartOfflineAndGoWithTheVersion()
    {
        _game.Server.FragmentSize = 7;
        _game.Serve("test_groups.json", """[{"TestName":"a"},{"TestName":"b"}]""");
        _game.LaunchAndUpdate();
        Assert.Equal((40, RemoteText, ConfigSource.Live), (Target, Text, Published.Source));
        Assert.Equal(
            ["baked dcx loaded", "cached lcx loaded", "live dcx loaded", "live lcx loaded"],
            _game.DataEventNames
        );

        _game.Server.Stop();
        LaunchFromCache();
        Assert.Equal((40, RemoteText, ConfigSource.Cached), (Target, Text, Published.Source));
        Assert.Equal("a,b", _game.DataEvents[0]["target test groups"]);

        _game.Version = "1.0.1";
        LaunchFromCache();
        Assert.Equal((100, "BUILTIN_DCX_1.0.1.1"), (Target, Published.ConfigName));
        Assert.NotEqual(RemoteText, Text);
        Assert.Equal(2, _game.Logged("version mismatch, deleting"));
        Assert.Empty(Directory.GetFiles(_game.Folders.Cache));
    }

    [Fact]
    public void CurrentDocumentsAreNotSentAgainButStillCountAsLive()
    {
        _game.LaunchAndUpdate();
        _game.LaunchAndUpdate();

        // The search text matches both the DCX and the LCX message, so 2 means one of each.
        Assert.Equal(2, _game.Logged("CX is up to date"));
        Assert.Equal((40, "short", ConfigSource.Live), (Target, Published.ConfigName, Published.Source));
    }

    [Fact]
    public void ACachedDocumentIsAskedAboutFromTheNextLaunchAndCachedTextsAtOnce()
    {
        _game.LaunchAndUpdate();
        _game.Stall(61);
        _game.WaitForLiveUpdates(2);

        // Both updates happen in one launch. The second finds the texts current, as their hash is
        // sent as soon as they are cached, but loads the configuration in full again, hence two
        // live DCX reports.
        Assert.Equal((0, 1), (_game.Logged("DCX is up to date"), _game.Logged("LCX is up to date")));
        Assert.Equal(2, _game.Logged("Report live dcx loaded"));
    }

    [Fact]
    public void ARejectedLiveDocumentFallsBackToTheCachedOne()
    {
        _game.LaunchAndUpdate();
        var cached = File.ReadAllBytes(ConfigurationFile);
        _game.Serve("configuration.json", Rejected);
        _game.ExpectError("Error rebuilding configuration");
        _game.LaunchAndUpdate();

        // The first two events belong to the load at startup. After the live error the cached
        // configuration is loaded a second time, and the texts still arrive.
        Assert.Equal(["load live dcx error", "cached dcx loaded", "live lcx loaded"], _game.DataEventNames[2..]);
        Assert.Equal((40, ConfigSource.Cached), (Target, Published.Source));
        Assert.Equal(cached, File.ReadAllBytes(ConfigurationFile));
    }

    [Fact]
    public void TheHashOfARejectedCachedDocumentIsNotSent()
    {
        _game.LaunchAndUpdate();
        var bytes = File.ReadAllBytes(ConfigurationFile);
        // The file ends with the configuration's JSON, so this replaces its closing brace. The
        // lengths stored in the file still hold: it can be read, and fails only when the
        // configuration is rebuilt.
        bytes[^1] = (byte)'!';
        File.WriteAllBytes(ConfigurationFile, bytes);
        _game.ExpectError("Error rebuilding configuration");
        _game.LaunchAndUpdate();

        Assert.Equal(["load cached dcx error", "baked dcx loaded"], _game.DataEventNames[..2]);
        // Reaching 40 shows that the server sent the document in full. Had the hash gone out, the
        // answer would have been that it is up to date, leaving the built-in 100.
        Assert.Equal(40, Target);
    }

    /// <summary>The service takes "English" and "english" for one language, so these texts cannot be appended.</summary>
    [Fact]
    public void TheHashOfRejectedCachedTextsIsNotSent()
    {
        _game.LaunchAndUpdate();
        var cached = Service<ICacheSystem>().GetLCXCacheInfo();
        Dictionary<string, string> stale = new() { [TextKey] = "stale" };
        Dictionary<string, Dictionary<string, string>> twice = new() { ["English"] = stale, ["english"] = stale };
        // Keeps the version and hash of the good file and swaps only the texts, so the file looks
        // current and is refused only when its texts are added.
        using (var writer = new BinaryWriter(File.Create(TextsFile)))
            CacheFiles.WriteLCX(writer, cached with { LocalizationDictionary = twice });
        _game.LaunchAndUpdate();

        Assert.Equal(
            ["load cached lcx error", "live lcx loaded"],
            _game.DataEventNames.FindAll(name => name.Contains("lcx"))
        );
        Assert.Equal((0, RemoteText), (_game.Logged("LCX is up to date"), Text));
        Assert.Equal(cached.Hash, Service<ICacheSystem>().GetLCXCacheInfo().Hash);
    }

    [Fact]
    public void AnUnwritableCacheDoesNotHoldUpTheUpdate()
    {
        Directory.CreateDirectory(ConfigurationFile);
        Directory.CreateDirectory(TextsFile);
        _game.ExpectError("[RemoteDataSystem] SaveCacheException:");
        _game.LaunchAndUpdate();

        Assert.Equal((40, RemoteText, ConfigSource.Live), (Target, Text, Published.Source));
    }

    [Theory]
    [InlineData(Exchange.Configuration, "{}", "Received null configuration data with no exception")]
    [InlineData(Exchange.Configuration, """{"DCX_Info":{"DCX":"text"}}""", "Received null DCX")]
    [InlineData(Exchange.Configuration, """{"DCX_Info":{"DCX":{"Id":"x"}}}""", "could not be converted")]
    [InlineData(Exchange.Configuration, """{"DCX_Info":{"DCX":{"Configuration":"\ud800"}}}""", "")]
    [InlineData(Exchange.Texts, "{}", "Null LCX response without providing cache hash")]
    [InlineData(
        Exchange.Texts,
        """{"LCXLanguageInfo":{"LCX":{"English":{"a":{"k":"1"},"b":{"k":"2"}}}}}""",
        "same key"
    )]
    [InlineData(Exchange.Texts, """{"LCXLanguageInfo":{"LCX":{"English":{"a":null}}}}""", "")]
    public void ABadReplyIsReportedAndCostsOnlyItsOwnKind(Exchange exchange, string reply, string error)
    {
        _game.Server.Faults[exchange] = new Fault.Reply(reply);
        _game.LaunchAndUpdate();

        var failure = Assert.Single(_game.DataEvents, reported => reported.Name.Contains("error"));
        // A fault in one kind must leave the other alone: with a bad texts reply the tuples below
        // read (true, false), so the configuration is applied and cached while the texts are
        // neither.
        var isTexts = exchange == Exchange.Texts;
        Assert.Equal(isTexts ? "load live lcx error" : "load live dcx error", failure.Name);
        Assert.Contains(error, failure["error_message"]);
        Assert.Equal((isTexts, !isTexts), (Target == 40, Text == RemoteText));
        Assert.Equal((isTexts, !isTexts), (File.Exists(ConfigurationFile), File.Exists(TextsFile)));
    }

    [Fact]
    public void AStalledRequestGivesUpAfterTwentySecondsAndASecondOneIsSkippedMeanwhile()
    {
        _game.Server.Faults[Exchange.Configuration] = new Fault.Stall();
        _game.LaunchServices();
        _game.PumpUntil(() => _game.Server.Count(Exchange.Configuration) == 1);

        // The first request is still waiting at the server, so this call returns a finished task
        // at once instead of waiting for it.
        Assert.True(Service<IRemoteDataSystem>().ApplyDCX(ConfigSource.Live, default).IsCompletedSuccessfully);
        Assert.Equal(20, _game.SecondsUntilLogged("Report load live dcx error"));
        _game.WaitForLiveUpdates(1);
        Assert.Equal((100, RemoteText), (Target, Text));
    }

    [Fact]
    public void TheCacheFilesHoldTheAgreedBytes()
    {
        _game.Server.Faults[Exchange.Configuration] = new Fault.Reply(
            """{"DCX_Info":{"Hash":"h1","DCX":{"Name":"n","Configuration":{ "Ads": {} }}}}"""
        );
        _game.Server.Faults[Exchange.TestGroups] = new Fault.Reply("""{"ABTestGroupsInfo":{"CacheHash":"g"}}""");
        _game.Server.Faults[Exchange.Texts] = new Fault.Reply(
            """{"LCXLanguageInfo":{"Hash":"h2","LCX":{" ":{"s":{"a":"b"}},"Thai":{"s":{"k":"é"},"t":{"l":""}},"Dutch":{}}}}"""
        );
        _game.LaunchAndUpdate();

        // Each string follows its length in bytes, such as 37 for the test groups' JSON. The
        // configuration is stored without the spaces that the server sent.
        Assert.Equal(
            [
                7,
                .. "1.0.0.1"u8,
                1,
                .. "n"u8,
                2,
                .. "h1"u8,
                37,
                .. """{"ABTestGroups":null,"CacheHash":"g"}"""u8,
                10,
                .. """{"Ads":{}}"""u8,
            ],
            File.ReadAllBytes(ConfigurationFile)
        );
        // The language count is a four-byte integer, low byte first, and is 1 because the blank
        // language and the empty Dutch are left out. Thai's sections s and t are merged into 2
        // entries, and é counts as two bytes.
        Assert.Equal(
            [
                7,
                .. "1.0.0.1"u8,
                2,
                .. "h2"u8,
                1,
                0,
                0,
                0,
                4,
                .. "Thai"u8,
                2,
                0,
                0,
                0,
                1,
                .. "k"u8,
                2,
                0xC3,
                0xA9,
                1,
                .. "l"u8,
                0,
            ],
            File.ReadAllBytes(TextsFile)
        );
        Assert.Null(Service<ICacheSystem>().GetDCXCacheInfo());
    }

    [Theory]
    [InlineData("")]
    [InlineData("\a1.0.0.1")]
    [InlineData("\a1.0.0.1\u0001h\u00ff\u00ff\u00ff\u007f")]
    [InlineData("\a1.0.0.1\u0001h\u00ff\u00ff\u00ff\u00ff")]
    [InlineData("\a1.0.0.1\u00ff\u00ff\u00ff\u00ff\a")]
    public void DamagedCacheFilesAreLoggedAndDropped(string latin1)
    {
        var campaignsFile = _game.CacheFile(CacheFiles.MTX_CACHE_FILENAME);
        // Latin-1 turns each character into the one byte of the same value, so \a becomes 7, the
        // length of the version text. In the third case the texts file then claims 2147483647
        // languages, and reading it must not run out of memory.
        foreach (var path in new[] { ConfigurationFile, TextsFile, campaignsFile })
            File.WriteAllBytes(path, Encoding.Latin1.GetBytes(latin1));
        // Keeps live data from arriving and writing the files anew before the folder is checked.
        _game.Server.Faults[Exchange.Discovery] = new Fault.Stall();
        _game.ExpectError("Could not load cached LCX");
        LaunchFromCache();

        Assert.Equal(3, _game.Logged("[CacheSystem] Could not load cached"));
        Assert.Equal(0, _game.Logged("OutOfMemory"));
        Assert.Equal([campaignsFile], Directory.GetFiles(_game.Folders.Cache));
        Assert.Equal(["baked dcx loaded", "cached lcx loaded"], _game.DataEventNames);
    }

    [Fact]
    public void CampaignsSentAsAHashAloneAreKeptOnlyWhenItMatchesAndOutliveTheVersion()
    {
        LaunchFromCache();
        var cache = Service<ICacheSystem>();
        cache.CacheMTX(
            new()
            {
                [1] = new()
                {
                    Hash = "a",
                    Campaign = new() { Name = "kept" },
                },
                [2] = new() { Hash = "b", Campaign = new() },
            }
        );
        // These entries carry no campaign. The hash of 1 matches, so its stored campaign stays; 2
        // has changed and 3 is unknown, so both drop out.
        cache.CacheMTX(
            new()
            {
                [1] = new() { Hash = "a" },
                [2] = new() { Hash = "changed" },
                [3] = new() { Hash = "new" },
            }
        );
        _game.Version = "2.0";
        LaunchFromCache();

        var (id, info) = Assert.Single(Service<ICacheSystem>().GetMTXCacheInfo()!.Campaigns);
        Assert.Equal((1u, "kept"), (id, info.Campaign?.Name));
    }

    /// <summary>
    /// Returns once the cached data is loaded, without waiting for live updates, so it also works
    /// with the server stopped or stalled.
    /// </summary>
    private void LaunchFromCache()
    {
        _game.LaunchServices();
        _game.WaitForLog("Cached configs loaded");
    }
}

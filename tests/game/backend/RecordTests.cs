/*
 * Pins down small backend helpers one by one: reading JSON into records, the times of a campaign,
 * hashes, the list of player identities, and a converter that makes its own object. The tests
 * share no state. The campaign test alone starts a TestHost, because its times are counted from
 * that host's clock.
 */
using System.Text.Json;
using Pipfall.Game.Backend;

namespace Pipfall.Game.Tests.Backend;

public sealed class RecordTests
{
    [Fact]
    public void AConfigurationReadsLeniently()
    {
        // The later "a" wins, 1.50 keeps its text as written, the null entry is dropped and the
        // unknown "More" is ignored. A list missing from the JSON reads as empty, while an
        // explicit null stays null.
        var dcx =
            """{"globals":{"a":"1","a":"2","n":1.50,"b":true,"none":null},"Ads":null,"More":1}""".AsModel<GameDCX>()!;

        Assert.Equal(
            new()
            {
                ["a"] = "2",
                ["n"] = "1.50",
                ["b"] = "true",
            },
            dcx.Globals
        );
        Assert.Empty(dcx.InterstitialVideos!);
        Assert.Null(dcx.Ads);
        Assert.Null("".AsModel<GameDCX>());
        Assert.Throws<JsonException>(() => """{"Globals":{"a":[]}}""".AsModel<GameDCX>());
    }

    /// <summary>
    /// Start and end are minutes from now. A permanent campaign outlives its end but still waits
    /// for its start. One that starts in 1 minute is about to become live, one that starts in 1.1
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(-10, 10, false, true, true)]
    [InlineData(-10, -5, false, false, false)]
    [InlineData(-10, -5, true, true, true)]
    [InlineData(1, 10, true, false, true)]
    [InlineData(1.1, 10, false, false, false)]
    public void ACampaignIsLiveBetweenItsTimes(double start, double end, bool permanent, bool live, bool aboutTo)
    {
        using var host = TestHost.Run();
        var campaign = new MTX_Campaign
        {
            StartTime = host.UtcNow.AddMinutes(start),
            EndTime = host.UtcNow.AddMinutes(end),
            IsPermanent = permanent,
        };

        Assert.Equal((live, aboutTo), (campaign.IsLive, campaign.IsLiveOrAboutToBecome(0)));
    }

    /// <summary>
    /// The number is the first eight bytes of the hash read little-endian, so d4 1d 8c ... 04 turns
    /// into 0x04b2...1dd4.
    /// </summary>
    [Fact]
    public void HashesAreMd5() =>
        Assert.Equal(
            ("d41d8cd98f00b204e9800998ecf8427e", 0x04b2008fd98c1dd4UL),
            (HashUtils.GetHash(""), HashUtils.GetHashAsUlong(""))
        );

    [Fact]
    public void IdentitiesAreTrimmedAndOrdered()
    {
        var identities = new PlayerIdentities();
        identities.Init(udid: "", generatedId: "g", facebookId: " f ", adId: null, appleId: null);

        Assert.Equal("Facebook:f,Generated:g", identities.GetIdentitiesStringDebug());
        Assert.Null(identities.GetUDIDIdentity());
    }

    [Fact]
    public void ACreationConverterFillsWhatItsFactoryMade()
    {
        // The JSON is read into the object that Create returned, so SegmentKey, which the JSON
        // lacks, keeps "made".
        var read = """{"SegmentId":3,"Patch":"[]"}""".AsModel<SegmentData>(new SegmentConverter());

        Assert.Equal(
            """{"Patch":"[]","SegmentId":3,"SegmentKey":"made","BO_VisualOrder":0}""",
            read.AsJson(new SegmentConverter())
        );
    }

    private sealed class SegmentConverter : JsonCreationConverter<SegmentData>
    {
        protected override SegmentData Create(Type objectType, JsonElement jsonObject) =>
            new MTX_ConfigChange { SegmentKey = "made" };
    }
}

/*
 * Checks the identity helpers: base-36 encoding, the lifetimes of the device, session and user
 * ids, and the description of device and build. The encoding and build-date tests only compute
 * values, while the id and device tests start a TestHost first and then ask a
 * DeviceIdentificationService built on it. Culture-sensitive cases run inside a CultureScope,
 * which has to be open before the value under test is computed.
 */
namespace Pipfall.Core.Tests;

public sealed class IdentityTests
{
    /// <summary>
    /// The bytes are read as a little-endian signed number whose sign is dropped. Sixteen FF bytes
    /// are -1 and give "1"; a final byte of 80 gives -2^127, hence 25 digits; zero gives no digits
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("000102030405060708090A0B0C0D0E0F", "W37ANGYZWEOBQ3NNLNUGGA0T")]
    [InlineData("FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF", "1")]
    [InlineData("00000000000000000000000000000080", "7KSYYIZZKUTUDZBV8AQZTECJK")]
    [InlineData("0000", "")]
    public void BytesAreEncodedByTheirAbsoluteValue(string bytes, string encoded) =>
        Assert.Equal(encoded, Base36Encode.ToBase36String(Convert.FromHexString(bytes)));

    [Fact]
    public void TheSessionIdLastsARunTheDeviceIdLongerAndUserIdsAreAlwaysNew()
    {
        using var host = TestHost.Run();
        var first = new DeviceIdentificationService(new ZarnBuildInfo());
        var deviceId = first.GetDeviceId();
        // Starting the host again begins a second run, so the two services belong to different
        // runs: the device id must carry over and the session id must not.
        host.Start();
        var second = new DeviceIdentificationService(new ZarnBuildInfo());

        Assert.Equal(deviceId, second.GetDeviceId());
        Assert.Equal(second.GetSessionId(), second.Invoke(new SessionIdRequest()).id);
        Assert.NotEqual(first.GetSessionId(), second.GetSessionId());
        var ids = Enumerable.Range(0, 50).Select(_ => second.GenerateUserId()).ToList();
        Assert.Distinct(ids);
        Assert.All(ids, id => Assert.Matches("^([0-9A-Z]{5}-){4}[0-9A-Z]{1,5}$", id));
    }

    [Theory]
    [InlineData("tr-TR", "Turkish", "tr")]
    [InlineData("ID", "Indonesian", "id")]
    [InlineData("zh-Hant-TW", "ChineseTraditional", "zh")]
    [InlineData("zh-CN", "ChineseSimplified", "zh")]
    [InlineData("nb_NO", "Norwegian", "no")]
    [InlineData("", "Unknown", "??")]
    public void TheDeviceIsDescribedFromTheHostAndTheBuild(string tag, string language, string iso)
    {
        using var _ = new CultureScope("tr-TR");
        using var host = new TestHost
        {
            Version = "1.0",
            Device = new()
            {
                LanguageTag = tag,
                Name = "N",
                Model = "M",
            },
        };
        host.Start();
        var service = new DeviceIdentificationService(new ZarnBuildInfo { BundleNumber = 7, VersionAppendix = "b" });

        var info = service.Invoke(new DeviceInfoRequest());
        Assert.Equal((language, iso), (info.DeviceLanguage, service.GetDeviceLanguage().Iso));
        Assert.Equal(("1.0.7", "1.0.7b"), (info.FullVersion, info.Version.GetFullVersionWithAppendix()));
        Assert.Equal(("N", "M"), (info.DeviceName, info.DeviceModel));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void TheBuildDateIsTheSameInEveryCulture(string culture)
    {
        using var _ = new CultureScope(culture);
        // Day and month differ and are both below 13, so reading 03/05 in the German order would
        // give 3 May instead of failing.
        var date = new DateTime(2024, 3, 5, 14, 30, 0);

        Assert.Equal(date, new ZarnBuildInfo { BuildDateText = "03/05/2024 14:30:00" }.BuildDate);
        Assert.Equal(date, new ZarnBuildInfo { BuildDate = date }.BuildDate);
        Assert.Equal(default, new ZarnBuildInfo().BuildDate);
    }
}

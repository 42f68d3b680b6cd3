/*
 * Brings up the configuration in steps, built-in values first and then the cached ones, and hands
 * the login details to the backend. The cache steps are awaited, so they are done when the
 * connection loop starts; the login itself is not awaited.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Backend;

/// <summary>Applies what the last run cached, then starts the backend without waiting for it.</summary>
public sealed class BackendConnectEntryPoint(
    IBackendSystem backendSystem,
    IPipfallPlayerStateSystem playerState,
    ICacheSystem cacheSystem,
    IConfigSystem configSystem,
    ITimingService timingService,
    IRemoteDataSystem remoteDataSystem,
    IAnalyticsService analyticsService,
    IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> deviceInfo
) : IAsyncStartable
{
    public async Task StartAsync(CancellationToken cancellation)
    {
        using var sample = timingService.Trace("App", "Loading");
        configSystem.UseBuiltInConfiguration();
        // Must precede the two calls below, which ask for the cached source.
        await cacheSystem.InitializeCache(deviceInfo.Invoke(new DeviceInfoRequest()).FullVersion, cancellation);
        await remoteDataSystem.ApplyDCX(ConfigSource.Cached, cancellation);
        await remoteDataSystem.ApplyLCX(ConfigSource.Cached, cancellation);
        CvLogger.LogInformation("[BackendConnectEntryPoint] Cached configs loaded");
        analyticsService.Flush();

        var language = Lang.LanguageTag(playerState.CurrentSelectedSupportedLanguage.Value);
        // The token goes on to the loop, so cancelling it after this method has ended still stops
        // the connection.
        backendSystem.Start(new GSLoginInfo(DescribeDevice(), playerState.FacebookId.Value, language), cancellation);
    }

    /// <summary>
    /// SpecifyKind only labels the stored time as UTC and shifts nothing: 10:00 stays 10:00. A
    /// version of 1.2 is sent as 1.2.0.
    /// </summary>
    private PlayerDevice DescribeDevice() =>
        new()
        {
            Version = Application.Version + ".0",
            GeneratedId = playerState.UserID.Value,
            CreateTime = DateTime.SpecifyKind(playerState.CreationTime.Value, DateTimeKind.Utc),
            Language = LanguageUtils.EngineLanguageToISO(LanguageUtils.DeviceLanguage),
            // The protocol has no value for a desktop.
            Platform = PlayerDevice.DevicePlatform.Android,
        };
}

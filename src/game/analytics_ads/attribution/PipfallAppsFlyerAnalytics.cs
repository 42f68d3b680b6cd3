/*
 * Listens for conversion data and records a cross-promotion impression with the attribution SDK
 * when the installation is not organic and names a campaign. The subscription is made during
 * construction, so the object has to be created before the data arrives, which the registerer
 * arranges. Disposing it stops the listening.
 */
namespace Pipfall.Game.AnalyticsAds;

/// <summary>Records a cross-promotion impression for an installation that came from a campaign.</summary>
public sealed class PipfallAppsFlyerAnalytics(
    IObservable<ConversionDataMessage> conversions,
    IAppsFlyerSdk sdk,
    IAppInfo appInfo
) : IDisposable
{
    private const string Tag = "[PipfallAppsFlyerAnalytics] ";

    /// <summary>
    /// Calls a static method with the constructor parameters because a field initializer cannot use
    /// instance members.
    /// </summary>
    private readonly IDisposable _subscription = conversions
        .Where(conversion => !conversion.IsOrganic)
        .Subscribe(conversion => Record(sdk, appInfo.BundleID, conversion.Campaign));

    public void Dispose() => _subscription.Dispose();

    private static void Record(IAppsFlyerSdk sdk, string identifier, string? campaign)
    {
        // A blank campaign is logged, and "none" in any casing is passed over silently. Any other
        // name is recorded under this app's bundle id.
        if (string.IsNullOrWhiteSpace(campaign))
            CvLogger.LogInformation(Tag + "AppsFlyer Campaign is null");
        else if (!campaign.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            CvLogger.LogInformation(
                $"{Tag}Recorded cross promotion impression: identifier: {identifier}, Campaign: {campaign}"
            );
            sdk.RecordCrossPromoteImpression(identifier, campaign, new Dictionary<string, string>());
        }
    }
}

/// <summary>Has <see cref="PipfallAppsFlyerAnalytics"/> listen from the scope's start.</summary>
public sealed class PipfallAppsFlyerAnalyticsRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.Register<PipfallAppsFlyerAnalytics>(Lifetime.Singleton).AsSelf().AsImplementedInterfaces();
        builder.AsNoneLazy<PipfallAppsFlyerAnalytics>();
    }
}

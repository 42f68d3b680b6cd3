namespace Pipfall.Game.AnalyticsAds;

/// <summary>Helpers for the callers of the ads service.</summary>
public static class AdsServiceExt
{
    public static void Log(this AdError? error)
    {
        if (error is not null)
            CvLogger.LogError(FormattableString.Invariant($"IronSource error: ({error.Code}) {error.Description}"));
    }
}

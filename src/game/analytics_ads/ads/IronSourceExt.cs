namespace Pipfall.Game.AnalyticsAds;

/// <summary>An impression in the forms that the reporting services take.</summary>
public static class IronSourceExt
{
    public static Dictionary<string, object?> ToFirebaseParameters(this ImpressionData data) =>
        new()
        {
            ["ad_platform"] = "ironSource",
            ["ad_source"] = data.AdNetwork,
            ["ad_unit_name"] = data.InstanceName,
            ["ad_format"] = data.AdUnit,
            ["currency"] = "USD",
            ["value"] = data.Revenue,
            ["life_time_value"] = data.LifetimeRevenue,
            ["country"] = data.Country,
            ["placement"] = data.Placement,
            ["instance_id"] = data.InstanceId,
            ["conversion_value"] = (double)(data.ConversionValue ?? 0),
        };

    /// <summary>The same with the test group, and with no null text.</summary>
    public static Dictionary<string, object?> ToDictionary(this ImpressionData data) =>
        data.ToFirebaseParameters()
            .Append(new("ab", data.Ab))
            .ToDictionary(pair => pair.Key, object? (pair) => pair.Value ?? "");
}

/// <summary>A placement's reward together with the ad that earned it.</summary>
public sealed record RewardedAdInfo(AdReward Ssp, ImpressionData IronSourceAdInfo);

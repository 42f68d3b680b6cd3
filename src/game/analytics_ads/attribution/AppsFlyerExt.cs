/*
 * Turns the attribution service's untyped key-value data into a typed conversion message. Lookups
 * go through TryGetParameter, which accepts a value only if its runtime type matches, and anything
 * missing or mistyped falls back to the type's default instead of throwing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Reads the attribution service's loosely typed data.</summary>
public static class AppsFlyerExt
{
    public static ConversionDataMessage ToConversionDataMessage(this Dictionary<string, object?>? data)
    {
        Require.NotNull(data);
        return new ConversionDataMessage(data)
        {
            InstallTime = Date("install_time"),
            Status = Text("af_status"),
            IsFirstLaunch = data.GetParameter<bool>("is_first_launch"),
            Message = Text("af_message"),
            MediaSource = Text("media_source"),
            ClickTime = Date("click_time"),
            AfSiteId = Text("af_siteid"),
            ADGroupID = Text("adgroup_id"),
            AdSet = Text("adset"),
            AdSetID = Text("adset_id"),
            Agency = Text("agency"),
            Campaign = Text("campaign"),
            CampaignID = Text("campaign_id"),
            HttpReferrer = Text("http_referrer"),
            RetargetingConversionType = Text("retargeting_conversion_type"),
        };

        string? Text(string key) => data.GetParameter<string>(key);
        // Missing or unreadable text gives default(DateTime), so callers must treat that value as
        // "unknown" and not as a real moment.
        DateTime Date(string key) =>
            DateTime.TryParse(Text(key), CultureInfo.InvariantCulture, out var date) ? date : default;
    }

    public static T? GetParameter<T>(this Dictionary<string, object?> data, string key) =>
        data.TryGetParameter<T>(key, out var value) ? value : default;

    /// <summary>False also when the key holds a value of another type.</summary>
    public static bool TryGetParameter<T>(
        this Dictionary<string, object?> data,
        string key,
        [MaybeNullWhen(false)] out T value
    )
    {
        // A type pattern does not match null, so a key that holds null counts as absent. Numbers
        // are not converted either: a boxed long 5 is not found as an int.
        if (data.GetValueOrDefault(key) is T found)
        {
            value = found;
            return true;
        }
        value = default;
        return false;
    }
}

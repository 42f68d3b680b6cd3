/*
 * Defines the messages that carry attribution events from the SDK's callbacks to subscribers. Each
 * wraps the SDK's arguments or parsed data, and the implicit conversions let the service and the
 * proxy publish those directly. Only the conversion message adds typed fields, which AppsFlyerExt
 * fills.
 */
namespace Pipfall.Game.AnalyticsAds;

/// <summary>The attribution server accepted the launch.</summary>
public readonly record struct AppsFlyerRequestResponseMessage(AppsFlyerRequestEventArgs Args)
{
    public static implicit operator AppsFlyerRequestResponseMessage(AppsFlyerRequestEventArgs args) => new(args);
}

/// <summary>The attribution server accepted an event.</summary>
public readonly record struct AppsFlyerInAppResponseMessage(AppsFlyerRequestEventArgs Args)
{
    public static implicit operator AppsFlyerInAppResponseMessage(AppsFlyerRequestEventArgs args) => new(args);
}

/// <summary>The search for a link that opened the game has ended.</summary>
public readonly record struct AppsFlyerDeepLinkMessage(DeepLinkEventArgs Args)
{
    public static implicit operator AppsFlyerDeepLinkMessage(DeepLinkEventArgs args) => new(args);
}

/// <summary>What led to this opening of the game.</summary>
public readonly record struct AttributionDataMessage(Dictionary<string, object?> Data)
{
    /// <summary>
    /// Wraps the same dictionary without copying it, so a later change to it shows in the message.
    /// </summary>
    public static implicit operator AttributionDataMessage(Dictionary<string, object?> data) => new(data);
}

/// <summary>What led to the game's installation.</summary>
public readonly record struct ConversionDataMessage(
    Dictionary<string, object?> Data,
    DateTime InstallTime = default,
    string? Status = null,
    bool IsFirstLaunch = false,
    string? Message = null,
    string? MediaSource = null,
    DateTime ClickTime = default,
    string? AfSiteId = null,
    string? ADGroupID = null,
    string? AdSet = null,
    string? AdSetID = null,
    string? Agency = null,
    string? Campaign = null,
    string? CampaignID = null,
    string? HttpReferrer = null,
    string? RetargetingConversionType = null
)
{
    /// <summary>
    /// The comparison is exact and case-sensitive. A missing status, or "organic" in lower case,
    /// therefore counts as not organic.
    /// </summary>
    public bool IsOrganic => Status == "Organic";

    /// <summary>
    /// Replaces the record's generated text, which would show only the dictionary's type name for
    /// Data. Entries are printed as [key, value] pairs, and a default message, whose Data is null,
    /// prints none.
    /// </summary>
    public override string ToString() =>
        $"InstallTime: {InstallTime}, Status: {Status}, IsFirstLaunch: {IsFirstLaunch}, Message: {Message}, "
        + $"MediaSource: {MediaSource}, ClickTime: {ClickTime}, AfSiteId: {AfSiteId}, ADGroupID: {ADGroupID}, "
        + $"AdSet: {AdSet}, AdSetID: {AdSetID}, Agency: {Agency}, Campaign: {Campaign}, CampaignID: {CampaignID}, "
        + $"HttpReferrer: {HttpReferrer}, RetargetingConversionType: {RetargetingConversionType}, "
        + $"IsOrganic: {IsOrganic}, Data: {string.Join(",", Data ?? [])}, ";
}

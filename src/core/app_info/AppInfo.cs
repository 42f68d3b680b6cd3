/*
 * Holds the game's names and ids and builds store and social links from them. AppInfoScriptable
 * has init-only properties, so WithLinksFrom returns a changed copy, and that copy is the one to
 * give AppInfoRegisterer. It overwrites the pages and the support address even where the settings
 * hold null, so an authored value does not survive as a default. The ids and social names are left
 * alone, and so are the links built from them.
 */
namespace Pipfall.Core;

/// <summary>The game's public identity: its name, store ids, pages and support address.</summary>
public interface IAppInfo
{
    string AppName { get; }
    string AppStoreID { get; }
    string BundleID { get; }
    string AppStoreHomepage { get; }
    string PlayStoreHomepage { get; }
    string FacebookID { get; }
    string TwitterName { get; }
    string SupportEmail { get; }
    string APPSTORE_LINK { get; }
    string PLAYSTORE_LINK { get; }
    string APPSTORE_SHARE_LINK { get; }
    string PLAYSTORE_SHARE_LINK { get; }
    string FACEBOOK_LINK { get; }
    string TWITTER_LINK { get; }
    string PublisherWebsite { get; }
    string TermsOfService { get; }
    string PrivacyPolicy { get; }
}

/// <summary>The identity as authored data; what is not set shows as a placeholder.</summary>
public sealed record AppInfoScriptable : IAppInfo
{
    public string AppName { get; init; } = "[YOUR_APP_NAME]";
    /// <summary>
    /// Stored without the "id" prefix, which the links below add: 123 gives a link ending in id123.
    /// </summary>
    public string AppStoreID { get; init; } = "[YOUR_APPSTORE_ID";
    /// <summary>
    /// Also serves as the Play Store package id, since both Play Store links end with it.
    /// </summary>
    public string BundleID { get; init; } = "[YOUR_BUNDLE_ID]";
    public string AppStoreHomepage { get; init; } = "[YOUR_APPSTORE_PUBLISHER_LINK]";
    public string PlayStoreHomepage { get; init; } = "[YOUR_GOOGLEPLAY_PUBLISHER_NAME]";
    public string FacebookID { get; init; } = "[YOUR_FACEBOOK_PAGE_ID]";
    public string TwitterName { get; init; } = "[YOUR_TWITTER_PAGE_NAME]";
    public string SupportEmail { get; init; } = "[YOUR_SUPPORT_EMAIL]";
    public string PublisherWebsite { get; init; } = "[YOUR_PUBLISHER_WEBSITE]";
    public string TermsOfService { get; init; } = "[YOUR_TERMS_OF_SERVICE_WEBSITE]";
    public string PrivacyPolicy { get; init; } = "[YOUR_PRIVACY_POLICY_WEBSITE]";

    /// <summary>
    /// Computed at each read, so a copy made with another id gets matching links. This one and the
    /// next use store-app schemes; the share links are https, which a browser can open.
    /// </summary>
    public string APPSTORE_LINK => "itms-apps://apps.apple.com/app/id" + AppStoreID;
    public string PLAYSTORE_LINK => "market://details?id=" + BundleID;
    public string APPSTORE_SHARE_LINK => "https://apps.apple.com/app/id" + AppStoreID;
    public string PLAYSTORE_SHARE_LINK => "https://play.google.com/store/apps/details?id=" + BundleID;
    public string FACEBOOK_LINK => "https://www.facebook.com/" + FacebookID;
    public string TWITTER_LINK => "https://twitter.com/" + TwitterName;

    /// <summary>Takes the pages and the support address from the settings; one that is not set is empty.</summary>
    public AppInfoScriptable WithLinksFrom(Settings settings) =>
        this with
        {
            AppStoreHomepage = settings.StorePageUrl ?? "",
            PlayStoreHomepage = settings.StorePageUrl ?? "",
            SupportEmail = settings.SupportEmail ?? "",
            PublisherWebsite = settings.WebsiteUrl ?? "",
            TermsOfService = settings.TermsUrl ?? "",
            PrivacyPolicy = settings.PrivacyUrl ?? "",
        };
}

/// <summary>Registers the game's public identity.</summary>
public sealed class AppInfoRegisterer : ScopeRegisterer
{
    public required IAppInfo AppInfo { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(AppInfo);
}

/*
 * Opens the identity's pages through Application.OpenUrl. For the store page, the running platform
 * is mapped to an AppPageVersion, which picks one of the two homepages; ReviewService takes this
 * path when its review flow fails and a fallback is wanted.
 */
namespace Pipfall.Core;

/// <summary>Which store's page is meant.</summary>
public enum AppPageVersion
{
    AppStore = 0,
    PlayStore = 1,
}

/// <summary>Opens the game's pages.</summary>
public static class AppInfoExt
{
    public static void OpenPublisherWebsite(this IAppInfo appInfo) => Application.OpenUrl(appInfo.PublisherWebsite);

    public static void OpenTermsOfServiceWebsite(this IAppInfo appInfo) => Application.OpenUrl(appInfo.TermsOfService);

    public static void OpenPrivacyPolicyWebsite(this IAppInfo appInfo) => Application.OpenUrl(appInfo.PrivacyPolicy);

    /// <summary>
    /// An undefined value, such as (AppPageVersion)2, throws instead of falling back to a store.
    /// </summary>
    public static string GetAppPage(this IAppInfo appInfo, AppPageVersion appPageVersion) =>
        appPageVersion switch
        {
            AppPageVersion.AppStore => appInfo.AppStoreHomepage,
            AppPageVersion.PlayStore => appInfo.PlayStoreHomepage,
            _ => throw new ArgumentOutOfRangeException(nameof(appPageVersion), appPageVersion, null),
        };

    public static void OpenAppPage(this IAppInfo appInfo, AppPageVersion appPageVersion) =>
        Application.OpenUrl(appInfo.GetAppPage(appPageVersion));

    /// <summary>
    /// Only the three Apple platforms listed give AppStore; any other, desktop ones included, gives
    /// PlayStore, so a new Apple platform must be added here.
    /// </summary>
    public static AppPageVersion GetAppPageVersion(this RuntimePlatform runtimePlatform) =>
        runtimePlatform is RuntimePlatform.MacOS or RuntimePlatform.IPhone or RuntimePlatform.TvOS
            ? AppPageVersion.AppStore
            : AppPageVersion.PlayStore;

    public static string GetAppPageForCurrentPlatform(this IAppInfo appInfo) =>
        appInfo.GetAppPage(CrossPlatform.TargetPlatform.GetAppPageVersion());

    public static void OpenAppPageForCurrentPlatform(this IAppInfo appInfo) =>
        Application.OpenUrl(appInfo.GetAppPageForCurrentPlatform());
}

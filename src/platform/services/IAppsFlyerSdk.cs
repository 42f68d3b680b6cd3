namespace Pipfall.Platform;

/// <summary>The outside attribution service. Its events and callbacks arrive on the main thread.</summary>
public interface IAppsFlyerSdk
{
    event Action<AppsFlyerRequestEventArgs> OnRequestResponse;
    event Action<AppsFlyerRequestEventArgs> OnInAppResponse;
    event Action<DeepLinkEventArgs> OnDeepLinkReceived;

    void Initialize(string devKey, string? appId, IAppsFlyerConversionData receiver);
    void SetIsDebug(bool isDebug);
    void SetCustomerUserId(string id);
    void Start();
    string? GetAppsFlyerId();

    /// <summary>Writes to the service's own log.</summary>
    void Log(string name, string message);
    Dictionary<string, object?> CallbackStringToDictionary(string json);
    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
    void UpdateServerUninstallToken(string token);
    void RecordCrossPromoteImpression(string appId, string campaign, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>Hears how the game was installed or opened. The data is JSON text.</summary>
public interface IAppsFlyerConversionData
{
    void OnConversionDataSuccess(string conversionData);
    void OnConversionDataFail(string error);
    void OnAppOpenAttribution(string attributionData);
    void OnAppOpenAttributionFailure(string error);
}

/// <summary>The attribution server's answer, with an HTTP status code.</summary>
public sealed record AppsFlyerRequestEventArgs(int StatusCode, string Description = "");

/// <summary>Whether the game was opened through a link.</summary>
public enum DeepLinkStatus
{
    Found,
    NotFound,
    Error,
}

/// <summary>Why a link could not be looked up.</summary>
public enum DeepLinkError
{
    None,
    Timeout,
    Network,
    Unexpected,
}

/// <summary>The outcome of looking for the link that opened the game.</summary>
public sealed record DeepLinkEventArgs(
    DeepLinkStatus Status,
    DeepLinkError Error = DeepLinkError.None,
    IReadOnlyDictionary<string, object?>? Values = null
);

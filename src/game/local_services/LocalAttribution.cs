/*
 * Answers the game's attribution calls locally. What the game sends goes to the outbox at once,
 * while answers are raised through LaterCalls in a later frame, so callers meet the same delay as
 * with a real service. Initialize has to come before the answer to Start is due, because it
 * supplies the receiver of the conversion data. Disposing drops the answers still waiting.
 */
using System.Text.Json;

namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for the attribution service by appending to outbox/attribution.jsonl. Every install is organic.</summary>
public sealed class LocalAttribution : IAppsFlyerSdk, IDisposable
{
    public const string Service = "attribution";

    private readonly LaterCalls _later = new();
    private IAppsFlyerConversionData? _receiver;
    private string _customerUserId = "";
    private bool _isDebug;

    public event Action<AppsFlyerRequestEventArgs>? OnRequestResponse;
    public event Action<AppsFlyerRequestEventArgs>? OnInAppResponse;
    public event Action<DeepLinkEventArgs>? OnDeepLinkReceived;

    /// <summary>The status code of every answer.</summary>
    public int StatusCode { get; set; } = 200;

    public DeepLinkEventArgs DeepLink { get; set; } = new(DeepLinkStatus.NotFound);
    public string ConversionData { get; set; } = """{"af_status":"Organic"}""";

    public void Initialize(string devKey, string? appId, IAppsFlyerConversionData receiver) => _receiver = receiver;

    public void SetIsDebug(bool isDebug) => _isDebug = isDebug;

    public void SetCustomerUserId(string id) => _customerUserId = id;

    /// <summary>
    /// The answers come in a fixed order: request status, conversion data, deep link. Their values
    /// are read when the call runs, so a change made just after Start still counts.
    /// </summary>
    public void Start() =>
        _later.Add(() =>
        {
            OnRequestResponse?.Invoke(new(StatusCode));
            _receiver?.OnConversionDataSuccess(ConversionData);
            OnDeepLinkReceived?.Invoke(DeepLink);
        });

    /// <summary>
    /// The id follows the customer id: after SetCustomerUserId("42") it is "local-42".
    /// </summary>
    public string GetAppsFlyerId() => "local-" + _customerUserId;

    /// <summary>As a real service's own log, it speaks only in debug mode, and only to the console.</summary>
    public void Log(string name, string message)
    {
        if (_isDebug)
            EngineConsole.Log($"[AppsFlyer] {name}: {message}");
    }

    /// <summary>
    /// The text must be a JSON object with no repeated names, or this throws.
    /// {"af_status":"Organic"} gives one entry, with the string Organic under af_status.
    /// </summary>
    public Dictionary<string, object?> CallbackStringToDictionary(string json) =>
        JsonElement.Parse(json).EnumerateObject().ToDictionary(member => member.Name, member => ToValue(member.Value));

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        Outbox.Current.Append(Service, eventName, values);
        _later.Add(() => OnInAppResponse?.Invoke(new(StatusCode)));
    }

    /// <summary>
    /// Notes only that the token changed, and leaves the token itself out of the outbox.
    /// </summary>
    public void UpdateServerUninstallToken(string token) => Outbox.Current.Append(Service, "uninstall_token_updated");

    /// <summary>
    /// Works on a copy, so the caller's dictionary is untouched. If it already has app_id or
    /// campaign, the arguments replace those values.
    /// </summary>
    public void RecordCrossPromoteImpression(
        string appId,
        string campaign,
        IReadOnlyDictionary<string, string> parameters
    ) =>
        Outbox.Current.Append(
            Service,
            "cross_promotion_impression",
            new Dictionary<string, string>(parameters) { ["app_id"] = appId, ["campaign"] = campaign }
        );

    public void Dispose() => _later.Dispose();

    /// <summary>
    /// Every number becomes a double, so 1 comes back as 1.0. Objects and arrays stay JsonElement
    /// values, which the caller must unpack.
    /// </summary>
    private static object? ToValue(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            JsonValueKind.Number => element.GetDouble(),
            JsonValueKind.Null => null,
            _ => element,
        };
}

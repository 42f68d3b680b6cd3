/*
 * Acts as the callback object that AppsFlyerService hands to the SDK. Success callbacks have the
 * SDK parse their text into a dictionary and publish it on a stream, which the service and other
 * subscribers listen to. Failure callbacks are only logged, so subscribers hear nothing and must
 * not wait for an answer that is bound to come.
 */
namespace Pipfall.Game.AnalyticsAds;

/// <summary>Receives the attribution service's callbacks and publishes their data.</summary>
public sealed class AppsFlyerTrackerProxy(
    IAppsFlyerSdk sdk,
    IObserver<AttributionDataMessage> attributions,
    IObserver<ConversionDataMessage> conversions
) : IAppsFlyerConversionData
{
    private const string Tag = "[AppsFlyerTrackerProxy] ";

    public void OnConversionDataSuccess(string conversionData)
    {
        // The message keeps the parsed dictionary beside the typed fields, so keys without a field
        // stay reachable through Data.
        var message = sdk.CallbackStringToDictionary(conversionData).ToConversionDataMessage();
        CvLogger.LogInformation($"{Tag}didReceiveConversionData\n {message}");
        conversions.OnNext(message);
    }

    public void OnConversionDataFail(string error) => LogError("didReceiveConversionDataWithError", error);

    public void OnAppOpenAttribution(string attributionData)
    {
        Log("onAppOpenAttribution", attributionData);
        // The dictionary becomes a message through the implicit conversion, without typed fields.
        attributions.OnNext(sdk.CallbackStringToDictionary(attributionData));
    }

    public void OnAppOpenAttributionFailure(string error) => LogError("onAppOpenAttributionFailure", error);

    private void Log(string name, string message)
    {
        sdk.Log(name, message);
        CvLogger.LogInformation($"{Tag}{name}\n{message}");
    }

    private void LogError(string name, string message)
    {
        sdk.Log(name, message);
        CvLogger.LogError($"{Tag}{name} - {message}");
    }
}

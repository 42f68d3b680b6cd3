/*
 * Answers the localization requests by passing them to the service's own methods, so callers can
 * work with messages and need no reference to the service. Text requests read along the fallback
 * chain and report a miss in the response, while the append and set requests change the state that
 * later answers are read from.
 */
namespace Pipfall.Game.Localization;

public partial class LocalizationService
    : IRequestHandler<LocalizedStringRequest, LocalizedStringResponse>,
        IRequestHandler<LocalizedBatchRequest, LocalizedBatchResponse>,
        IRequestHandler<AppendLocalizationRequest, AppendLocalizationResponse>,
        IRequestHandler<LocalizationGetActiveLanguageRequest, LocalizationGetActiveLanguageResponse>,
        IRequestHandler<LocalizationSetActiveLanguageRequest, LocalizationSetActiveLanguageResponse>
{
    /// <summary>
    /// The second key is tried only when the first is missing from the active language and its
    /// whole fallback chain. A blank key throws as soon as it is tried.
    /// </summary>
    public LocalizedStringResponse Invoke(LocalizedStringRequest request) =>
        new(
            TryGetLocalized(request.Key, out var result) || TryGetLocalized(request.FallbackKey, out result)
                ? result
                : null
        );

    public LocalizedBatchResponse Invoke(LocalizedBatchRequest request)
    {
        // Read once, so that the whole batch starts from the same language.
        var language = _activeLanguage.Value;
        // ToDictionary throws on a repeated key, so the requested keys must be distinct.
        return new(
            request.Keys.ToDictionary(
                key => key,
                key =>
                    TryGetLocalized(key, language, out var result)
                        ? result
                        : new LocalizationResult(Texts.UNDEFINED, null)
            )
        );
    }

    public AppendLocalizationResponse Invoke(AppendLocalizationRequest request)
    {
        AppendDictionary(request.Source, request.Dictionary);
        return default;
    }

    public LocalizationGetActiveLanguageResponse Invoke(LocalizationGetActiveLanguageRequest request) =>
        new(_activeLanguage.Value, GetDeviceLanguageIfValidOrDefault());

    public LocalizationSetActiveLanguageResponse Invoke(LocalizationSetActiveLanguageRequest request)
    {
        // The explicit "this" is required: the overload that takes a name is an extension method,
        // which cannot be called without a receiver.
        this.SetActiveLanguage(request.ActiveLanguage);
        return default;
    }
}

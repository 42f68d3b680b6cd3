/*
 * Adds overloads that take a language's name to the service, and ties its results to labels. Each
 * name is parsed by the service first, and what happens to an unknown one depends on the method: a
 * false result, an exception, the default language or no action at all. The SetToText methods
 * write a label once, while the SubscribeToText methods keep it up to date until the returned
 * subscription is disposed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Game.Localization;

/// <summary>Lookups by a language's name, and writing the text of a key into a label.</summary>
public static class LocalizationServiceExt
{
    /// <summary>
    /// False means either that the name is unknown or that the language's own table lacks the key;
    /// fallbacks are not tried.
    /// </summary>
    public static bool HasLocalized(this ILocalizationService service, string key, string languageName) =>
        service.TryParseLanguage(languageName, out var language) && service.HasLocalized(key, language);

    /// <summary>
    /// Throws ArgumentException for an unknown name and KeyNotFoundException for a key that is
    /// missing along the whole chain, so a caller can tell the two apart.
    /// </summary>
    public static ILocalizationResult GetLocalized(
        this ILocalizationService service,
        string key,
        string languageName
    ) =>
        service.TryParseLanguage(languageName, out var language)
            ? service.GetLocalized(key, language)
            : throw new ArgumentException(nameof(language));

    public static bool TryGetLocalized(
        this ILocalizationService service,
        string key,
        string languageName,
        [NotNullWhen(true)] out ILocalizationResult? result
    )
    {
        // Assigned up front because the && below skips the lookup when the name does not parse,
        // and an out parameter must have a value on every path.
        result = null;
        return service.TryParseLanguage(languageName, out var language)
            && service.TryGetLocalized(key, language, out result);
    }

    /// <summary>
    /// An unknown name is treated as the default language, whose own fallback then applies if it
    /// has no table.
    /// </summary>
    public static IReadOnlyDictionary<string, string> GetLanguageDictionaryWithFallback(
        this ILocalizationService service,
        string languageName
    ) =>
        service.GetLanguageDictionaryWithFallback(
            service.TryParseLanguage(languageName, out var language) ? language : service.Behaviour.DefaultLanguage
        );

    /// <summary>
    /// For an unknown name the result is the default language itself, not the fallback of the
    /// default.
    /// </summary>
    public static ILanguage GetFallbackLanguage(this ILocalizationService service, string languageName) =>
        service.TryParseLanguage(languageName, out var language)
            ? service.GetFallbackLanguage(language)
            : service.Behaviour.DefaultLanguage;

    public static void SetActiveLanguage(this ILocalizationService service, string languageName)
    {
        // An unknown name leaves the language as it was and gives the caller no sign of it.
        if (service.TryParseLanguage(languageName, out var language))
            service.SetActiveLanguage(language);
    }

    public static void SetToText(
        this ILocalizationService service,
        Label text,
        string key,
        Func<string, string>? select = null
    ) => service.GetLocalized(key).SetToText(text, select);

    /// <summary>
    /// Reads the given language whatever the active one is, and the label takes its direction from
    /// the language where the text was found.
    /// </summary>
    public static void SetToText(
        this ILocalizationService service,
        Label text,
        string key,
        ILanguage language,
        Func<string, string>? select = null
    ) => service.GetLocalized(key, language).SetToText(text, select);

    /// <summary>
    /// The label is filled on subscription and again after each change of language or texts. The
    /// caller owns the returned subscription, and until it is disposed the label goes on being
    /// written to.
    /// </summary>
    public static IDisposable SubscribeToText(
        this ILocalizationService service,
        Label text,
        string key,
        Func<string, string>? select = null
    ) => service.GetLocalizedRx(key).SubscribeToText(text, select);

    /// <summary>Follows the text of the latest key.</summary>
    public static IObservable<ILocalizationResult> GetLocalizedRx(
        this ILocalizationService service,
        IObservable<string> keys
    ) => keys.Select(key => service.GetLocalizedRx(key)).Switch();

    /// <summary>
    /// Nothing is written before the first key arrives. Each new key ends the subscription to the
    /// previous one, so an old key's text cannot overwrite the new one.
    /// </summary>
    public static IDisposable SubscribeToText(
        this ILocalizationService service,
        Label text,
        IObservable<string> keys
    ) => service.GetLocalizedRx(keys).SubscribeToText(text);
}

/// <summary>Cleaning of texts as they are written in documents.</summary>
public static class LocalizationUtilities
{
    /// <summary>Turns each written \n into a line break.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? ProcessInput(string? input) => input?.Replace(@"\n", "\n");
}

/*
 * Adapts the localization service, which works with string keys and ILanguage, to the game's enum
 * of languages and its integer key indexes. Every enum overload goes through
 * ToLocalizationServiceLanguage, and the index overloads go through Lang.GetKeyByIndex, before the
 * service's string versions take over. SetToText writes a label once, while SubscribeToText and
 * GetLocalizedRx follow later changes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Game.Localization;

/// <summary>Lookups by <see cref="SupportedLanguage"/> and by the key indexes of <see cref="TextIndex"/>.</summary>
public static class PipfallLocalizationServiceExt
{
    /// <summary>
    /// The game's own behaviour builds the language straight from the enum value. Any other
    /// behaviour gets the enum's name to parse, and answers with its own fallback if it doesn't
    /// know that name.
    /// </summary>
    public static ILanguage ToLocalizationServiceLanguage(
        this ILocalizationService service,
        SupportedLanguage supportedLanguage
    ) =>
        service.Behaviour is SupportedLanguageLocalizationServiceBehaviour behaviour
            ? behaviour.CreateLanguage(supportedLanguage)
            : service.Behaviour.ParseLanguageWithFallback(supportedLanguage.ToString());

    public static bool HasLocalized(this ILocalizationService service, string key, SupportedLanguage language) =>
        service.HasLocalized(key, service.ToLocalizationServiceLanguage(language));

    public static ILocalizationResult GetLocalized(
        this ILocalizationService service,
        string key,
        SupportedLanguage language
    ) => service.GetLocalized(key, service.ToLocalizationServiceLanguage(language));

    public static bool TryGetLocalized(
        this ILocalizationService service,
        string key,
        SupportedLanguage language,
        [NotNullWhen(true)] out ILocalizationResult? result
    ) => service.TryGetLocalized(key, service.ToLocalizationServiceLanguage(language), out result);

    public static IReadOnlyDictionary<string, string> GetLanguageDictionaryWithFallback(
        this ILocalizationService service,
        SupportedLanguage language
    ) => service.GetLanguageDictionaryWithFallback(service.ToLocalizationServiceLanguage(language));

    /// <summary>
    /// The result is an ILanguage, not the enum, so it can go straight into the service's other
    /// calls, as the registerer does when the selected language is not enabled.
    /// </summary>
    public static ILanguage GetFallbackLanguage(this ILocalizationService service, SupportedLanguage language) =>
        service.GetFallbackLanguage(service.ToLocalizationServiceLanguage(language));

    public static void SetActiveLanguage(this ILocalizationService service, SupportedLanguage language) =>
        service.SetActiveLanguage(service.ToLocalizationServiceLanguage(language));

    public static ILocalizationResult GetLocalized(this ILocalizationService service, int keyIndex) =>
        service.GetLocalized(Lang.GetKeyByIndex(keyIndex));

    /// <summary>
    /// Reads the active language at the moment of the call. A later change of language leaves the
    /// label as it is, so use SubscribeToText for a label that stays on screen.
    /// </summary>
    public static void SetToText(
        this ILocalizationService service,
        Label text,
        int keyIndex,
        Func<string, string>? select = null
    ) => service.SetToText(text, keyIndex, service.ActiveLanguage.Value, select);

    public static void SetToText(
        this ILocalizationService service,
        Label text,
        int keyIndex,
        ILanguage language,
        Func<string, string>? select = null
    ) => service.SetToText(text, Lang.GetKeyByIndex(keyIndex), language, select);

    /// <summary>
    /// Converts the language and passes on to the ILanguage overload above, which in turn converts
    /// the index. The two conversions are independent, so each overload does only one of them.
    /// </summary>
    public static void SetToText(
        this ILocalizationService service,
        Label text,
        int keyIndex,
        SupportedLanguage language,
        Func<string, string>? select = null
    ) => service.SetToText(text, keyIndex, service.ToLocalizationServiceLanguage(language), select);

    /// <summary>
    /// The caller owns the returned subscription and has to dispose it, or tie it to a component as
    /// MenuScene does with AddTo. The optional select reshapes the text on its way to the label,
    /// for example to add the day to a month's name.
    /// </summary>
    public static IDisposable SubscribeToText(
        this ILocalizationService service,
        Label text,
        int keyIndex,
        Func<string, string>? select = null
    ) => service.GetLocalizedRx(keyIndex).SubscribeToText(text, select);

    /// <summary>
    /// For a label whose text itself changes: each new index switches the label to that key's text.
    /// There is no select here.
    /// </summary>
    public static IDisposable SubscribeToText(
        this ILocalizationService service,
        Label text,
        IObservable<int> keyIndexes
    ) => service.GetLocalizedRx(keyIndexes).SubscribeToText(text);

    /// <summary>
    /// The index is turned into a key once, at the call. After that only the text behind this key
    /// can change.
    /// </summary>
    public static IObservable<ILocalizationResult> GetLocalizedRx(this ILocalizationService service, int keyIndex) =>
        service.GetLocalizedRx(Lang.GetKeyByIndex(keyIndex));

    /// <summary>Follows the text of the latest index.</summary>
    public static IObservable<ILocalizationResult> GetLocalizedRx(
        this ILocalizationService service,
        IObservable<int> keyIndexes
    ) => service.GetLocalizedRx(keyIndexes.Select(Lang.GetKeyByIndex));

    /// <summary>Follows several texts, which <paramref name="select"/> joins into one.</summary>
    public static IObservable<ILocalizationResult> GetLocalizedRx(
        this ILocalizationService service,
        Func<IList<ILocalizationResult>, ILocalizationResult> select,
        params int[] keyIndexes
    ) => keyIndexes.Select(index => service.GetLocalizedRx(index)).CombineLatest(select);
}

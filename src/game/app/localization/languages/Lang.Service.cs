/*
 * Connects a localization service to Lang's lookups: ToSupportedLanguage turns an ILanguage into
 * the enum value, and both the language name index and the stream of the selected language go
 * through it, while a month number becomes a text by way of its key index.
 */
namespace Pipfall.Game.Localization;

public static partial class Lang
{
    public static ILocalizationResult GetMonthName(this ILocalizationService service, int month) =>
        service.GetLocalized(GetMonthIndex(month));

    public static int LanguageNameIndex(this ILocalizationService service, ILanguage language) =>
        LanguageNameIndex(service.ToSupportedLanguage(language));

    public static SupportedLanguage ToSupportedLanguage(this ILocalizationService service, ILanguage language)
    {
        // A behaviour of this type does the mapping itself; with another one the language's name
        // must parse, or the call throws.
        if (service.Behaviour is SupportedLanguageLocalizationServiceBehaviour behaviour)
            return behaviour.GetSupportedLanguage(language);
        return TryParseToSupportedLanguage(language.LanguageName, out var parsed)
            ? parsed
            : throw new FormatException($"Couldn't parse {language.LanguageName} to SupportedLanguage");
    }

    /// <summary>The language shown now, and each change of it.</summary>
    public static IObservable<SupportedLanguage> SelectedSupportedLanguage(this ILocalizationService service) =>
        service.ActiveLanguage.Select(service.ToSupportedLanguage);
}

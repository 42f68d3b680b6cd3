using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Localization;

/// <summary>Asks for a text in the active language, trying a second key on a miss.</summary>
public readonly record struct LocalizedStringRequest(string Key, string FallbackKey);

public readonly record struct LocalizedStringResponse(ILocalizationResult? Value);

/// <summary>Asks for several texts at once; a miss is answered with <see cref="Texts.UNDEFINED"/>.</summary>
public readonly record struct LocalizedBatchRequest(IReadOnlyList<string> Keys);

public readonly record struct LocalizedBatchResponse(IReadOnlyDictionary<string, ILocalizationResult> Results);

/// <summary>Delivers a document of texts, by language name and then by key.</summary>
public readonly record struct AppendLocalizationRequest(
    ConfigSource Source,
    IReadOnlyDictionary<string, Dictionary<string, string>>? Dictionary
);

public readonly record struct AppendLocalizationResponse;

/// <summary>Asks which language is shown, and which the device is set to.</summary>
public readonly record struct LocalizationGetActiveLanguageRequest;

public readonly record struct LocalizationGetActiveLanguageResponse(ILanguage ActiveLanguage, ILanguage DeviceLanguage);

/// <summary>Asks to show the language of this name; an unknown name changes nothing.</summary>
public readonly record struct LocalizationSetActiveLanguageRequest(string ActiveLanguage);

public readonly record struct LocalizationSetActiveLanguageResponse;

/// <summary>Asks for all texts in a form that can be stored. This game has no handler for it.</summary>
public readonly record struct LocalizationSetIntoStorageRequest;

public readonly record struct LocalizationSetIntoStorageResponse(
    IReadOnlyDictionary<string, Dictionary<string, string>> LocalizationDictionary
);

/// <summary>Names the active language: the first one, and each change.</summary>
public readonly record struct LanguageChangedMessage(string Language);

/// <summary>A document was merged; its texts are as they were received.</summary>
public readonly record struct LocalizationDictionaryUpdatedMessage(
    IReadOnlyDictionary<ILanguage, Dictionary<string, string>> NewValues,
    ConfigSource Source
);

/// <summary>The framework's own text constants.</summary>
public static class Texts
{
    public const string UNDEFINED = "$_UNDEFINED_$";

    public static readonly IReadOnlyList<string> SUPPORTED_LANGUAGES = ["en", "fr", "de", "it", "pt", "ro", "es", "id"];
}

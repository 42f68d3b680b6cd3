using System.Diagnostics.CodeAnalysis;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Localization;

/// <summary>The texts of every language, and the language in which the game is shown.</summary>
public interface ILocalizationService
{
    ILocalizationServiceSettings Settings { get; }
    ILocalizationServiceBehaviour Behaviour { get; }
    IObservable<LocalizationDictionaryUpdatedMessage> OnDictionaryUpdated { get; }

    /// <summary>Fires on subscription, on every change of language and on every update of the texts.</summary>
    IObservable<Unit> OnLocalizationStateChanged { get; }
    IObservable<bool> IsRightToLeft { get; }
    IReadOnlyReactiveProperty<ILanguage> ActiveLanguage { get; }

    /// <summary>Whether the active language itself has the key, fallbacks aside.</summary>
    bool HasLocalized(string key);
    bool HasLocalized(string key, ILanguage language);

    /// <summary>The text in the active language or along its fallbacks; throws when none has it.</summary>
    ILocalizationResult GetLocalized(string key);

    /// <summary>The text now, and again whenever it may have changed.</summary>
    IObservable<ILocalizationResult> GetLocalizedRx(string key);
    bool TryGetLocalized(string key, [NotNullWhen(true)] out ILocalizationResult? result);
    ILocalizationResult GetLocalized(string key, ILanguage language);

    /// <summary>The text after each update of the texts; nothing on subscription.</summary>
    IObservable<ILocalizationResult> GetLocalizedRx(string key, ILanguage language);
    bool TryGetLocalized(string key, ILanguage language, [NotNullWhen(true)] out ILocalizationResult? result);

    /// <summary>Adds or replaces texts, key by key. Languages whose names do not parse are skipped.</summary>
    void AppendDictionary(ConfigSource source, IReadOnlyDictionary<string, Dictionary<string, string>>? addendum);
    void AppendDictionary(ConfigSource source, IReadOnlyDictionary<ILanguage, Dictionary<string, string>>? addendum);
    void SetActiveLanguage(ILanguage language);
    ILanguage GetDeviceLanguageIfValidOrDefault();

    /// <summary>The language's table, or that of its first fallback when it has none.</summary>
    IReadOnlyDictionary<string, string> GetLanguageDictionaryWithFallback(ILanguage language);
    ILanguage GetFallbackLanguage(ILanguage language);
    bool TryParseLanguage(string? languageName, [NotNullWhen(true)] out ILanguage? language);
}

/// <summary>One language. Two objects for the same language must be equal, as tables are found by them.</summary>
public interface ILanguage
{
    bool Enabled { get; }
    string LanguageName { get; }
    bool IsRightToLeft { get; }
    bool UsesFarsiNumbers { get; }
}

/// <summary>The app's policy: which languages exist, what they fall back to, and how raw texts are cleaned.</summary>
public interface ILocalizationServiceBehaviour
{
    ILanguage DefaultLanguage { get; }
    ILanguage InitialLanguage { get; }
    bool TryParseLanguage(string? languageName, [NotNullWhen(true)] out ILanguage? language);
    ILanguage ParseLanguageWithFallback(string? languageName);
    ILanguage GetFallbackLanguage(ILanguage language);
    string ProcessInputString(string input);
}

/// <summary>The switches of the localization service.</summary>
public interface ILocalizationServiceSettings
{
    bool ForceRightToLeft { get; }

    /// <summary>Whether appended texts pass through the behaviour's cleaning.</summary>
    bool ProcessInputs { get; }
}

/// <inheritdoc cref="ILocalizationServiceSettings"/>
public readonly record struct LocalizationServiceSettings(bool ForceRightToLeft, bool ProcessInputs)
    : ILocalizationServiceSettings;

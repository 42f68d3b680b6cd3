/*
 * Decides which language the game uses when a name is unknown or a language is disabled. Names are
 * parsed by Lang and wrapped in a private ILanguage, which carries the enum value and the
 * configuration. The constructor settles the initial language once from the player's stored
 * choice, while fallbacks and the Enabled flag consult the configuration at each call.
 */
using System.Diagnostics.CodeAnalysis;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Localization;

/// <summary>The game's language policy: the supported languages, of which the configuration enables some.</summary>
public sealed class SupportedLanguageLocalizationServiceBehaviour : ILocalizationServiceBehaviour
{
    public const SupportedLanguage DEFAULT_SUPPORTED_LANGUAGE = SupportedLanguage.English;

    private readonly IPipfallGlobalConfigs _globalConfigs;

    public SupportedLanguageLocalizationServiceBehaviour(
        IPlayerStateSystem playerStateSystem,
        IPipfallGlobalConfigs globalConfigs
    )
    {
        // Has to be set before the parsing below, because CreateLanguage passes this field to the
        // language, whose Enabled then reads it.
        _globalConfigs = globalConfigs;
        // A missing or unreadable stored name becomes English here, and only then is it checked
        // for being enabled.
        var chosen = ParseLanguageWithFallback(playerStateSystem.CurrentSelectedLanguage.Value);
        InitialLanguage = chosen.Enabled ? chosen : GetFallbackLanguage(chosen);
    }

    public ILanguage DefaultLanguage => CreateLanguage(DEFAULT_SUPPORTED_LANGUAGE);
    public ILanguage InitialLanguage { get; }

    public bool TryParseLanguage(string? languageName, [NotNullWhen(true)] out ILanguage? language)
    {
        language = Lang.TryParseToSupportedLanguage(languageName, out var parsed) ? CreateLanguage(parsed) : null;
        return language is not null;
    }

    public ILanguage ParseLanguageWithFallback(string? languageName) =>
        TryParseLanguage(languageName, out var language) ? language : DefaultLanguage;

    public ILanguage GetFallbackLanguage(ILanguage language) =>
        CreateLanguage(GetFallbackLanguage(GetSupportedLanguage(language)));

    /// <summary>The first enabled language along the chain of partners, which may be the language itself.</summary>
    public SupportedLanguage GetFallbackLanguage(SupportedLanguage supportedLanguage)
    {
        var enabled = _globalConfigs.EnabledLanguages;
        // Partners point at each other, so the chain can circle and needs this bound. With
        // Portuguese and English enabled, Brazilian gives Portuguese at the first step. With
        // German and English enabled, Russian goes to Ukrainian, back to Russian, and then leaves
        // the loop for English.
        for (var step = 0; step < enabled.Count; step++)
        {
            supportedLanguage = PartnerOf(supportedLanguage);
            if (enabled.Contains(supportedLanguage))
                return supportedLanguage;
        }
        return DEFAULT_SUPPORTED_LANGUAGE;
    }

    public string ProcessInputString(string input) => LocalizationUtilities.ProcessInput(input);

    /// <summary>
    /// A language made by this class gives its enum value directly. One from elsewhere is known
    /// only by its name, and an unreadable name counts as English.
    /// </summary>
    public SupportedLanguage GetSupportedLanguage(ILanguage language)
    {
        if (language is LocalizationServiceSupportedLanguage own)
            return own.SupportedLanguage;
        return Lang.TryParseToSupportedLanguage(language.LanguageName, out var parsed)
            ? parsed
            : DEFAULT_SUPPORTED_LANGUAGE;
    }

    public ILanguage CreateLanguage(SupportedLanguage supportedLanguage) =>
        new LocalizationServiceSupportedLanguage(_globalConfigs, supportedLanguage);

    /// <summary>
    /// The paired languages stand in for each other before English is tried. All others, English
    /// included, lead straight to English.
    /// </summary>
    private static SupportedLanguage PartnerOf(SupportedLanguage language) =>
        language switch
        {
            SupportedLanguage.Portuguese => SupportedLanguage.Brazilian,
            SupportedLanguage.Brazilian => SupportedLanguage.Portuguese,
            SupportedLanguage.Russian => SupportedLanguage.Ukrainian,
            SupportedLanguage.Ukrainian => SupportedLanguage.Russian,
            _ => DEFAULT_SUPPORTED_LANGUAGE,
        };

    private sealed class LocalizationServiceSupportedLanguage(
        IPipfallGlobalConfigs globalConfigs,
        SupportedLanguage supportedLanguage
    ) : ILanguage
    {
        public SupportedLanguage SupportedLanguage => supportedLanguage;
        /// <summary>
        /// Read afresh at each access, so a language object made earlier also reflects a later
        /// change of the configuration.
        /// </summary>
        public bool Enabled => globalConfigs.EnabledLanguages.Allows(supportedLanguage);
        public string LanguageName => supportedLanguage.ToString();
        public bool IsRightToLeft => supportedLanguage.IsRightToLeft();
        public bool UsesFarsiNumbers => supportedLanguage.UsesFarsiNumbers();

        /// <summary>
        /// CreateLanguage makes a new object each time, so equality rests on the enum value alone.
        /// The hash code uses the same value and has to change along with this.
        /// </summary>
        public override bool Equals(object? obj) =>
            obj is LocalizationServiceSupportedLanguage other && other.SupportedLanguage == supportedLanguage;

        public override int GetHashCode() => (int)supportedLanguage;

        public override string ToString() => LanguageName;
    }
}

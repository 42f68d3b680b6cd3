/*
 * Gives the name strings that Lang's table stores for each language and that GetLanguageName
 * returns, so changing one changes what is passed on to whatever compares or looks up by that
 * name.
 */
namespace Pipfall.Game.Localization;

/// <summary>The languages' names as other systems know them, misspellings included.</summary>
public static class LanguageNames
{
    public const string ENGLISH = "English";
    public const string GERMAN = "German";
    public const string SPANISH = "Spanish";
    public const string FRENCH = "French";
    public const string ITALIAN = "Italian";
    public const string ROMANIAN = "Romanian";
    /// <summary>
    /// Differs from the enum member's own name, Portuguese, so this constant and the enum's
    /// ToString are not interchangeable.
    /// </summary>
    public const string PORTUGUESE = "Portugese";
    public const string BRAZILIAN = "Brazilian Portugese";
    public const string RUSSIAN = "Russian";
    public const string UKRAINIAN = "Ukrainian";
    public const string TURKISH = "Turkish";
    public const string POLISH = "Polish";
    public const string DUTCH = "Dutch";
    public const string ARABIC = "Arabic";
    public const string INDONESIAN = "Indonesian";
    public const string VIETNAMESE = "Vietnamese";
    public const string THAI = "Thai";
}

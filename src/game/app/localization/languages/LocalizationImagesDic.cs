/*
 * Maps an image key to the file to show, with one dictionary per language or group of languages.
 * Lang's table points each language at one of these, and callers reach them through
 * GetLanguageImageDictionary and then look up LogoKey. The dictionaries are built once, when the
 * class is initialized, and are shared by their readers.
 */
namespace Pipfall.Game.Localization;

/// <summary>The images that differ by language, as image key to file name.</summary>
public static class LocalizationImagesDic
{
    public const string LogoKey = "mainscreen_logo";

    public static readonly IReadOnlyDictionary<string, string> English_Images_Dic = Logo("logo4x.png");
    public static readonly IReadOnlyDictionary<string, string> German_Images_Dic = Logo("logoGerman4x.png");
    /// <summary>
    /// Spanish and Portuguese name the same file, as Italian and Polish do, so replacing such an
    /// image changes both languages.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Spanish_Images_Dic = Logo("logoSpanish_Portugese4x.png");
    public static readonly IReadOnlyDictionary<string, string> French_Images_Dic = Logo("logoFrench4x.png");
    public static readonly IReadOnlyDictionary<string, string> Italian_Images_Dic = Logo("logoItalian_Polish4x.png");
    public static readonly IReadOnlyDictionary<string, string> Romanian_Images_Dic = Logo("logoRomanian4x.png");
    public static readonly IReadOnlyDictionary<string, string> Portugese_Images_Dic = Logo(
        "logoSpanish_Portugese4x.png"
    );
    public static readonly IReadOnlyDictionary<string, string> Russian_Images_Dic = Logo("logoRussian4x.png");
    public static readonly IReadOnlyDictionary<string, string> Ukranian_Images_Dic = Logo("logoUkranian4x.png");
    public static readonly IReadOnlyDictionary<string, string> Turkish_Images_Dic = Logo("logoTurkish4x.png");
    public static readonly IReadOnlyDictionary<string, string> Polish_Images_Dic = Logo("logoItalian_Polish4x.png");
    public static readonly IReadOnlyDictionary<string, string> Dutch_Images_Dic = Logo("logoDutch4x.png");

    /// <summary>
    /// LogoKey is a constant, so it already has its value when the static fields above call this
    /// method.
    /// </summary>
    private static Dictionary<string, string> Logo(string fileName) => new() { [LogoKey] = fileName };
}

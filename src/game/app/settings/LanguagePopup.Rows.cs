/*
 * Gives each language a method without parameters, for a row's button to call. Each one passes a
 * fixed value to SetLanguage, which moves the highlight and plays the click; the player's language
 * stays as it is until ChangeLanguage confirms it. A further language needs its own method here
 * and an entry in LanguageSelectEntries.
 */
using Pipfall.Game.Localization;

namespace Pipfall.Game.App;

public sealed partial class LanguagePopup
{
    public void SetEnglish() => SetLanguage(SupportedLanguage.English);

    public void SetGerman() => SetLanguage(SupportedLanguage.German);

    public void SetSpanish() => SetLanguage(SupportedLanguage.Spanish);

    public void SetFrench() => SetLanguage(SupportedLanguage.French);

    public void SetItalian() => SetLanguage(SupportedLanguage.Italian);

    public void SetRomanian() => SetLanguage(SupportedLanguage.Romanian);

    public void SetPortuguese() => SetLanguage(SupportedLanguage.Portuguese);

    /// <summary>
    /// Separate from Portuguese: rows are matched by exact value, so choosing one does not
    /// highlight the other.
    /// </summary>
    public void SetBrazilian() => SetLanguage(SupportedLanguage.Brazilian);

    public void SetRussian() => SetLanguage(SupportedLanguage.Russian);

    public void SetUkrainian() => SetLanguage(SupportedLanguage.Ukrainian);

    public void SetTurkish() => SetLanguage(SupportedLanguage.Turkish);

    public void SetPolish() => SetLanguage(SupportedLanguage.Polish);

    public void SetDutch() => SetLanguage(SupportedLanguage.Dutch);

    public void SetArabic() => SetLanguage(SupportedLanguage.Arabic);

    public void SetIndonesian() => SetLanguage(SupportedLanguage.Indonesian);

    public void SetVietnamese() => SetLanguage(SupportedLanguage.Vietnamese);

    public void SetThai() => SetLanguage(SupportedLanguage.Thai);
}

/*
 * Changes the language in two stages: _selectedLanguage holds the highlight, and the player's
 * stored language changes only on confirmation. The first frame sets the highlight to the stored
 * language, then binds the confirmation message and fills the rows, which both follow it.
 * SetLanguage moves the highlight, ShowPopup closes the popup or opens the confirmation panel, and
 * ChangeLanguage stores and reports the choice and destroys the popup.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.App;

/// <summary>One row of the language list, and the mark that shows it is the highlighted one.</summary>
public sealed record LanguageSelectEntry(SceneObject Root, Label Text, SceneObject SelectedImage);

/// <summary>Lets the player pick among the enabled languages, each named in itself, and asks before it changes.</summary>
public sealed partial class LanguagePopup : Component
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IPipfallAnalyticsBehavior _pipfallAnalyticsBehavior = null!;

    [Inject]
    private readonly IPipfallGlobalConfigs _globalConfigs = null!;

    private readonly ReactiveProperty<SupportedLanguage> _selectedLanguage = new();

    /// <summary>The confirmation panel.</summary>
    public required SceneObject LanguageOkPopup { get; init; }
    public required Label Message { get; init; }
    public required IReadOnlyDictionary<SupportedLanguage, LanguageSelectEntry> LanguageSelectEntries { get; init; }

    private IReactiveProperty<SupportedLanguage> PlayersLanguage => _playerStateSystem.CurrentSelectedSupportedLanguage;

    /// <summary>Highlights a language; nothing changes until it is confirmed.</summary>
    public void SetLanguage(SupportedLanguage language)
    {
        _selectedLanguage.Value = language;
        _sound.PlayClick();
    }

    public void ShowPopup()
    {
        // Destroyed, not just hidden: a popup that stayed listed as open would hold back the daily reminder.
        if (_selectedLanguage.Value == PlayersLanguage.Value)
            SceneObject.Destroy();
        else
            LanguageOkPopup.Active = true;
    }

    /// <summary>
    /// Leaves the highlight where it is, so the player can confirm again or pick another row.
    /// </summary>
    public void CloseLanguageOkPopup()
    {
        LanguageOkPopup.Active = false;
        _sound.PlayClick();
    }

    public void ChangeLanguage()
    {
        // Both are read before the write, because the report needs the old language: from English
        // to German it gets "English" and "German".
        var (previous, chosen) = (PlayersLanguage.Value, _selectedLanguage.Value);
        if (chosen == previous)
            return;
        PlayersLanguage.Value = chosen;
        _playerStateSystem.Flush();
        _pipfallAnalyticsBehavior.ReportLanguageChanged(previous.ToString(), chosen.ToString());
        _sound.PlayClick();
        SceneObject.Destroy();
    }

    protected override void OnFirstFrame()
    {
        // AddTo hands back the property, so this also ties its disposal to the popup. It must come
        // before the bindings below, or they would start from the enum's default value.
        _selectedLanguage.AddTo(this).Value = PlayersLanguage.Value;
        LanguageOkPopup.Active = false;
        BindMessage();
        foreach (var (language, entry) in LanguageSelectEntries)
            FillRow(language, entry);
    }

    private void BindMessage()
    {
        var names = _localizationService.GetLocalizedRx(
            _selectedLanguage.Select(language => language.LanguageNameIndex())
        );
        // Gives a message once both parts have a value, and again when either changes. A lead of
        // "Change to" and the name "German" make "Change to German".
        _localizationService
            .GetLocalizedRx(TextIndex.ChangeLanguageMessage)
            .CombineLatest(
                names,
                (lead, name) => new LocalizationResult($"{lead.Value} {name.Value}", lead.SourceLanguage)
            )
            .Subscribe(message => message.SetToText(Message))
            .AddTo(this);
    }

    private void FillRow(SupportedLanguage language, LanguageSelectEntry entry)
    {
        // A language that is not enabled gets neither text nor subscription, only a hidden row.
        entry.Root.Active = _globalConfigs.EnabledLanguages.Allows(language);
        if (!entry.Root.Active)
            return;
        // The last argument asks for the name in the row's own language, so German reads "Deutsch"
        // whatever the player's language is.
        _localizationService.SetToText(entry.Text, language.LanguageNameIndex(), language);
        _selectedLanguage.Subscribe(selected => entry.SelectedImage.Active = selected == language).AddTo(this);
    }
}

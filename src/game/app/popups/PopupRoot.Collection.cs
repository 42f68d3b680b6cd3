/*
 * Lets PopupRoot stand in as a template collection by forwarding each property to the injected
 * _popupCollection. PopupRoot.PopupCollection returns the root itself, so an extension such as
 * OpenExitPopup called on a PopupRoot reads its template through these properties. Construct must
 * have run first: until then _popupCollection is null and a read throws.
 */
namespace Pipfall.Game.App;

public sealed partial class PopupRoot : IPopupCollection
{
    /// <summary>
    /// Looked up again on each read, with nothing cached here. A null template passes through
    /// unchanged, and OpenPopup then opens nothing.
    /// </summary>
    public Template<PopupBase>? NewGamePopup => _popupCollection.NewGamePopup;
    public Template<PopupBase>? SettingsPopup => _popupCollection.SettingsPopup;
    public Template<PopupBase>? SettingsGamePlayPopup => _popupCollection.SettingsGamePlayPopup;
    public Template<PopupBase>? SettingsDailyChallengeGamePlayPopup =>
        _popupCollection.SettingsDailyChallengeGamePlayPopup;
    public Template<PopupBase>? EndRoundPopup => _popupCollection.EndRoundPopup;
    public Template<PopupBase>? EndGamePopup => _popupCollection.EndGamePopup;
    public Template<PopupBase>? LanternvaleEndGamePopup => _popupCollection.LanternvaleEndGamePopup;
    public Template<PopupBase>? RulesPopup => _popupCollection.RulesPopup;
    public Template<PopupBase>? SaveProgressSuccessPopup => _popupCollection.SaveProgressSuccessPopup;
    public Template<PopupBase>? ExitPopup => _popupCollection.ExitPopup;
    public Template<PopupBase>? AboutGamePopup => _popupCollection.AboutGamePopup;
    public Template<PopupBase>? LanguagePopup => _popupCollection.LanguagePopup;
    public Template<PopupBase>? ThemePopup => _popupCollection.ThemePopup;
    public Template<PopupBase>? DailyChallengePopup => _popupCollection.DailyChallengePopup;
    public Template<PopupBase>? WinTrophiesPopup => _popupCollection.WinTrophiesPopup;
    public Template<PopupBase>? AwardsPopup => _popupCollection.AwardsPopup;
    public Template<PopupBase>? TournamentPopup => _popupCollection.TournamentPopup;
    public Template<PopupBase>? GeneralInfoPopup => _popupCollection.GeneralInfoPopup;
}

/*
 * Holds the popup templates as plain data and hands them out through a read-only interface. The
 * registerer takes a filled-in record and registers that instance as IPopupCollection, from where
 * PopupRoot and the popup services receive it. They read a template from it and pass it to
 * OpenPopup, which makes the actual popup.
 */
namespace Pipfall.Game.App;

/// <summary>The template of every popup. Opening an absent one does nothing.</summary>
public interface IPopupCollection
{
    /// <summary>
    /// A new entry here also needs a property in PopupCollectionScriptable and a forwarder in
    /// PopupRoot, because both implement this interface.
    /// </summary>
    Template<PopupBase>? NewGamePopup { get; }
    Template<PopupBase>? SettingsPopup { get; }
    Template<PopupBase>? SettingsGamePlayPopup { get; }
    Template<PopupBase>? SettingsDailyChallengeGamePlayPopup { get; }
    Template<PopupBase>? EndRoundPopup { get; }
    Template<PopupBase>? EndGamePopup { get; }
    Template<PopupBase>? LanternvaleEndGamePopup { get; }
    Template<PopupBase>? RulesPopup { get; }
    Template<PopupBase>? SaveProgressSuccessPopup { get; }
    Template<PopupBase>? ExitPopup { get; }
    Template<PopupBase>? AboutGamePopup { get; }
    Template<PopupBase>? LanguagePopup { get; }
    Template<PopupBase>? ThemePopup { get; }
    Template<PopupBase>? DailyChallengePopup { get; }
    Template<PopupBase>? WinTrophiesPopup { get; }
    Template<PopupBase>? AwardsPopup { get; }
    Template<PopupBase>? TournamentPopup { get; }
    Template<PopupBase>? GeneralInfoPopup { get; }
}

/// <summary>
/// Properties are set at construction only. One left out stays null, which OpenPopup answers with
/// null instead of throwing, so a build can omit a popup without changing its callers.
/// </summary>
public sealed record PopupCollectionScriptable : IPopupCollection
{
    public Template<PopupBase>? NewGamePopup { get; init; }
    public Template<PopupBase>? SettingsPopup { get; init; }
    public Template<PopupBase>? SettingsGamePlayPopup { get; init; }
    public Template<PopupBase>? SettingsDailyChallengeGamePlayPopup { get; init; }
    public Template<PopupBase>? EndRoundPopup { get; init; }
    public Template<PopupBase>? EndGamePopup { get; init; }
    public Template<PopupBase>? LanternvaleEndGamePopup { get; init; }
    public Template<PopupBase>? RulesPopup { get; init; }
    public Template<PopupBase>? SaveProgressSuccessPopup { get; init; }
    public Template<PopupBase>? ExitPopup { get; init; }
    public Template<PopupBase>? AboutGamePopup { get; init; }
    public Template<PopupBase>? LanguagePopup { get; init; }
    public Template<PopupBase>? ThemePopup { get; init; }
    public Template<PopupBase>? DailyChallengePopup { get; init; }
    public Template<PopupBase>? WinTrophiesPopup { get; init; }
    public Template<PopupBase>? AwardsPopup { get; init; }
    public Template<PopupBase>? TournamentPopup { get; init; }
    public Template<PopupBase>? GeneralInfoPopup { get; init; }
}

public sealed class PopupCollectionRegisterer : ScopeRegisterer
{
    public required PopupCollectionScriptable PopupCollection { get; init; }

    /// <summary>
    /// Registers the existing object instead of a type to construct, so consumers in the scope
    /// share the very record that was configured.
    /// </summary>
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.RegisterInstance(PopupCollection).As<IPopupCollection>();
}

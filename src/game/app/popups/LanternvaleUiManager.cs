/*
 * Puts the settings button on the UI root's overlay and opens the daily challenge settings popup
 * on each click. The registerer makes the component from its template once per scope and asks for
 * it eagerly, so the button appears without another class resolving it. The injected fields must
 * be filled before OnCreate, which already needs the UI root; clicks are subscribed on the first
 * frame.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.App;

/// <summary>The puzzle scene's settings button.</summary>
public sealed class LanternvaleUiManager : Component
{
    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly IPopupService _popupService = null!;

    [Inject]
    private readonly IUIRootService _uiRootService = null!;

    [Inject]
    private readonly LifetimeScope _scope = null!;

    public required Button SettingsButton { get; init; }

    protected override void OnCreate()
    {
        Transform.SetParent(_uiRootService.GetOverlayRootTransform());
        Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFirstFrame() => SettingsButton.Clicks.Subscribe(_ => OpenSettings()).AddTo(this);

    /// <summary>
    /// The template comes from the popup service, but PopupRoot opens it, so the popup hangs under
    /// PopupRoot's canvas instead of the overlay. Passing this scope lets the popup resolve what
    /// the puzzle scene registered.
    /// </summary>
    private void OpenSettings() =>
        _popupRoot.OpenPopup(_popupService.PopupCollection.SettingsDailyChallengeGamePlayPopup, _scope);
}

public sealed class LanternvaleUiFromTemplateRegisterer : ScopeRegisterer
{
    public required Template<LanternvaleUiManager> UiManager { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterFromPrefabWithInject(UiManager, Lifetime.Scoped);
        builder.AsNoneLazy<LanternvaleUiManager>();
    }
}

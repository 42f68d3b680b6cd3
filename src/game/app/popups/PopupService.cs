using Pipfall.Game.Puzzle;

namespace Pipfall.Game.App;

/// <summary>The puzzle scene's popup service, which opens popups on the UI root's overlay.</summary>
public sealed class PopupService(IUIRootService uiRootService, IPopupCollection popupCollection, LifetimeScope scope)
    : SimplePopupService(popupCollection, uiRootService.GetOverlayRootTransform(), scope);

public sealed class PopupServiceRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<IPopupService, PopupService>(Lifetime.Scoped);
}

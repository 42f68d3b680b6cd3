namespace Pipfall.Game.App;

/// <summary>Opens popups over the current scene.</summary>
public interface IPopupService
{
    IPopupCollection PopupCollection { get; }

    /// <summary>In opening order.</summary>
    IReadOnlyList<IPopup> OpenPopups { get; }

    /// <summary>Without a template nothing opens. Without a scope the service's own is used.</summary>
    T? OpenPopup<T>(Template<T>? popupTemplate, LifetimeScope? scope = null)
        where T : PopupBase;

    /// <summary>Closes nothing: popups end with their scene.</summary>
    void CloseAllPopups();
}

/// <summary>A popup service with a queue, whose popups open one at a time.</summary>
public interface IPopupQueueService : IPopupService
{
    IReadOnlyReactiveProperty<bool> Flushing { get; }

    void EnqueuePopupRequest(IPopupOpenRequest request);
    void FlushPopupQueue();
}

/// <summary>A popup waiting in the queue.</summary>
public interface IPopupOpenRequest
{
    Template<PopupBase>? PopupTemplate { get; }

    /// <summary>Registrations for the popup's own scope.</summary>
    Action<IContainerBuilder>? ScopeBindingsEnqueue { get; }

    void SetOpenPopup(IPopup? popup);
}

public readonly record struct PopupOpenRequest<T>(
    Template<PopupBase>? PopupTemplate,
    TaskCompletionSource<T?> PopupOpenCompletion,
    Action<IContainerBuilder>? ScopeBindingsEnqueue
) : IPopupOpenRequest
    where T : PopupBase
{
    public void SetOpenPopup(IPopup? popup) => PopupOpenCompletion.TrySetResult((T?)popup);
}

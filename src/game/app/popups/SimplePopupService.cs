/*
 * Instantiates popups under a parent and scope, and tracks each until its close callback runs.
 * Direct calls open at once, while queued requests wait for FlushPopupQueue. A flush opens a
 * request, reports the popup to it, then waits for that popup to close before it takes the next.
 */
namespace Pipfall.Game.App;

/// <summary>Makes popups from their templates, lists those that are open, and works off the queue.</summary>
public class SimplePopupService(
    IPopupCollection popupCollection,
    Transform? defaultPopupParent,
    LifetimeScope defaultScope
) : IPopupQueueService
{
    private readonly Queue<IPopupOpenRequest> _popupQueue = new();
    private readonly List<IPopup> _openPopups = [];
    private readonly ReactiveProperty<bool> _flushing = new(false);

    public IPopupCollection PopupCollection => popupCollection;
    public IReadOnlyList<IPopup> OpenPopups => _openPopups;
    public IReadOnlyReactiveProperty<bool> Flushing => _flushing;

    public T? OpenPopup<T>(Template<T>? popupTemplate, LifetimeScope? scope = null)
        where T : PopupBase => OpenPopup(popupTemplate, null, scope);

    public T? OpenPopup<T>(Template<T>? popupTemplate, Transform? parent, LifetimeScope? scope)
        where T : PopupBase
    {
        if (popupTemplate is null)
            return null;
        var popup = (scope ?? defaultScope).InstantiateWithScope(popupTemplate, parent ?? defaultPopupParent);
        _openPopups.Add(popup);
        // Runs on destruction, so popups that end with their scene leave the list too. It is
        // registered before the popup is handed out, so Popup runs it ahead of the callers'
        // callbacks, which then see a list without this popup.
        popup.RegisterCloseCallback(() => _openPopups.Remove(popup));
        return popup;
    }

    public void CloseAllPopups() { }

    public void EnqueuePopupRequest(IPopupOpenRequest request) => _popupQueue.Enqueue(request);

    public void FlushPopupQueue() => Flush().Forget();

    private async Task Flush()
    {
        // Returns before touching Flushing, so an empty queue causes no brief change to true and
        // back.
        if (_popupQueue.Count == 0)
            return;
        _flushing.Value = true;
        while (_popupQueue.TryDequeue(out var request))
        {
            var popup = Open(request);
            request.SetOpenPopup(popup);
            // A request without a template yields no popup and so nothing to wait for; the loop
            // goes straight on.
            if (popup is not null)
                await popup.OnPopupClose();
        }
        _flushing.Value = false;
    }

    private PopupBase? Open(IPopupOpenRequest request)
    {
        // A using statement accepts null, so a request without bindings takes the same path.
        using (request.ScopeBindingsEnqueue is { } bindings ? LifetimeScope.Enqueue(bindings) : null)
            return OpenPopup(request.PopupTemplate);
    }
}

/*
 * Turns each frame's pointer state into calls on the UI's handlers. HandleInput updates the hover,
 * passes on the wheel, then takes a touch through Press, Move and Release, which share the press
 * fields from the touch's beginning to its end. Targets come from Raycast, which walks every
 * canvas through Collect, and HandlerOf then climbs from the topmost hit to a component that wants
 * the event. A press ends either as a click or as a drag, not both.
 */
namespace Pipfall.Platform;

/// <summary>Finds what lies under the pointer, and tells it of hovers, presses, clicks, drags and the wheel.</summary>
public sealed class EventSystem
{
    /// <summary>In screen pixels; a hand that clicks is never quite still.</summary>
    private const float DragThreshold = 16;

    private readonly UiOverlay _overlay;
    /// <summary>
    /// Scratch list for TopmostAt, overwritten by each call.
    /// </summary>
    private readonly List<SceneObject> _hits = [];
    private Vector2? _hoverPoint;
    private bool _hoverIsStale;
    private IHoverHandler? _hovered;
    private Vector2 _pressPoint;
    private Transform? _pressTarget;
    private IPressHandler? _pressed;
    private IDragHandler? _dragged;

    internal EventSystem(UiOverlay overlay) => _overlay = overlay;

    public static EventSystem Current => UiOverlay.Current.Events;

    /// <summary>Replaces the contents of <paramref name="hits"/> with every target at a screen point, topmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<SceneObject> hits)
    {
        hits.Clear();
        // Collect checks the groups from the canvas downward, so only those above it are checked
        // here.
        foreach (var canvas in _overlay.Canvases)
            if (GroupsAllow(canvas.Transform.Parent, static group => group.BlocksRaycasts))
                Collect(canvas.RectTransform, screenPoint, hits);
        // Collect adds parents before children and earlier siblings before later ones, which is
        // back to front.
        hits.Reverse();
    }

    internal Transform? TopmostAt(Vector2 screenPoint)
    {
        Raycast(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0].Transform : null;
    }

    internal static bool GroupsAllowInput(Transform transform) =>
        GroupsAllow(transform, static group => group.Interactable);

    /// <summary>The nearest running handler at or above a transform.</summary>
    internal static T? HandlerOf<T>(Transform? transform)
        where T : class => transform is null ? null : UiOverlay.Running<T>(transform) ?? HandlerOf<T>(transform.Parent);

    /// <summary>
    /// Makes the next UpdateHover raycast again even if the pointer has stayed still, since
    /// something else may now lie under it.
    /// </summary>
    internal void NoteScreenChanged() => _hoverIsStale = true;

    internal void HandleInput()
    {
        var touch = Engine.Current.Devices.Touch;
        // A drag passes null, so the hovered handler is told that the pointer left. Otherwise a
        // touch comes before the mouse's hover point.
        UpdateHover(_dragged is null ? touch?.Position ?? Input.Hover : null);
        if (Input.Wheel.Y != 0 && Input.Hover is { } point)
            HandlerOf<IWheelHandler>(TopmostAt(point))?.OnWheel(Input.Wheel.Y);
        if (touch is not var (phase, position))
            return;
        if (phase == TouchPhase.Began)
            Press(position);
        else
            Move(new PointerEvent(position, _pressPoint));
        // Move has already run for this position, so a last jump past the threshold still becomes
        // a drag and not a click.
        if (phase == TouchPhase.Ended)
            Release(new PointerEvent(position, _pressPoint));
    }

    private void UpdateHover(Vector2? point)
    {
        if (point == _hoverPoint && !_hoverIsStale)
            return;
        (_hoverPoint, _hoverIsStale) = (point, false);
        var hovered = point is { } at ? HandlerOf<IHoverHandler>(TopmostAt(at)) : null;
        // Moving between children of one handler resolves to the same handler and raises nothing.
        if (hovered == _hovered)
            return;
        _hovered?.OnHover(false);
        _hovered = hovered;
        hovered?.OnHover(true);
    }

    private void Press(Vector2 position)
    {
        (_pressPoint, _pressTarget, _dragged) = (position, TopmostAt(position), null);
        _pressed = HandlerOf<IPressHandler>(_pressTarget);
        _pressed?.OnPointerDown(new PointerEvent(position, position));
    }

    private void Move(PointerEvent pointer)
    {
        if (_dragged is null && Vector2.Distance(pointer.Position, _pressPoint) > DragThreshold)
            OfferDrag(pointer);
        if (_dragged is Component { IsRunning: true })
            _dragged.OnDrag(pointer);
    }

    private void OfferDrag(PointerEvent pointer)
    {
        // Climbs from where the press began, not from what is under the pointer now. A vertical
        // scroller refuses a move of (30, 5), so a paged view above it can take it. If none
        // accepts, the next move past the threshold asks again.
        for (var above = _pressTarget; above is not null && _dragged is null; above = above.Parent)
            if (UiOverlay.Running<IDragHandler>(above) is { } handler && handler.OnBeginDrag(pointer))
                _dragged = handler;
        if (_dragged is not null)
            EndPress(pointer);
    }

    private void Release(PointerEvent pointer)
    {
        // Copied and cleared first, so the handlers called below already find the press over.
        var (target, dragged) = (_pressTarget, _dragged);
        (_pressTarget, _dragged) = (null, null);
        EndPress(pointer);
        // A handler that is merely disabled is still told, so that it can leave its dragging
        // state; only a destroyed one is skipped.
        if (dragged is Component { IsDestroyed: false })
            dragged.OnEndDrag(pointer);
        if (dragged is null && HandlerOf<IClickHandler>(target) is { } clicked)
            if (clicked == HandlerOf<IClickHandler>(TopmostAt(pointer.Position)))
                clicked.OnPointerClick(pointer);
    }

    private void EndPress(PointerEvent pointer)
    {
        // Cleared before the call, so a press that turned into a drag does not get a second
        // OnPointerUp on release.
        var pressed = _pressed;
        _pressed = null;
        pressed?.OnPointerUp(pointer);
    }

    private static void Collect(RectTransform rect, Vector2 point, List<SceneObject> hits)
    {
        if (UiOverlay.Running<CanvasGroup>(rect) is { BlocksRaycasts: false })
            return;
        // Outside a mask the whole subtree is skipped. Without one, children are tested even where
        // they stick out of their parent.
        if (UiOverlay.Running<Mask>(rect) is not null && !rect.ContainsScreenPoint(point))
            return;
        if (IsTarget(rect) && rect.ContainsScreenPoint(point))
            hits.Add(rect.SceneObject);
        foreach (var child in rect.ChildList)
            if (UiOverlay.BelongsToParent(child))
                Collect((RectTransform)child, point, hits);
    }

    private static bool IsTarget(RectTransform rect) =>
        rect.SceneObject.ComponentList.Exists(static component =>
            component.IsRunning && component is (Graphic { RaycastTarget: true } or IPointerHandler)
        );

    /// <summary>
    /// One refusing group anywhere up the chain decides; a group nested inside it cannot allow
    /// input again. Running out of parents counts as allowed.
    /// </summary>
    private static bool GroupsAllow(Transform? transform, Func<CanvasGroup, bool> allows) =>
        transform is null
        || (
            (UiOverlay.Running<CanvasGroup>(transform) is not { } group || allows(group))
            && GroupsAllow(transform.Parent, allows)
        );
}

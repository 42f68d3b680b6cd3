namespace Pipfall.Platform;

/// <summary>The pointer now and when it was pressed, in screen pixels from the bottom left.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition);

/// <summary>
/// A component that wants pointer events. Its whole rectangle is found by the raycast, drawn or not. An event goes to
/// the nearest enabled handler at or above the topmost object under the pointer.
/// </summary>
public interface IPointerHandler;

/// <summary>Told when the pointer is pressed and released over it without dragging anything.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when a press begins on it, and when that press ends or turns into a drag.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when the mouse comes over it and when it leaves.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}

/// <summary>Follows a press that has moved far enough to be a drag. A drag cancels the click.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>Answers whether it takes the drag; if not, the next handler above is asked.</summary>
    bool OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Told of the mouse wheel, in notches; positive is away from the player.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}

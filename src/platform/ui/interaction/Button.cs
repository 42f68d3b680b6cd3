using System.Reactive;
using System.Reactive.Linq;

namespace Pipfall.Platform;

/// <summary>How a control stands towards the pointer, for its look to follow.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A rectangle that can be hovered, pressed and clicked. It draws nothing itself.</summary>
public abstract class Control : UiComponent, IClickHandler, IPressHandler, IHoverHandler
{
    private bool _hovered;
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, and not switched off by a canvas group above it.</summary>
    public bool AcceptsInput => Interactable && EventSystem.GroupsAllowInput(Transform);

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : !_hovered || !AcceptsInput ? ControlState.Normal
        : _pressed ? ControlState.Pressed
        : ControlState.Hovered;

    void IHoverHandler.OnHover(bool isOver) => _hovered = isOver;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => _pressed = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => _pressed = false;

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            Activate();
    }

    protected abstract void Activate();
}

/// <summary>A control that reports its clicks.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public IObservable<Unit> Clicks =>
        Observable.Create<Unit>(observer =>
        {
            void Forward() => observer.OnNext(Unit.Default);
            Clicked += Forward;
            return () => Clicked -= Forward;
        });

    protected override void Activate() => Clicked?.Invoke();
}

/// <summary>A control that a click turns on or off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised when the player changes it, not when code sets <see cref="IsOn"/>.</summary>
    public event Action<bool>? Toggled;

    public bool IsOn { get; set; }

    protected override void Activate()
    {
        IsOn = !IsOn;
        Toggled?.Invoke(IsOn);
    }
}

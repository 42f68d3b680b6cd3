namespace Pipfall.Platform;

/// <summary>Moves its content along one axis under the pointer, with an elastic pull at both ends.</summary>
public abstract class Scroller(Axis axis) : UiComponent, IDragHandler, IWheelHandler
{
    /// <summary>The furthest that the content can be pulled past an end, in canvas units.</summary>
    private const float Stretch = 140;

    /// <summary>How quickly the measured speed forgets earlier movement, per second.</summary>
    private const float SpeedSmoothing = 25;

    private float _offsetAtPointerZero;
    private (float From, float To, float Seconds, float Elapsed)? _glide;

    /// <summary>The child that moves. Put a <see cref="Mask"/> beside this component to hide what sticks out.</summary>
    public required RectTransform Content { get; init; }

    public Axis Axis => axis;

    /// <summary>How far the content is scrolled from its left or top, in canvas units.</summary>
    public float Offset
    {
        get;
        private protected set
        {
            field = value;
            Content.AnchoredPosition = axis == Axis.Horizontal ? new Vector2(-value, 0) : new Vector2(0, value);
            OnScrolled();
        }
    }

    public abstract float MaxOffset { get; }

    public bool IsDragging { get; private set; }

    public bool IsMoving => IsDragging || _glide is not null;

    protected float ViewportLength => RectTransform.Size[(int)axis];

    /// <summary>Where the content is heading, or where it is when it rests.</summary>
    private protected float Destination => _glide?.To ?? Offset;

    /// <summary>The speed of the last drag, in canvas units of offset per second.</summary>
    private protected float Speed { get; private set; }

    /// <summary>Moves to an offset, at once or slowing to a stop, in place of any movement under way.</summary>
    public void ScrollTo(float offset, float seconds = 0)
    {
        offset = Math.Clamp(offset, 0, MaxOffset);
        _glide = seconds > 0 ? (Offset, offset, seconds, 0) : null;
        if (_glide is null)
            Offset = offset;
    }

    bool IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if (MaxOffset <= 0 || moved[(int)axis] < moved[1 - (int)axis] || !EventSystem.GroupsAllowInput(Transform))
            return false;
        (_glide, Speed, IsDragging) = (null, 0, true);
        _offsetAtPointerZero = Offset - Along(pointer.PressPosition);
        return true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var wanted = _offsetAtPointerZero + Along(pointer.Position);
        var inside = Math.Clamp(wanted, 0, MaxOffset);
        var offset = inside + Stretch * MathF.Tanh((wanted - inside) / (2 * Stretch));
        if (Time.UnscaledDelta > 0)
        {
            var weight = 1 - MathF.Exp(-SpeedSmoothing * Time.UnscaledDelta);
            Speed = float.Lerp(Speed, (offset - Offset) / Time.UnscaledDelta, weight);
        }
        Offset = offset;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        OnReleased(Along(pointer.Position) - Along(pointer.PressPosition));
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (!IsDragging && EventSystem.GroupsAllowInput(Transform))
            OnWheel(notches);
    }

    protected override void OnUpdate()
    {
        if (_glide is not var (from, to, seconds, elapsed))
            return;
        elapsed += Time.UnscaledDelta;
        _glide = elapsed < seconds ? (from, to, seconds, elapsed) : null;
        Offset = _glide is null ? to : float.Lerp(to, from, MathF.Pow(1 - elapsed / seconds, 3));
    }

    protected virtual void OnScrolled() { }

    private protected abstract void OnReleased(float dragged);

    private protected abstract void OnWheel(float notches);

    private float Along(Vector2 screenPoint)
    {
        var local = RectTransform.ScreenToLocal(screenPoint);
        return axis == Axis.Horizontal ? -local.X : local.Y;
    }
}

/// <summary>Scrolls content that is longer than its rectangle, by drag with inertia and by wheel.</summary>
public sealed class ScrollView(Axis axis = Axis.Vertical) : Scroller(axis)
{
    private const float WheelStep = 110;
    private const float SettleSeconds = 0.3f;
    private const float CoastSeconds = 0.9f;

    public override float MaxOffset => Math.Max(0, Content.Size[(int)Axis] - ViewportLength);

    /// <summary>Brings an item of the content as near to the middle of the view as the ends allow.</summary>
    public void CenterOn(RectTransform item, float seconds = 0)
    {
        RectTransform.UpdateLayout();
        var away = RectTransform.ScreenToLocal(item.ScreenRect.Center) - RectTransform.Rect.Center;
        ScrollTo(Offset + (Axis == Axis.Horizontal ? away.X : -away.Y), seconds);
    }

    protected override void OnLateUpdate()
    {
        // The content may have become shorter.
        if (!IsMoving && Offset > MaxOffset)
            ScrollTo(MaxOffset);
    }

    private protected override void OnReleased(float dragged)
    {
        // A cubic slowdown starts at three times its mean speed, so the content leaves at the speed of the hand.
        var distance = Math.Clamp(Offset + Speed * CoastSeconds / 3, 0, MaxOffset) - Offset;
        var seconds = distance * Speed > 0 ? 3 * distance / Speed : SettleSeconds;
        ScrollTo(Offset + distance, Math.Max(seconds, SettleSeconds));
    }

    private protected override void OnWheel(float notches) =>
        ScrollTo(Destination - notches * WheelStep, SettleSeconds);
}

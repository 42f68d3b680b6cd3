namespace Pipfall.Game.Look;

/// <summary>Shows a control's state on its face: lit under the pointer, sunk when pressed, grey when disabled.</summary>
public sealed class ButtonFeel(Control control, Box face) : Component
{
    private const float ChangeSeconds = 0.08f;
    private const float HoverLift = 2;

    private static readonly Color Pressed = Color.Black.WithAlpha(0.14f);
    private static readonly Color DisabledFace = Color.Hex(0x9AA3A3);
    private static readonly Color DisabledEdge = Color.Hex(0x7B8586);

    private static readonly Color HoverOnDark = Color.White.WithAlpha(0.12f);
    private static readonly Color HoverOnRaisedIvory = Color.White.WithAlpha(0.85f);

    // A mid tone shows on whatever lies behind a bare face.
    private static readonly Color HoverOnLight = Color.Hex(0x5FA8B0, 0.18f);

    private float _restingY;

    /// <summary>From -1, pressed, to 1, hovered.</summary>
    private float _lift;

    /// <summary>The side of a raised button.</summary>
    public Box? Edge { get; init; }

    /// <summary>How far a press moves the face down.</summary>
    public float Travel { get; init; }

    /// <summary>What fades when the control is disabled.</summary>
    public CanvasGroup? Content { get; init; }

    /// <summary>Off for a button that is disabled only while it comes and goes.</summary>
    public bool ShowsDisabled { get; set; } = true;

    protected override void OnCreate() => _restingY = face.RectTransform.AnchoredPosition.Y;

    protected override void OnEnable() => _lift = 0;

    protected override void OnLateUpdate()
    {
        var state = control.State;
        var target = state switch
        {
            ControlState.Hovered => 1,
            ControlState.Pressed => -1,
            _ => 0,
        };
        var step = Time.UnscaledDelta / ChangeSeconds;
        // A press shows at once: a click may last only one frame.
        _lift = target < 0 ? target : _lift + Math.Clamp(target - _lift, -step, step);
        Show(ShowsDisabled && state == ControlState.Disabled);
    }

    private void Show(bool disabled)
    {
        var isDark = face.Color is { A: > 0.2f, B: < 0.7f };
        var wash =
            _lift < 0 ? Pressed
            : isDark ? HoverOnDark
            : Edge is not null ? HoverOnRaisedIvory
            : HoverOnLight;
        face.Wash = disabled && Edge is not null ? DisabledFace : wash.WithAlpha(wash.A * Math.Abs(_lift));
        Edge?.Wash = disabled ? DisabledEdge : Color.Clear;
        Content?.Alpha = disabled ? 0.55f : 1;
        if (Travel > 0)
            face.RectTransform.AnchoredPosition = new Vector2(0, _restingY + _lift * (_lift < 0 ? Travel : HoverLift));
    }
}

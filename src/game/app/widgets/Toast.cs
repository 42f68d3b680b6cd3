namespace Pipfall.Game.App;

/// <summary>A short notice that fades by itself, for an action that would otherwise show nothing.</summary>
public sealed class Toast(CanvasGroup group) : UiComponent
{
    private const float StaySeconds = 1.8f;
    private const float FadeSeconds = 0.3f;

    private Tween? _fade;

    public void Show()
    {
        _fade?.Kill();
        _fade = group.FadeTo(0, FadeSeconds).From(1).WithDelay(StaySeconds);
    }

    protected override void OnCreate() => (group.Alpha, group.BlocksRaycasts) = (0, false);
}

/// <summary>Turns its object clockwise while it is shown.</summary>
public sealed class Spin : Component
{
    public double DegreesPerSecond { get; init; } = 300;

    protected override void OnUpdate() =>
        Transform.LocalEulerAngles = new Vector3(0, 0, (float)(-Time.Unscaled * DegreesPerSecond % 360));
}

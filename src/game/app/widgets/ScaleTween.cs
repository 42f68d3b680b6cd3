/*
 * Remembers the object's scale on creation and builds its tween from that, so that a later Start
 * begins from the same values instead of a scale caught in mid-tween. Start kills the running
 * tween first, and destroying the object kills the last one.
 */
namespace Pipfall.Game.App;

/// <summary>Scales its object from its creation on: a pulse, or a pop as it appears.</summary>
public sealed class ScaleTween : Component
{
    private Tween? _tween;
    private Vector3 _originalScale;

    /// <summary>Whether <see cref="StartScale"/> multiplies the object's own scale.</summary>
    public bool UseRelativeStartScale { get; init; } = true;
    public float StartScale { get; init; } = 1;
    public bool UseRelativeTargetScale { get; init; } = true;
    public float TargetScale { get; init; } = 1;
    public float Duration { get; init; } = 0.4f;
    public Ease Ease { get; init; } = Ease.Linear;
    public int Loops { get; init; } = 1;
    public LoopType LoopType { get; init; } = LoopType.Yoyo;
    public bool IgnoreTimeScale { get; init; }
    public LoopStage UpdateType { get; init; } = LoopStage.Update;

    public void Start()
    {
        _tween?.Kill();
        // With an own scale of 2 and a TargetScale of 1.2, a relative target is 2.4 and an
        // absolute one 1.2.
        _tween = Transform
            .ScaleTo(TargetScale * (UseRelativeTargetScale ? _originalScale : Vector3.One), Duration)
            .From(StartScale * (UseRelativeStartScale ? _originalScale : Vector3.One))
            .WithLoops(Loops, LoopType)
            .WithEase(Ease)
            .AtStage(UpdateType)
            .IgnoringTimeScale(IgnoreTimeScale);
    }

    protected override void OnCreate()
    {
        // Read before Start, whose tween changes this scale.
        _originalScale = Transform.LocalScale;
        Start();
    }

    protected override void OnDestroy() => _tween?.Kill();
}

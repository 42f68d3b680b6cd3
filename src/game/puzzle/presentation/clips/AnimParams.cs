namespace Pipfall.Game.Puzzle;

/// <summary>
/// The timing and curves of one clip; every curve runs over the times 0 to 1. The defaults glide from one state to the
/// other and add nothing, so a clip names only what makes it special.
/// </summary>
/// <param name="duration">Seconds of movement. A clip of no length is dropped without its end state.</param>
public sealed record AnimParams(float duration)
{
    private static readonly AnimationCurve Glide = AnimationCurve.EaseInOut();
    private static readonly AnimationCurve One = AnimationCurve.Constant(1);

    /// <summary>Seconds at the head of the queue before the movement starts.</summary>
    public float delay { get; init; }

    /// <summary>Seconds from the start of the movement to its sound.</summary>
    public float soundOffset { get; init; }

    // Weights: 0 at the origin, 1 at the destination.
    public AnimationCurve translateX { get; init; } = Glide;
    public AnimationCurve translateY { get; init; } = Glide;
    public AnimationCurve translateZ { get; init; } = Glide;
    public AnimationCurve rotateX { get; init; } = Glide;
    public AnimationCurve rotateY { get; init; } = Glide;
    public AnimationCurve rotateZ { get; init; } = Glide;
    public AnimationCurve deltaScale { get; init; } = Glide;

    // Added, in world units and degrees.
    public AnimationCurve? translateYAdditive { get; init; }
    public AnimationCurve? rotateXAdditive { get; init; }
    public AnimationCurve? rotateYAdditive { get; init; }
    public AnimationCurve? rotateZAdditive { get; init; }

    // Factors, which rest at 1.
    public AnimationCurve scaleX { get; init; } = One;
    public AnimationCurve scaleY { get; init; } = One;
    public AnimationCurve scaleZ { get; init; } = One;

    // Absolute values.
    public AnimationCurve? shadowOffset { get; init; }
    public AnimationCurve? shadowOpacity { get; init; }
    public AnimationCurve? shadowScale { get; init; }

    public AnimParams DelayedBy(float seconds) => this with { delay = delay + seconds };
}

namespace Pipfall.Game.Puzzle;

/// <summary>One queued clip: a move between two visual states.</summary>
public sealed class TileAnimationState(
    TileAnimationClip clip,
    TileViewState from,
    TileViewState to,
    AnimParams animParams
)
{
    public TileAnimationClip clip { get; } = clip;
    public TileViewState from { get; } = from;
    public TileViewState to { get; } = to;
    public AnimParams animParams { get; set; } = animParams;

    /// <summary>Seconds spent at the head of the queue, the delay included.</summary>
    public float time { get; set; }

    /// <summary>What the tile shows once the clip is over, for a clip whose <see cref="to"/> is no resting place.</summary>
    public TileViewState? after { get; init; }

    public bool isComplete => animParams.duration <= time - animParams.delay;
    public float normalizedTime => Math.Max((time - animParams.delay) / animParams.duration, 0);

    public TileViewState Sample(float t)
    {
        t = Maths.Clamp01(t);
        var p = animParams;
        var translation = Evaluate(p.translateX, p.translateY, p.translateZ, t);
        var rotation = Evaluate(p.rotateX, p.rotateY, p.rotateZ, t);
        return new TileViewState
        {
            positionOffset =
                Blend(from.WorldPosition, to.WorldPosition, translation)
                + Evaluate(null, p.translateYAdditive, null, t),
            viewRotation =
                Blend(from.viewRotation, to.viewRotation, rotation)
                + Evaluate(p.rotateXAdditive, p.rotateYAdditive, p.rotateZAdditive, t),
            ParentRotation = Blend(from.ParentRotation, to.ParentRotation, rotation),
            scale =
                Evaluate(p.scaleX, p.scaleY, p.scaleZ, t)
                * Blend(from.scale, to.scale, new Vector3(p.deltaScale.Evaluate(t))),
            shadowOffset = ValueOr(MagicNumbers.TILE_SHADOW_DEFAULT_OFFSET, p.shadowOffset, t),
            shadowOpacity = ValueOr(MagicNumbers.TILE_SHADOW_DEFAULT_OPACITY, p.shadowOpacity, t),
            shadowScale = ValueOr(MagicNumbers.TILE_SHADOW_DEFAULT_SCALE, p.shadowScale, t),
            tint = Color.Lerp(from.tint, to.tint, t),
            isVisible = t <= 0.5f ? from.isVisible : to.isVisible,
        };
    }

    // Not Vector3.Lerp, which rounds: a tile that is its own locator must stay exactly where it is.
    private static Vector3 Blend(Vector3 a, Vector3 b, Vector3 weights) => a + (b - a) * weights;

    private static Vector3 Evaluate(AnimationCurve? x, AnimationCurve? y, AnimationCurve? z, float t) =>
        new(ValueOr(0, x, t), ValueOr(0, y, t), ValueOr(0, z, t));

    private static float ValueOr(float fallback, AnimationCurve? curve, float t) =>
        curve is { Keys.Count: > 0 } ? curve.Evaluate(t) : fallback;
}

using static Pipfall.Platform.AnimationCurve;

namespace Pipfall.Game.Puzzle;

/// <summary>Builds clips: start from <c>new AnimParams(seconds)</c>, which glides, and name what differs.</summary>
public static class Motion
{
    public static AnimParams Moving(this AnimParams clip, AnimationCurve weight) =>
        clip with
        {
            translateX = weight,
            translateY = weight,
            translateZ = weight,
        };

    public static AnimParams Turning(this AnimParams clip, AnimationCurve weight) =>
        clip with
        {
            rotateX = weight,
            rotateY = weight,
            rotateZ = weight,
        };

    /// <summary>Takes the destination's rotation from the start; a clip that begins a whole turn off would somersault.</summary>
    public static AnimParams WithoutTurning(this AnimParams clip) => clip.Turning(Constant(1));

    public static AnimParams Scaling(this AnimParams clip, AnimationCurve factor) =>
        clip with
        {
            scaleX = factor,
            scaleY = factor,
            scaleZ = factor,
        };

    /// <summary>Rocks about z by the curve's degrees, for a clip whose ends lie one degree apart.</summary>
    public static AnimParams Rocking(this AnimParams clip, AnimationCurve degrees) =>
        clip.Turning(Constant(0)) with
        {
            rotateZ = degrees,
        };

    /// <summary>A scale that goes to <paramref name="peak"/> and back to 1.</summary>
    public static AnimationCurve Swell(float peak, float at = 0.5f) => Smooth((0, 1), (at, peak), (1, 1));

    /// <summary>An offset that goes to <paramref name="height"/> and back to 0.</summary>
    public static AnimationCurve Hop(float height, float at = 0.5f) => Smooth((0, 0), (at, height), (1, 0));

    /// <summary>Two swings to each side, dying away.</summary>
    public static AnimationCurve Shake(float reach) =>
        Smooth((0, 0), (0.14f, reach), (0.38f, -0.85f * reach), (0.6f, 0.55f * reach), (0.82f, -0.25f * reach), (1, 0));

    /// <summary>A scale that grows from nothing and overshoots.</summary>
    public static AnimationCurve PopIn => Eased(Ease.OutBack);

    /// <summary>A scale that swells a little and then shrinks to nothing.</summary>
    public static AnimationCurve PopOut => Eased(Ease.InBack, 1, 0);
}

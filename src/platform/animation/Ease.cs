namespace Pipfall.Platform;

/// <summary>How a movement gathers and loses speed: "in" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutExpo,

    /// <summary>Draws back a little before it leaves.</summary>
    InBack,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,

    /// <summary>One flash: straight to the end at an even speed, without flickering back.</summary>
    Flash,
}

/// <summary>The formula of each ease.</summary>
public static class Eases
{
    private const float TenPercentOvershoot = 1.70158f;

    /// <summary>The share of the way covered at <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0 => 0,
            _ when t >= 1 => 1,
            Ease.Linear or Ease.Flash => t,
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InBack => t * t * ((TenPercentOvershoot + 1) * t - TenPercentOvershoot),
            Ease.OutBack => Out(Ease.InBack, t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };

    private static float Out(Ease easeIn, float t) => 1 - easeIn.Apply(1 - t);

    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.Apply(2 * t) / 2 : 1 - easeIn.Apply(2 - 2 * t) / 2;
}

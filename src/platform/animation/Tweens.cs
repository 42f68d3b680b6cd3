/*
 * Turns a property of a scene object into a running tween by pairing a getter and a setter with an
 * end value and a lerp. The target is also the tween's owner, so destroying it ends the movement.
 * Playing begins on construction, but the start value is read only when the tween first moves,
 * unless From sets it. From must come first in a chain, since the other settings return the plain
 * Tween.
 */
namespace Pipfall.Platform;

/// <summary>Starts tweens towards a value. Durations are in seconds.</summary>
public static class Tweens
{
    /// <summary>In world space.</summary>
    public static Tween<Vector3> MoveTo(this Transform target, Vector3 end, float duration) =>
        new(target, () => target.Position, value => target.Position = value, end, duration, Vector3.Lerp);

    /// <summary>
    /// With the default OutQuad, a move from X 0 to 10 over 2 seconds stands at 7.5 after 1 second,
    /// as 1 - 0.5 * 0.5 = 0.75.
    /// </summary>
    public static Tween<Vector3> LocalMoveTo(this Transform target, Vector3 end, float duration) =>
        new(target, () => target.LocalPosition, value => target.LocalPosition = value, end, duration, Vector3.Lerp);

    /// <summary>
    /// Each step reads the position again and replaces X alone, so something else can move Y and Z
    /// meanwhile; LocalMoveTo writes the whole vector.
    /// </summary>
    public static Tween<float> LocalMoveXTo(this Transform target, float end, float duration) =>
        target.TweenValue(
            () => target.LocalPosition.X,
            x => target.LocalPosition = target.LocalPosition with { X = x },
            end,
            duration
        );

    public static Tween<Vector2> AnchoredMoveTo(this RectTransform target, Vector2 end, float duration) =>
        new(
            target,
            () => target.AnchoredPosition,
            value => target.AnchoredPosition = value,
            end,
            duration,
            Vector2.Lerp
        );

    public static Tween<float> FadeTo(this CanvasGroup target, float end, float duration) =>
        target.TweenValue(() => target.Alpha, alpha => target.Alpha = alpha, end, duration);

    public static Tween<float> FadeTo(this Graphic target, float end, float duration) =>
        target.TweenValue(() => target.Color.A, alpha => target.Color = target.Color.WithAlpha(alpha), end, duration);

    public static Tween<Vector3> ScaleTo(this Transform target, Vector3 end, float duration) =>
        new(target, () => target.LocalScale, value => target.LocalScale = value, end, duration, Vector3.Lerp);

    /// <summary>Euler angles in the parent's space, not wrapped: 360 degrees more is a full turn.</summary>
    public static Tween<Vector3> RotateTo(this Transform target, Vector3 end, float duration) =>
        new(
            target,
            () => target.LocalEulerAngles,
            value => target.LocalEulerAngles = value,
            end,
            duration,
            Vector3.Lerp
        );

    /// <summary>Any number, for as long as <paramref name="owner"/> exists.</summary>
    public static Tween<float> TweenValue(
        this ISceneNode owner,
        Func<float> get,
        Action<float> set,
        float end,
        float duration
    ) => new(owner, get, set, end, duration, float.Lerp);
}

using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Game.Puzzle;

/// <summary>Null tests that count a destroyed scene object, component or transform as absent.</summary>
public static class ObjectExtension
{
    public static bool IsNull([NotNullWhen(false)] this object? obj) => obj is null or ISceneNode { IsDestroyed: true };

    public static bool IsNotNull([NotNullWhen(true)] this object? obj) => !obj.IsNull();
}

/// <summary>The shape of a camera's view; a square one is neither.</summary>
public static class CameraExtension
{
    public static bool IsHorizontal(this Camera camera) => camera.Aspect > 1;

    public static bool IsVertical(this Camera camera) => camera.Aspect < 1;
}

/// <summary>Copies placements.</summary>
public static class TransformExtension
{
    public static void FromOther(this Transform? transform, Transform? other)
    {
        if (transform.IsNotNull() && other.IsNotNull())
            (transform.Position, transform.Rotation) = (other.Position, other.Rotation);
    }
}

/// <summary>Changes whole trees of objects.</summary>
public static class SceneObjectExtension
{
    /// <summary>Moves every collider on the object and below it to a picking layer.</summary>
    public static void ApplyLayerRecursive(this SceneObject go, string layer)
    {
        foreach (var collider in go.GetAllInChildren<BoxCollider2D>(includeInactive: true))
            collider.Layer = layer;
    }
}

/// <summary>Searches a scene root by root, inactive objects included.</summary>
public static class SceneExtension
{
    public static T? GetComponentInScene<T>(this Scene scene)
        where T : class => Search<T>(scene).FirstOrDefault();

    public static IEnumerable<T> GetComponentsInScene<T>(this Scene scene)
        where T : class => Search<T>(scene).ToList();

    private static IEnumerable<T> Search<T>(Scene scene)
        where T : class =>
        scene.Roots.Where(root => root.IsNotNull()).SelectMany(root => root.GetAllInChildren<T>(includeInactive: true));
}

/// <summary>Inverts curves.</summary>
public static class AnimationCurveExtension
{
    public const int MAX_ITERATIONS_TIME_SEARCH = 10;

    /// <summary>The time at which a curve that only rises or only falls reaches a value, by bisection.</summary>
    public static float TimeFromValue(this AnimationCurve ac, float value, float precision)
    {
        var (first, last) = (ac.Keys[0], ac.Keys[^1]);
        var (low, high) = (first.Time, last.Time);
        var sign = last.Value >= first.Value ? 1 : -1;
        for (var step = 0; step < MAX_ITERATIONS_TIME_SEARCH && MathF.Abs(low - high) > precision; step++)
        {
            var middle = (low + high) * 0.5f;
            (low, high) = sign * (ac.Evaluate(middle) - value) > 0 ? (low, middle) : (middle, high);
        }
        return (low + high) * 0.5f;
    }
}

/// <summary>Asks after clip animations.</summary>
public static class AnimatorExtension
{
    /// <summary>Whether one of the named clips has yet to finish. Clips change at once, so there is no transition.</summary>
    public static bool IsStatePlayingOrInTransition(this ClipAnimation animator, params string[] stateNames) =>
        animator is { Current: { } clip, NormalizedTime: < 1 } && stateNames.Contains(clip.Name);
}

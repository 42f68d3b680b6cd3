/*
 * Builds its walks from one indexed iterator over direct children, to which the other forms add
 * filtering, recursion or conversion between transforms and scene objects. Nothing is visited
 * until the result is enumerated, so children and flags are read as they are then, and a second
 * enumeration walks again. The starting object is not part of its own walk.
 */
namespace Pipfall.Core;

/// <summary>Lazy walks over the scene tree. "Active" means a child's own flag, whatever its parents' are.</summary>
public static class SceneObjectExt
{
    public static IEnumerable<Transform> Transforms(this IEnumerable<SceneObject> gameObjects) =>
        gameObjects.Select(sceneObject => sceneObject.Transform);

    public static IEnumerable<SceneObject> SceneObjects(this IEnumerable<Transform> transforms) =>
        transforms.Select(transform => transform.SceneObject);

    /// <summary>Goes by index, so children may be added and removed during the walk.</summary>
    public static IEnumerable<Transform> Children(this Transform transform)
    {
        // The count is read again at each step, so a child appended during the walk is visited
        // too.
        for (var index = 0; index < transform.Children.Count; index++)
            yield return transform.Children[index];
    }

    public static IEnumerable<Transform> ActiveChildren(this Transform transform) =>
        Children(transform).Where(child => child.SceneObject.Active);

    /// <summary>
    /// Depth first, each parent before its descendants: A with children A1 and A2, followed by B,
    /// gives A, A1, A2, B.
    /// </summary>
    public static IEnumerable<Transform> DeepChildren(this Transform transform) =>
        Children(transform).SelectMany(child => child.DeepChildren().Prepend(child));

    /// <summary>
    /// An inactive child hides its whole subtree, because the recursion only passes through active
    /// ones. The starting transform's own flag is not checked.
    /// </summary>
    public static IEnumerable<Transform> ActiveDeepChildren(this Transform transform) =>
        transform.ActiveChildren().SelectMany(child => child.ActiveDeepChildren().Prepend(child));

    public static IEnumerable<SceneObject> Children(this SceneObject parent) =>
        Children(parent.Transform).SceneObjects();

    public static IEnumerable<SceneObject> ActiveChildren(this SceneObject parent) =>
        parent.Transform.ActiveChildren().SceneObjects();

    public static IEnumerable<SceneObject> DeepChildren(this SceneObject parent) =>
        parent.Transform.DeepChildren().SceneObjects();

    public static IEnumerable<SceneObject> ActiveDeepChildren(this SceneObject parent) =>
        parent.Transform.ActiveDeepChildren().SceneObjects();
}

/// <summary>Fills a component's reference to a sibling on first use.</summary>
public static class ComponentExt
{
    public static void GetComponentIfNull<T>(this Component component, ref T? field)
        where T : Component
    {
        // A field that passes Exists is left alone, even if it refers to a component on another
        // object.
        if (!field.Exists())
            field = component.SceneObject.Get<T>();
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Platform;

/// <summary>A scene object, or a component standing for the object that it is on.</summary>
public interface ISceneNode
{
    SceneObject SceneObject { get; }
    bool IsDestroyed { get; }
}

/// <summary>Builds a fresh tree that is in no scene yet, and returns its root or a component of its root.</summary>
public delegate T Template<out T>()
    where T : ISceneNode;

public static class SceneNodes
{
    /// <summary>Builds the tree and brings it to life under <paramref name="parent"/>, keeping its local placement.</summary>
    public static T Instantiate<T>(this Template<T> template, Transform? parent = null)
        where T : ISceneNode
    {
        var made = template();
        made.SceneObject.Spawn(parent);
        return made;
    }

    /// <summary>False for nothing, and for something destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this ISceneNode? node) => node is { IsDestroyed: false };

    public static T? Get<T>(this ISceneNode node)
        where T : class
    {
        foreach (var component in node.SceneObject.ComponentList)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>The nearest one on this object or above it.</summary>
    public static T? GetInParents<T>(this ISceneNode node)
        where T : class => node.Get<T>() ?? node.SceneObject.Transform.Parent?.GetInParents<T>();

    public static T? GetInChildren<T>(this ISceneNode node, bool includeInactive = false)
        where T : class => node.GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Those on this object and below it, depth first.</summary>
    public static List<T> GetAllInChildren<T>(this ISceneNode node, bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        node.SceneObject.Collect(found, includeInactive);
        return found;
    }
}

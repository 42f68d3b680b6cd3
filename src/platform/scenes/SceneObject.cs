using System.Collections;

namespace Pipfall.Platform;

/// <summary>
/// A named node of a scene with its components. A new one is in no scene, and nothing on it runs, until it is spawned or
/// put under an object that is in one. A collection initializer adds components and children.
/// </summary>
public sealed class SceneObject : ISceneNode, IEnumerable<Component>
{
    private bool _isDoomed;

    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The object's own flag; it runs only if those above it are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    public Scene? Scene => Transform.Parent is { } parent ? parent.SceneObject.Scene : RootOf;

    SceneObject ISceneNode.SceneObject => this;
    internal List<Component> ComponentList { get; } = [];

    /// <summary>The scene that lists this object among its roots.</summary>
    internal Scene? RootOf { get; private set; }

    /// <summary>A new, empty object, already in the scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => new SceneObject(name).Spawn(parent);

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        ComponentList.Add(component);
        component.OnAttach();
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    public SceneObject Add(SceneObject child)
    {
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>Puts the object under <paramref name="parent"/>, or among the roots of the active scene.</summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        if (parent is null)
            MoveToScene(SceneLoader.ActiveScene);
        else
            Transform.SetParent(parent);
        return this;
    }

    /// <summary>Makes it a root that no scene load destroys.</summary>
    public SceneObject KeepAcrossScenes()
    {
        MoveToScene(Engine.Current.World.Kept);
        return this;
    }

    /// <summary>Disables the tree at once, and destroys it at the end of the frame.</summary>
    public void Destroy()
    {
        if (_isDoomed || IsDestroyed)
            return;
        _isDoomed = true;
        RefreshActivity();
        Engine.Current.World.DestroyLater(DestroyNow);
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        _isDoomed = true;
        RefreshActivity();
        // Last first, so that a scope outlives the components that it injected.
        var components = this.GetAllInChildren<Component>(includeInactive: true);
        for (var index = components.Count - 1; index >= 0; index--)
            components[index].FinishDestroying();
        MarkDestroyed();
        Transform.Link(null);
        SetRootOf(null);
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => ComponentList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => ComponentList.GetEnumerator();

    internal void MoveToScene(Scene? scene)
    {
        Transform.Link(null);
        SetRootOf(scene);
        RefreshActivity();
    }

    internal void SetRootOf(Scene? scene)
    {
        RootOf?.RootList.Remove(this);
        RootOf = scene;
        scene?.RootList.Add(this);
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in ComponentList)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.ChildList)
            if (includeInactive || child.SceneObject.Active)
                child.SceneObject.Collect(found, includeInactive);
    }

    internal void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;
        List<Component> affected = [];
        SpreadActivity(affected);
        Screen.Invalidate();
        // The whole tree is created before any of it is enabled, so components may rely on each other there.
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.RefreshRunning();
    }

    private bool ShouldBeActive =>
        Active && !_isDoomed && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? RootOf is not null);

    private void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(ComponentList);
        foreach (var child in Transform.ChildList)
            child.SceneObject.SpreadActivity(affected);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = _isDoomed = true;
        foreach (var child in Transform.ChildList)
            child.SceneObject.MarkDestroyed();
    }
}

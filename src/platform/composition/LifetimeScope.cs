namespace Pipfall.Platform;

/// <summary>
/// A container that lives as long as its scene object. It is built, and the tree below it injected, before any other
/// component there is created. The scope on the game's root object is the parent of every scene's.
/// </summary>
public class LifetimeScope : Component, IDisposable
{
    private Container? _container;

    /// <summary>Absent from its disposal until the next scene load.</summary>
    public static LifetimeScope? Root => SceneLoader.Root?.Get<LifetimeScope>();

    /// <summary>Unless set: the scope that injected the tree, else the nearest one above, else the root.</summary>
    public LifetimeScope? Parent { get; set; }

    /// <summary>Registrations given in place, for a scope too small to need registerers.</summary>
    public Action<IContainerBuilder>? Install { get; init; }

    public IObjectResolver Container =>
        _container ?? throw new InvalidOperationException($"The scope of {SceneObject} has not been built.");

    /// <summary>
    /// Adds registrations, after its own, to every scope built until the result is disposed. A scene load that is
    /// asked for meanwhile keeps them until its scope is built.
    /// </summary>
    public static IDisposable Enqueue(Action<IContainerBuilder> installation) =>
        Installations.Current.Add(installation);

    /// <summary>Ends the scope now, with its object.</summary>
    public void Dispose() => SceneObject.DestroyNow();

    protected virtual void Configure(IContainerBuilder builder) => Install?.Invoke(builder);

    // Components are created in order and destroyed in reverse, so the first outlives all that it injects.
    protected internal override void OnAttach()
    {
        SceneObject.ComponentList.Remove(this);
        SceneObject.ComponentList.Insert(0, this);
    }

    protected sealed override void OnCreate()
    {
        Parent ??= Transform.Parent?.GetInParents<LifetimeScope>() ?? (Root == this ? null : Root);
        var builder = new ContainerBuilder(Parent?.Container);
        builder.RegisterInstance(this).AsSelf();
        Configure(builder);
        Installations.Current.ApplyTo(builder);
        builder.RegisterBuildCallback(resolver => resolver.InjectBranch(SceneObject));

        // Stored first: a build callback may already open something inside this scope.
        _container = builder.CreateContainer();
        builder.Start(_container);
    }

    protected sealed override void OnUpdate() => _container?.EntryPoints.Tick();

    protected sealed override void OnDestroy() => _container?.Dispose();
}

namespace Pipfall.Core;

public static partial class ContainerExt
{
    /// <summary>Makes a copy inside the scope: injected from it, or, if the copy has a scope of its own, as its child.</summary>
    public static T InstantiateWithScope<T>(this LifetimeScope scope, Template<T>? prefab, Transform? parent = null)
        where T : ISceneNode => scope.Container.InstantiateAndInject(prefab, parent);

    /// <summary>Makes a copy that is injected before any of it runs, and is then as active as its template made it.</summary>
    public static T InstantiateAndInject<T>(
        this IObjectResolver resolver,
        Template<T>? prefab,
        Transform? parent = null
    )
        where T : ISceneNode
    {
        var made = Require.NotNull(prefab)();
        var copy = made.SceneObject;
        var active = copy.Active;
        copy.Active = false;
        try
        {
            resolver.InjectHierarchy(copy.Spawn(parent));
        }
        catch
        {
            // The caller never gets the copy, so nobody else could take it off the screen.
            copy.DestroyNow();
            throw;
        }
        copy.Active = active;
        return made;
    }

    public static T CreateComponentOnNewObjectAndInject<T>(this IObjectResolver resolver, string? name = null)
        where T : Component, new() =>
        resolver.InstantiateAndInject(() =>
            new SceneObject(string.IsNullOrWhiteSpace(name) ? typeof(T).Name : name).Add(new T())
        );

    public static RegistrationBuilder RegisterFromPrefabWithInject<T>(
        this IContainerBuilder builder,
        Template<T>? prefab,
        Lifetime lifetime,
        Func<IObjectResolver, Transform?>? parent = null
    )
        where T : ISceneNode => builder.RegisterFromPrefabWithInject(_ => prefab, lifetime, parent);

    /// <summary>The template and the parent are chosen when the instance is made.</summary>
    public static RegistrationBuilder RegisterFromPrefabWithInject<T>(
        this IContainerBuilder builder,
        Func<IObjectResolver, Template<T>?> prefab,
        Lifetime lifetime,
        Func<IObjectResolver, Transform?>? parent = null
    )
        where T : ISceneNode =>
        builder.Register(
            resolver => resolver.InstantiateAndInject(prefab(resolver), parent?.Invoke(resolver)),
            lifetime
        );
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Pipfall.Platform;

/// <summary>
/// A built scope. Besides what was registered it resolves itself, and <c>IEnumerable&lt;T&gt;</c> or
/// <c>IReadOnlyList&lt;T&gt;</c> as every registration of T in order, the parent's first.
/// </summary>
public interface IObjectResolver : IDisposable
{
    /// <summary>False when nothing is registered for the type; a failure to make it is still thrown.</summary>
    bool TryResolve(Type service, [NotNullWhen(true)] out object? instance);
}

/// <summary>A fault in how a scope is put together, such as a missing registration or a cycle.</summary>
public sealed class ContainerException(string message) : InvalidOperationException(message);

/// <summary>Typed resolving, injection and child scopes.</summary>
public static class ObjectResolverExt
{
    private static readonly ConditionalWeakTable<object, object?> Injected = [];

    public static object Resolve(this IObjectResolver resolver, Type service) =>
        resolver.TryResolve(service, out var instance)
            ? instance
            : throw new ContainerException($"Nothing is registered as {service}.");

    public static T Resolve<T>(this IObjectResolver resolver) => (T)resolver.Resolve(typeof(T));

    public static bool TryResolve<T>(this IObjectResolver resolver, [MaybeNullWhen(false)] out T instance)
    {
        var found = resolver.TryResolve(typeof(T), out var resolved);
        instance = found ? (T?)resolved : default;
        return found;
    }

    /// <summary>Fills the target's <see cref="InjectAttribute"/> fields and properties, then calls such methods.</summary>
    public static void Inject(this IObjectResolver resolver, object target) =>
        Injector.For(target.GetType()).InjectMembers(target, resolver, []);

    /// <summary>
    /// Injects the components of an object and its descendants, inactive ones too, each once in its life. A branch with
    /// a scope of its own is left to that scope, which becomes this one's child.
    /// </summary>
    public static void InjectHierarchy(this IObjectResolver resolver, SceneObject root)
    {
        if (root.Get<LifetimeScope>() is not { } own)
            resolver.InjectBranch(root);
        else if (!own.IsCreated && resolver.TryResolve(out LifetimeScope? scope))
            own.Parent ??= scope;
    }

    public static IObjectResolver CreateScope(this IObjectResolver resolver, Action<IContainerBuilder>? install = null)
    {
        var builder = new ContainerBuilder(resolver);
        install?.Invoke(builder);
        return builder.Build();
    }

    internal static void InjectBranch(this IObjectResolver resolver, SceneObject root)
    {
        foreach (var component in root.Components.ToArray())
            resolver.InjectOnce(component);
        foreach (var child in root.Transform.ChildList.ToArray())
            resolver.InjectHierarchy(child.SceneObject);
    }

    internal static void InjectOnce(this IObjectResolver resolver, object target)
    {
        if (Injector.For(target.GetType()).HasMembers && Injected.TryAdd(target, null))
            resolver.Inject(target);
    }
}

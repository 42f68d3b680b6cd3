using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Autofac.Core.Activators.Delegate;
using Autofac.Core.Lifetime;
using Autofac.Core.Registration;
using Autofac.Core.Resolving.Pipeline;

namespace Pipfall.Platform;

/// <summary>
/// One scope over Autofac, which looks services up and shares instances. Its reflection and collection support are
/// left out because they compile expressions, which is too slow at start-up.
/// </summary>
internal sealed class Container : IObjectResolver
{
    [ThreadStatic]
    private static List<Registration>? _underConstruction;

    private readonly Container? _parent;
    private readonly IContainer? _emptyRoot;
    private readonly ILifetimeScope _scope;
    private readonly List<Entry> _entries;
    private readonly List<object> _borrowed = [];
    private readonly List<IDisposable> _owned = [];
    private bool _disposed;

    public Container(Container? parent, List<Registration> registrations)
    {
        _parent = parent;

        // Keyed by position: a parent remembers every key that a child has looked up, so fresh ones would pile up there.
        var inherited = parent?.AllEntries().Count() ?? 0;
        _entries =
        [
            .. registrations.Select(
                (each, index) => new Entry(each, new KeyedService(inherited + index, typeof(object)))
            ),
        ];
        EntryPoints = new EntryPoints(this);

        // Every scope of ours is a tagged child, so that an activator can tell which of them it is working for.
        var outer =
            parent?._scope
            ?? (_emptyRoot = new Autofac.ContainerBuilder().Build(ContainerBuildOptions.ExcludeDefaultModules));
        _scope = outer.BeginLifetimeScope(this, builder => _entries.ForEach(entry => Add(builder, entry)));
    }

    public EntryPoints EntryPoints { get; }

    public bool TryResolve(Type service, [NotNullWhen(true)] out object? instance)
    {
        instance = service == typeof(IObjectResolver) ? this : Resolve(new TypedService(service)) ?? Sequence(service);
        return instance is not null;
    }

    /// <summary>Every registration of the service made in this very scope, in order.</summary>
    public List<T> ResolveOwn<T>() => [.. ResolveEach(_entries, typeof(T)).Cast<T>()];

    /// <summary>Disposes what this scope created, newest first. One failure must not cost the others their turn.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        EntryPoints.Stop();
        while (_owned.Count > 0)
        {
            var newest = _owned[^1];
            _owned.RemoveAt(_owned.Count - 1);
            EngineConsole.Guard(newest, static disposable => disposable.Dispose());
        }
        _scope.Dispose();
        _emptyRoot?.Dispose();
    }

    private void Add(Autofac.ContainerBuilder builder, Entry entry)
    {
        var registration = entry.Registration;
        var activator = new DelegateActivator(
            registration.ImplementationType,
            (context, _) => ((Container)((ResolveRequestContext)context).ActivationScope.Tag).Create(registration)
        );
        builder.RegisterComponent(
            new ComponentRegistration(
                Guid.NewGuid(),
                activator,
                registration.Lifetime == Lifetime.Singleton
                    ? new MatchingScopeLifetime(this)
                    : CurrentScopeLifetime.Instance,
                registration.Lifetime == Lifetime.Transient ? InstanceSharing.None : InstanceSharing.Shared,
                InstanceOwnership.ExternallyOwned,
                [entry.Key, .. registration.Services.Select(service => new TypedService(service))],
                new Dictionary<string, object?>()
            )
        );
    }

    private object Create(Registration registration)
    {
        var chain = _underConstruction ??= [];
        if (chain.Exists(other => ReferenceEquals(other, registration)))
        {
            var path = string.Join(" -> ", chain.Append(registration).Select(link => link.ImplementationType.Name));
            throw new ContainerException($"Circular dependency: {path}.");
        }

        chain.Add(registration);
        try
        {
            var instance =
                registration.Provider.Provide(this)
                ?? throw new ContainerException($"The factory of {registration.ImplementationType} returned null.");
            Track(instance, registration);
            return instance;
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
        }
    }

    // A factory may hand on an object that another registration made; that object keeps its first owner.
    private void Track(object instance, Registration registration)
    {
        if (instance is not IDisposable disposable || registration.Lifetime == Lifetime.Transient || Knows(instance))
            return;
        if (registration.Provider is ExistingInstance)
            _borrowed.Add(instance);
        else
            _owned.Add(disposable);
    }

    private bool Knows(object instance) =>
        _owned.Concat(_borrowed).Contains(instance, ReferenceEqualityComparer.Instance)
        || _parent?.Knows(instance) == true;

    private object? Resolve(Service service)
    {
        try
        {
            return _scope.TryResolveService(service, out var instance) ? instance : null;
        }
        catch (DependencyResolutionException wrapper)
        {
            Exception cause = wrapper;
            while (cause is DependencyResolutionException { InnerException: { } inner })
                cause = inner;
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }

    private Array? Sequence(Type service)
    {
        var shape = service.IsGenericType ? service.GetGenericTypeDefinition() : null;
        if (shape != typeof(IEnumerable<>) && shape != typeof(IReadOnlyList<>))
            return null;

        var element = service.GenericTypeArguments[0];
        var instances = ResolveEach(AllEntries(), element).ToArray();
        var sequence = Array.CreateInstance(element, instances.Length);
        Array.Copy(instances, sequence, instances.Length);
        return sequence;
    }

    private IEnumerable<Entry> AllEntries() => _parent?.AllEntries().Concat(_entries) ?? _entries;

    private IEnumerable<object?> ResolveEach(IEnumerable<Entry> entries, Type service) =>
        entries.Where(entry => entry.Registration.Services.Contains(service)).Select(entry => Resolve(entry.Key));

    /// <summary>A registration, and the key that reaches it even when a later one has taken over its services.</summary>
    private sealed record Entry(Registration Registration, Service Key);
}

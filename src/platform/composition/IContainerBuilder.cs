namespace Pipfall.Platform;

/// <summary>How many instances a registration makes.</summary>
public enum Lifetime
{
    /// <summary>One for the scope that registered it, shared with that scope's children.</summary>
    Singleton,

    /// <summary>One for each scope that asks.</summary>
    Scoped,

    /// <summary>A new one for each request. The scope does not dispose it.</summary>
    Transient,
}

/// <summary>Collects the registrations of a scope. Of two for one service the later wins.</summary>
public interface IContainerBuilder
{
    RegistrationBuilder Register(RegistrationBuilder registration);

    /// <summary>Callbacks run in the order added, once the container is built and before its entry points.</summary>
    void RegisterBuildCallback(Action<IObjectResolver> callback);

    /// <summary>Whether this builder already holds a registration that answers for the type.</summary>
    bool Exists(Type service);
}

/// <summary>The usual forms of registration.</summary>
public static class ContainerBuilderExt
{
    /// <summary>A type made through its <see cref="InjectAttribute"/> constructor, else its longest public one.</summary>
    public static RegistrationBuilder Register<T>(this IContainerBuilder builder, Lifetime lifetime) =>
        builder.Register(new RegistrationBuilder(typeof(T), lifetime));

    public static RegistrationBuilder Register<TService, T>(this IContainerBuilder builder, Lifetime lifetime)
        where T : TService => builder.Register<T>(lifetime).As<TService>();

    public static RegistrationBuilder Register<T>(
        this IContainerBuilder builder,
        Func<IObjectResolver, T> factory,
        Lifetime lifetime
    )
        where T : notnull =>
        builder.Register(new RegistrationBuilder(typeof(T), lifetime, new FactoryProvider<T>(factory)));

    /// <summary>An object that stays its maker's: the scope neither injects nor disposes it.</summary>
    public static RegistrationBuilder RegisterInstance<T>(this IContainerBuilder builder, T instance)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(instance);
        return builder
            .Register(new RegistrationBuilder(instance.GetType(), Lifetime.Singleton, new ExistingInstance(instance)))
            .As<T>();
    }

    /// <summary>A component that is already in the scene; it is injected before anyone receives it.</summary>
    public static RegistrationBuilder RegisterComponent<T>(this IContainerBuilder builder, T component)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(component);
        var provider = new ExistingInstance(component, inject: true);
        return builder.Register(new RegistrationBuilder(component.GetType(), Lifetime.Singleton, provider)).As<T>();
    }

    /// <summary>A type under all its interfaces, so that the scope runs the entry points among them.</summary>
    public static RegistrationBuilder RegisterEntryPoint<T>(
        this IContainerBuilder builder,
        Lifetime lifetime = Lifetime.Singleton
    ) => builder.Register<T>(lifetime).AsImplementedInterfaces();

    public static bool Exists<T>(this IContainerBuilder builder) => builder.Exists(typeof(T));
}

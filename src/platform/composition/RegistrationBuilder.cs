namespace Pipfall.Platform;

/// <summary>Makes the object behind a registration.</summary>
public interface IInstanceProvider
{
    object Provide(IObjectResolver resolver);
}

/// <summary>A finished registration: all its services resolve to the same instance.</summary>
public sealed record Registration(
    Type ImplementationType,
    Lifetime Lifetime,
    IReadOnlyList<Type> Services,
    IInstanceProvider Provider
);

/// <summary>One registration being described. Until a service is named, it answers for its own type.</summary>
public class RegistrationBuilder(Type implementationType, Lifetime lifetime, IInstanceProvider? provider = null)
{
    private readonly List<Type> _services = [];
    private readonly List<Argument> _arguments = [];

    internal IReadOnlyList<Type> Services => _services.Count > 0 ? _services : [implementationType];

    public RegistrationBuilder As<T>() => As(typeof(T));

    public RegistrationBuilder As<T1, T2>() => As<T1>().As<T2>();

    public RegistrationBuilder As<T1, T2, T3>() => As<T1, T2>().As<T3>();

    public RegistrationBuilder As(Type service)
    {
        if (!service.IsAssignableFrom(implementationType))
            throw new ContainerException($"{implementationType} cannot be registered as {service}.");
        if (!_services.Contains(service))
            _services.Add(service);
        return this;
    }

    public RegistrationBuilder AsSelf() => As(implementationType);

    public RegistrationBuilder AsImplementedInterfaces()
    {
        if (implementationType.IsInterface)
            AsSelf();
        foreach (var service in implementationType.GetInterfaces())
            As(service);
        return this;
    }

    /// <summary>Supplies every parameter declared as exactly <typeparamref name="T"/>.</summary>
    public RegistrationBuilder WithParameter<T>(T value) => With(new Argument(typeof(T), null, value));

    /// <summary>Supplies the parameter of that name, ahead of any value given by type.</summary>
    public RegistrationBuilder WithParameter(string name, object? value) => With(new Argument(null, name, value));

    public virtual Registration Build() =>
        new(
            implementationType,
            lifetime,
            Services,
            provider ?? new ConstructorProvider(implementationType, _arguments)
        );

    private RegistrationBuilder With(Argument argument)
    {
        if (provider is not null)
            throw new ContainerException(
                $"The container does not construct {implementationType}: it takes no parameters."
            );
        _arguments.Add(argument);
        return this;
    }
}

/// <summary>A value given at registration, for the parameter of that type or name.</summary>
internal sealed record Argument(Type? Type, string? Name, object? Value);

/// <summary>Constructs and injects a type.</summary>
internal sealed class ConstructorProvider(Type type, List<Argument> arguments) : IInstanceProvider
{
    public object Provide(IObjectResolver resolver) => Injector.For(type).Create(resolver, arguments);
}

/// <summary>Asks a function.</summary>
internal sealed class FactoryProvider<T>(Func<IObjectResolver, T> factory) : IInstanceProvider
    where T : notnull
{
    public object Provide(IObjectResolver resolver) => factory(resolver);
}

/// <summary>Hands out an object that the scope does not own.</summary>
internal sealed class ExistingInstance(object instance, bool inject = false) : IInstanceProvider
{
    public object Provide(IObjectResolver resolver)
    {
        if (inject)
            resolver.InjectOnce(instance);
        return instance;
    }
}

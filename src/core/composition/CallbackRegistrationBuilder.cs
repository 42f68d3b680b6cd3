namespace Pipfall.Core;

/// <summary>A registration that shows each instance to a callback before anyone receives it.</summary>
public sealed class CallbackRegistrationBuilder(
    Action<object, IObjectResolver>? callback,
    Type implementationType,
    Lifetime lifetime
) : RegistrationBuilder(implementationType, lifetime)
{
    public override Registration Build()
    {
        var registration = base.Build();
        return registration with { Provider = registration.Provider.WithCallback(callback) };
    }
}

/// <summary>Provides whatever its function returns.</summary>
public sealed class FuncInstanceProvider(Func<IObjectResolver, object> implementationProvider) : IInstanceProvider
{
    public object Provide(IObjectResolver resolver) => implementationProvider(resolver);
}

/// <summary>Keeps a disposable made from a service until the scope ends.</summary>
public sealed class DisposableEntry<T>(
    T instance,
    Func<T, IObjectResolver, IDisposable> select,
    IObjectResolver resolver
) : IDisposable
{
    private readonly IDisposable _disposable = select(instance, resolver);

    public void Dispose() => _disposable.Dispose();
}

using System.Diagnostics.CodeAnalysis;

namespace Pipfall.Core;

/// <summary>Non-lazy and callback registrations, and scene objects that are injected before they first run.</summary>
public static partial class ContainerExt
{
    /// <summary>Resolves the type as soon as the container is built.</summary>
    public static IContainerBuilder AsNoneLazy<T>(this IContainerBuilder builder)
    {
        builder.RegisterBuildCallback(static resolver => resolver.Resolve<T>());
        return builder;
    }

    /// <summary>Registers a type, calling back with each instance after its injection.</summary>
    public static RegistrationBuilder Register<T>(
        this IContainerBuilder builder,
        Lifetime lifetime,
        Action<T, IObjectResolver> resolveCallback
    ) =>
        builder.Register(
            new CallbackRegistrationBuilder(
                (instance, resolver) => resolveCallback((T)instance, resolver),
                typeof(T),
                lifetime
            )
        );

    /// <summary>Registers a type, and keeps what the selector makes of it for the life of the scope.</summary>
    public static RegistrationBuilder RegisterDisposableType<T>(
        this IContainerBuilder builder,
        Func<T, IObjectResolver, IDisposable> select,
        Lifetime lifetime
    )
    {
        var registration = builder.Register<T>(lifetime);
        builder.Register<DisposableEntry<T>>(lifetime).AsSelf().As<IDisposable>().WithParameter(select);
        builder.AsNoneLazy<DisposableEntry<T>>();
        return registration;
    }

    [return: NotNullIfNotNull(nameof(provider))]
    public static IInstanceProvider? WithCallback(
        this IInstanceProvider? provider,
        Action<object, IObjectResolver>? callback
    )
    {
        if (provider is null || callback is null)
            return provider;
        return new FuncInstanceProvider(resolver =>
        {
            var instance = provider.Provide(resolver);
            callback(instance, resolver);
            return instance;
        });
    }
}

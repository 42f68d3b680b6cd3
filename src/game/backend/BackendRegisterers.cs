using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Backend;

/// <summary>Registers the backend, the remote data and its cache, and the three replaying streams that they publish.</summary>
public sealed class BackendSystemRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        builder
            .Register<RemoteDataSystem>(Lifetime.Singleton)
            .AsImplementedInterfaces()
            .WithParameter(builder.RegisterBehaviorObservable(new ConfigData("baked", "", ConfigSource.Baked, null)));
        builder.Register<CacheSystem>(Lifetime.Singleton).AsImplementedInterfaces();
        builder
            .Register<BackendSystem>(Lifetime.Singleton)
            .AsImplementedInterfaces()
            .WithParameter(builder.RegisterBehaviorObservable<BackendConnectionChangedMessage>(false))
            .WithParameter(
                builder.RegisterBehaviorObservable<BackendConnectionStateMessage>(BackendSystem.State.Initial)
            );
    }
}

/// <summary>Supplies this game's kind of game-server socket, and starts the backend once the scope is built.</summary>
public sealed class PipfallZarnRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance<CreateGsSocket>(
            (uri, loginInfo, errorHandler, token) => new PipfallGsSocketComponent(uri, loginInfo, errorHandler, token)
        );
        builder.RegisterEntryPoint<BackendConnectEntryPoint>();
    }
}

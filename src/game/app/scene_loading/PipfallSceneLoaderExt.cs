/*
 * Builds load handlers for the splash, menu, game and daily challenge scenes, and makes a handler
 * awaitable. Each factory takes its scene from the loader's SceneCollection; where the scene needs
 * preparation, the plain handler is wrapped in a decorator, which refreshes the new game's data in
 * a callback or registers the start context in the scene's container. Awaiting a handler goes
 * through GetAwaiter and WithCancellation to LoadSceneAsync.
 */
using System.Runtime.CompilerServices;
using Pipfall.Game.Classic;

namespace Pipfall.Game.App;

/// <summary>How the puzzle scene was started, for analytics.</summary>
public interface IGameStartContext
{
    string GameStartType { get; }
}

public readonly record struct GameStartContext(string GameStartType) : IGameStartContext
{
    /// <summary>
    /// Lets a caller pass a plain string to the daily challenge overload that takes a
    /// GameStartContext.
    /// </summary>
    public static implicit operator GameStartContext(string gameStartType) => new(gameStartType);
}

/// <summary>A load handler for each scene, with the preparation that the scene needs. Awaiting a handler starts it.</summary>
public static class PipfallSceneLoaderExt
{
    public static ISceneLoadHandler CreateSplashScreenSceneHandler(
        this IPipfallSceneLoader loader,
        LoadSceneMode mode = LoadSceneMode.Single
    ) => loader.CreateLoadHandler(loader.SceneCollection.SplashScreenScene, mode);

    public static ISceneLoadHandler CreateMenuSceneHandler(
        this IPipfallSceneLoader loader,
        LoadSceneMode mode = LoadSceneMode.Single
    ) => loader.CreateLoadHandler(loader.SceneCollection.MenuScene, mode);

    public static ISceneLoadHandler CreateGameSceneHandler(
        this IPipfallSceneLoader loader,
        LoadSceneMode mode = LoadSceneMode.Single
    ) => loader.CreateLoadHandler(loader.SceneCollection.GameScene, mode);

    /// <summary>Starts a new classic game under the given rules.</summary>
    public static ISceneLoadHandler CreateGameSceneHandler(
        this IPipfallSceneLoader loader,
        GameRulesConfigs configs,
        LoadSceneMode mode = LoadSceneMode.Single
    ) => loader.CreateGameSceneHandler(mode).WithCallback(() => CoreData.RefreshDataForNewGame(configs));

    /// <summary>
    /// The context is fixed when the handler is created, so the factory passed on ignores its
    /// resolver.
    /// </summary>
    public static ISceneLoadHandler CreateDailyChallengeSceneHandler(
        this IPipfallSceneLoader loader,
        GameStartContext gameStartContext,
        LoadSceneMode mode = LoadSceneMode.Single
    ) => loader.CreateDailyChallengeSceneHandler(_ => gameStartContext, mode);

    /// <summary>
    /// The factory runs inside the container, so it can build the context from other services; as a
    /// singleton its result is kept and shared.
    /// </summary>
    public static ISceneLoadHandler CreateDailyChallengeSceneHandler(
        this IPipfallSceneLoader loader,
        Func<IObjectResolver, IGameStartContext> gameStartContext,
        LoadSceneMode mode = LoadSceneMode.Single
    ) =>
        loader
            .CreateLoadHandler(loader.SceneCollection.DailyChallengeScene, mode)
            .WithInstallations(builder => builder.Register(gameStartContext, Lifetime.Singleton));

    /// <summary>
    /// Each await calls LoadSceneAsync again, so awaiting one handler twice asks for two loads. A
    /// refused load completes at once.
    /// </summary>
    public static TaskAwaiter GetAwaiter(this ISceneLoadHandler handler) =>
        handler.WithCancellation(default).GetAwaiter();

    /// <summary>Starts the load. The token ends the wait, not the load.</summary>
    public static Task WithCancellation(this ISceneLoadHandler handler, CancellationToken token) =>
        handler.LoadSceneAsync() is { } operation ? Frames.Until(() => operation.IsDone, token) : Task.CompletedTask;
}

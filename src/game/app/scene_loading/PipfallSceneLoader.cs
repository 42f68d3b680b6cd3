/*
 * Turns a build index or scene name into a load handler, and wraps the active scene in a handle.
 * The caller starts the load through the handler, as PopupRoot does with LoadScene. The registerer
 * supplies the scene indexes and registers one loader for both loader interfaces.
 */
namespace Pipfall.Game.App;

/// <summary>The build indexes of the game's four scenes.</summary>
public interface IPipfallSceneCollection
{
    int SplashScreenScene { get; }
    int MenuScene { get; }
    int GameScene { get; }
    int DailyChallengeScene { get; }
}

/// <summary>
/// All four parameters are integers, so swapped arguments still compile; name them when
/// constructing the record.
/// </summary>
public sealed record PipfallSceneCollectionScriptable(
    int SplashScreenScene,
    int MenuScene,
    int GameScene,
    int DailyChallengeScene
) : IPipfallSceneCollection;

/// <summary>Makes load handlers.</summary>
public interface ISceneLoader
{
    ISceneLoadHandler CreateLoadHandler(int index, LoadSceneMode loadSceneMode);
    ISceneLoadHandler CreateLoadHandler(string sceneName, LoadSceneMode loadSceneMode);
    ILoadedSceneHandle GetActiveSceneHandle();
}

/// <summary>A scene loader that knows the game's scenes; <see cref="PipfallSceneLoaderExt"/> loads each.</summary>
public interface IPipfallSceneLoader : ISceneLoader
{
    IPipfallSceneCollection SceneCollection { get; }
}

public sealed class PipfallSceneLoader(IPipfallSceneCollection sceneCollection) : IPipfallSceneLoader
{
    public IPipfallSceneCollection SceneCollection => sceneCollection;

    /// <summary>
    /// Each call makes a new handler, and the loader keeps no reference to it.
    /// </summary>
    public ISceneLoadHandler CreateLoadHandler(int index, LoadSceneMode loadSceneMode) =>
        new SceneLoadHandler(index, loadSceneMode);

    public ISceneLoadHandler CreateLoadHandler(string sceneName, LoadSceneMode loadSceneMode) =>
        new SceneLoadHandler(sceneName, loadSceneMode);

    /// <summary>
    /// Reads the active scene at the moment of the call, so ask again after a scene change.
    /// </summary>
    public ILoadedSceneHandle GetActiveSceneHandle() => new LoadedSceneHandle(SceneLoader.ActiveScene);
}

public sealed class PipfallSceneLoaderRegisterer : ScopeRegisterer
{
    public required IPipfallSceneCollection SceneCollection { get; init; }

    /// <summary>
    /// The collection goes to the loader as a parameter and is not registered itself, so other
    /// classes reach the indexes through SceneCollection.
    /// </summary>
    public override void RegisterTo(IContainerBuilder builder) =>
        builder
            .Register<PipfallSceneLoader>(Lifetime.Singleton)
            .AsImplementedInterfaces()
            .WithParameter(SceneCollection);
}

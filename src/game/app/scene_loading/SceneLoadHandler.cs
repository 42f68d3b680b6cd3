/*
 * Loads one scene, chosen by build index or by name, and keeps a handle that can unload it.
 * LoadSceneAsync sends the request to SceneLoader and, once the operation completes, finds the
 * scene among the loaded ones and wraps it in a LoadedSceneHandle. Disposing the handler passes
 * through to that handle and does nothing while there is none. LoadScene alone never sets a
 * handle.
 */
namespace Pipfall.Game.App;

/// <summary>Something whose disposal takes frames.</summary>
public interface IUniDisposableAsync
{
    Task DisposeAsync();
}

/// <summary>A loaded scene; disposing the handle unloads it.</summary>
public interface ILoadedSceneHandle : IDisposable, IUniDisposableAsync
{
    Scene LoadedScene { get; }
}

/// <summary>One load of one scene.</summary>
public interface ISceneLoadHandler
{
    /// <summary>Set once an asynchronous load has completed.</summary>
    ILoadedSceneHandle? LoadedSceneHandle { get; }

    /// <summary>Gives no operation when the load is refused.</summary>
    SceneOperation? LoadSceneAsync();

    void LoadScene();
}

/// <summary>Unloads its scene at most once.</summary>
public sealed class LoadedSceneHandle(Scene scene) : ILoadedSceneHandle
{
    private bool _disposed;

    public Scene LoadedScene => scene;

    public void Dispose() => DisposeAsync().Forget();

    public Task DisposeAsync()
    {
        // The flag is set before the unload is requested, so a second call gets a completed task
        // even while the first unload is still running.
        if (_disposed)
            return Task.CompletedTask;
        _disposed = true;
        return SceneLoader.Unload(scene)?.Task ?? Task.CompletedTask;
    }
}

/// <summary>Loads a scene by build index or by name.</summary>
public sealed class SceneLoadHandler : ISceneLoadHandler, IDisposable, IUniDisposableAsync
{
    private readonly int _sceneIndex = -1;
    private readonly string _sceneName = "";
    /// <summary>
    /// Decides which key counts, both for the request and for finding the scene afterwards; the
    /// other key keeps its default.
    /// </summary>
    private readonly bool _loadByIndex;
    private readonly LoadSceneMode _loadSceneMode;

    public SceneLoadHandler(int sceneIndex, LoadSceneMode loadSceneMode) =>
        (_sceneIndex, _loadByIndex, _loadSceneMode) = (sceneIndex, true, loadSceneMode);

    public SceneLoadHandler(string sceneName, LoadSceneMode loadSceneMode) =>
        (_sceneName, _loadSceneMode) = (sceneName, loadSceneMode);

    public ILoadedSceneHandle? LoadedSceneHandle { get; private set; }

    public SceneOperation? LoadSceneAsync()
    {
        var operation = Request();
        operation?.Completed += _ => TakeHandle();
        return operation;
    }

    public void LoadScene() => Request();

    public void Dispose() => LoadedSceneHandle?.Dispose();

    public Task DisposeAsync() => LoadedSceneHandle?.DisposeAsync() ?? Task.CompletedTask;

    private SceneOperation? Request() =>
        _loadByIndex ? SceneLoader.Load(_sceneIndex, _loadSceneMode) : SceneLoader.Load(_sceneName, _loadSceneMode);

    private void TakeHandle()
    {
        // The same scene can be loaded more than once, so the last match is taken: with Menu,
        // Game, Game loaded, a request for Game gets the second one. Without a match the handle
        // stays as it was.
        if (SceneLoader.Scenes.LastOrDefault(IsRequested) is { } scene)
            LoadedSceneHandle = new LoadedSceneHandle(scene);
    }

    private bool IsRequested(Scene scene) => _loadByIndex ? scene.BuildIndex == _sceneIndex : scene.Name == _sceneName;
}

namespace Pipfall.Game.App;

/// <summary>Adds registrations to the scope of the scene that it loads.</summary>
public sealed class SceneLoadHandlerWithExtraInstallations(
    ISceneLoadHandler sceneLoadHandler,
    Action<IContainerBuilder> extraInstallations
) : ISceneLoadHandler
{
    public ILoadedSceneHandle? LoadedSceneHandle => sceneLoadHandler.LoadedSceneHandle;

    // A load holds on to what was enqueued when it was asked for, so the entry can be withdrawn at once.
    public SceneOperation? LoadSceneAsync()
    {
        using (LifetimeScope.Enqueue(extraInstallations))
            return sceneLoadHandler.LoadSceneAsync();
    }

    public void LoadScene()
    {
        using (LifetimeScope.Enqueue(extraInstallations))
            sceneLoadHandler.LoadScene();
    }
}

/// <summary>Calls back around a load, with its operation when it has one.</summary>
public sealed class SceneLoadHandlerWithCallbacksDecorator(
    ISceneLoadHandler sceneLoadHandler,
    Action<SceneOperation?>? beforeSceneLoad,
    Action<SceneOperation?>? afterSceneLoad
) : ISceneLoadHandler
{
    public ILoadedSceneHandle? LoadedSceneHandle => sceneLoadHandler.LoadedSceneHandle;

    public SceneOperation? LoadSceneAsync()
    {
        var operation = sceneLoadHandler.LoadSceneAsync();
        beforeSceneLoad?.Invoke(operation);
        if (afterSceneLoad is not null)
            operation?.Completed += afterSceneLoad;
        return operation;
    }

    public void LoadScene()
    {
        beforeSceneLoad?.Invoke(null);
        sceneLoadHandler.LoadScene();
        afterSceneLoad?.Invoke(null);
    }
}

/// <summary>Wraps load handlers.</summary>
public static class SceneLoadHandlerExt
{
    public static ISceneLoadHandler WithInstallations(
        this ISceneLoadHandler handler,
        Action<IContainerBuilder>? extraInstallations
    ) => extraInstallations is null ? handler : new SceneLoadHandlerWithExtraInstallations(handler, extraInstallations);

    public static ISceneLoadHandler WithCallback(
        this ISceneLoadHandler handler,
        Action? beforeSceneLoad,
        Action? afterSceneLoad = null
    ) => handler.WithCallback(_ => beforeSceneLoad?.Invoke(), _ => afterSceneLoad?.Invoke());

    public static ISceneLoadHandler WithCallback(
        this ISceneLoadHandler handler,
        Action<SceneOperation?>? beforeSceneLoad,
        Action<SceneOperation?>? afterSceneLoad = null
    ) => new SceneLoadHandlerWithCallbacksDecorator(handler, beforeSceneLoad, afterSceneLoad);
}

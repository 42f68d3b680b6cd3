/*
 * Queues scene loads, unloads and object destructions until RunSceneChanges and FinishDestroying
 * carry them out. A request hands back its operation at once and the change runs later, in the
 * order of the requests, while LoadFirstScene loads without the queue. Kept stands outside Scenes,
 * so a single load, which empties Scenes, leaves it alone.
 */
namespace Pipfall.Platform;

/// <summary>The scenes of one run, and the changes to them that wait for a frame boundary.</summary>
internal sealed class World(GameDefinition game)
{
    private readonly Queue<Action> _sceneChanges = new();
    private readonly Queue<Action> _destructions = new();

    public List<Scene> Scenes { get; } = [];
    public Scene Kept { get; } = new("Kept", -1);
    public SceneObject? Root { get; private set; }
    public RunningComponents Components { get; } = new();
    public Scene Active => Scenes.Count > 0 ? Scenes[0] : Kept;

    public void LoadFirstScene() => Load(0, LoadSceneMode.Single);

    /// <summary>
    /// Gives -1 for an unknown name, which RequestLoad refuses.
    /// </summary>
    public int IndexOf(string name) => game.Scenes.Select(scene => scene.Name).ToList().IndexOf(name);

    public Scene AddScene(string name, int buildIndex)
    {
        Scenes.Add(new Scene(name, buildIndex));
        return Scenes[^1];
    }

    public SceneOperation? RequestLoad(int buildIndex, LoadSceneMode mode)
    {
        if (buildIndex < 0 || buildIndex >= game.Scenes.Count)
        {
            EngineConsole.Error($"[SceneLoader] There is no scene {buildIndex}");
            return null;
        }
        // Captured at the time of the request, then held until the load has run.
        var context = SceneLoader.CaptureContext?.Invoke();
        return Request(() =>
        {
            using (context)
                Load(buildIndex, mode);
        });
    }

    public SceneOperation? RequestUnload(Scene scene) => Scenes.Contains(scene) ? Request(() => Unload(scene)) : null;

    public void RunSceneChanges()
    {
        // The count is taken first, so a change requested by a running change waits for the next
        // call.
        for (var left = _sceneChanges.Count; left > 0; left--)
            _sceneChanges.Dequeue()();
    }

    public void DestroyLater(Action destroy) => _destructions.Enqueue(destroy);

    public void FinishDestroying()
    {
        // Also runs the destructions that these ones queue.
        while (_destructions.TryDequeue(out var destroy))
            destroy();
    }

    /// <summary>The scenes end first and the root last, as each depends on what outlives it.</summary>
    public void DestroyEverything()
    {
        UnloadAll();
        // Copied first, because destroying a root shortens RootList. The root object is left for
        // the last line.
        foreach (var kept in Kept.RootList.Where(kept => kept != Root).Reverse().ToList())
            kept.DestroyNow();
        Unload(Kept);
    }

    public List<T> FindAll<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var root in Scenes.Append(Kept).SelectMany(scene => scene.RootList))
            if (root.IsActiveInHierarchy)
                root.Collect(found, includeInactive: false);
        return found;
    }

    public void Broadcast(Action<Component> callback)
    {
        // The list is complete before the first callback, so a component that an earlier callback
        // destroyed must be skipped here.
        foreach (var component in FindAll<Component>())
            if (component.IsCreated && !component.IsDestroyed)
                EngineConsole.Guard(component, callback);
    }

    private SceneOperation Request(Action change)
    {
        var operation = new SceneOperation();
        _sceneChanges.Enqueue(() =>
        {
            EngineConsole.Guard(change);
            operation.Complete();
        });
        return operation;
    }

    private void Load(int buildIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            UnloadAll();
        // The root is built before the scene, and again only once it has ceased to exist.
        if (game.Root is not null && !Root.Exists())
        {
            Root = game.Root();
            Root.KeepAcrossScenes();
        }
        var definition = game.Scenes[buildIndex];
        // Listed before it is built, so after a single load Active is already this scene while
        // Build runs.
        var scene = AddScene(definition.Name, buildIndex);
        definition.Build().MoveToScene(scene);
    }

    private void UnloadAll()
    {
        FinishDestroying();
        while (Scenes.Count > 0)
            Unload(Scenes[^1]);
    }

    // Newest first: the scene's own tree, which carries its scope, goes last.
    private void Unload(Scene scene)
    {
        while (scene.RootList.Count > 0)
            scene.RootList[^1].DestroyNow();
        // Runs what the roots queued while dying, with the scene still listed.
        FinishDestroying();
        Scenes.Remove(scene);
    }
}

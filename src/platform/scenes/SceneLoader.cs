using System.Runtime.CompilerServices;

namespace Pipfall.Platform;

/// <summary>A scene as it is authored: one tree, whose root carries the scene's scope.</summary>
public sealed record SceneDefinition(string Name, Template<SceneObject> Build);

/// <summary>Everything that a host needs to run a game.</summary>
public sealed record GameDefinition
{
    /// <summary>By build index; the first is loaded at the start.</summary>
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    /// <summary>Built before the first scene and kept across scenes; built again at a load that finds it destroyed.</summary>
    public Template<SceneObject>? Root { get; init; }
    public Action? BeforeFirstScene { get; init; }
    public Action? AfterFirstScene { get; init; }

    public static GameDefinition OfScene(Template<SceneObject> scene) => new() { Scenes = [new("Scene", scene)] };
}

/// <summary>A loaded scene.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name => name;

    /// <summary>-1 for a scene made in code.</summary>
    public int BuildIndex => buildIndex;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}

public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>A load or an unload, which takes effect at the next frame boundary.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource _done = new();
    private Action<SceneOperation>? _completed;

    /// <summary>A listener added late is called at once.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }
    public Task Task => _done.Task;

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    internal void Complete()
    {
        IsDone = true;
        EngineConsole.Raise(_completed, this);
        _done.SetResult();
    }
}

/// <summary>Loads and unloads scenes. A request that is refused, or made while quitting, gives no operation.</summary>
public static class SceneLoader
{
    /// <summary>Called when a load is asked for; what it returns is disposed once the scene has been built.</summary>
    public static Func<IDisposable?>? CaptureContext { get; set; }

    /// <summary>Where objects without a parent are spawned.</summary>
    public static Scene ActiveScene => World.Active;

    public static IReadOnlyList<Scene> Scenes => World.Scenes;

    /// <summary>The object built from <see cref="GameDefinition.Root"/>.</summary>
    public static SceneObject? Root => World.Root.Exists() ? World.Root : null;

    private static World World => Engine.Current.World;

    public static SceneOperation? Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Application.IsQuitting ? null : World.RequestLoad(buildIndex, mode);

    public static SceneOperation? Load(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Load(World.IndexOf(name), mode);

    public static SceneOperation? Unload(Scene scene) => Application.IsQuitting ? null : World.RequestUnload(scene);

    public static Scene CreateScene(string name) => World.AddScene(name, -1);

    /// <summary>Every component of that type on an active object, those kept across scenes included.</summary>
    public static List<T> FindAll<T>()
        where T : class => World.FindAll<T>();

    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();
}

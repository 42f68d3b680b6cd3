using System.Collections.Concurrent;
using System.Reflection;

namespace Pipfall.Platform;

/// <summary>
/// Behaviour on a scene object. Its life: creation, enable, first frame, updates, disable, destroy. A callback that
/// throws is logged, and the frame goes on.
/// </summary>
public abstract partial class Component : ISceneNode
{
    private SceneObject? _sceneObject;
    private CancellationTokenSource? _destroyed;
    private bool _hadFirstFrame;
    private bool _isDestroying;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is on no scene object.");

    public bool IsAttached => _sceneObject is not null;
    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken DestroyToken => _isDestroying ? new(true) : (_destroyed ??= new()).Token;

    internal bool IsCreated { get; private set; }

    /// <summary>Whether the frame loop's lists hold it; they drop stopped components in bulk.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Disables the component at once, and takes it off its object at the end of the frame.</summary>
    public void Remove()
    {
        Enabled = false;
        Engine.Current.World.DestroyLater(() =>
        {
            FinishDestroying();
            SceneObject.ComponentList.Remove(this);
        });
    }

    /// <summary>Once, when it is put on its object, which is usually in no scene yet.</summary>
    protected internal virtual void OnAttach() { }

    /// <summary>Once, when its object first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnPause(bool paused) { }

    /// <summary>An orderly quit begins; everything is still alive.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>Counts the changes to what it shows, so that a picture can tell whether it is drawn as it was.</summary>
    internal int LookVersion { get; private set; }

    /// <summary>What it shows will change though none of its fields did; asks for a new picture.</summary>
    internal void MarkLookChanged()
    {
        LookVersion++;
        if (IsRunning)
            Screen.Invalidate();
    }

    /// <summary>Sets a field that shows on screen, and asks for a new picture if that changed it.</summary>
    protected bool SetVisible<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        LookVersion++;
        if (IsRunning)
            Screen.Invalidate();
        return true;
    }

    internal void Attach(SceneObject sceneObject)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {_sceneObject}.");
        _sceneObject = sceneObject;
    }

    internal void CreateIfDue()
    {
        if (IsCreated || _isDestroying || !SceneObject.IsActiveInHierarchy)
            return;
        IsCreated = true;
        EngineConsole.Guard(this, static component => component.OnCreate());
    }

    internal void RefreshRunning()
    {
        var isActive = _sceneObject is { IsActiveInHierarchy: true } && !_isDestroying;
        if (!isActive)
            StopAllSequences();
        if (IsRunning == (isActive && Enabled && IsCreated))
            return;
        IsRunning = !IsRunning;
        Screen.Invalidate();
        if (!IsRunning)
            Engine.CurrentOrNone?.World.Components.Stopped();
        if (IsRunning)
        {
            Engine.Current.World.Components.Add(this);
            EngineConsole.Guard(this, static component => component.OnEnable());
        }
        else
            EngineConsole.Guard(this, static component => component.OnDisable());
    }

    internal void RunFirstFrame()
    {
        if (_hadFirstFrame || !IsRunning)
            return;
        _hadFirstFrame = true;
        EngineConsole.Guard(this, static component => component.OnFirstFrame());
    }

    internal void RunUpdate()
    {
        if (IsRunning && _hadFirstFrame)
            EngineConsole.Guard(this, static component => component.OnUpdate());
    }

    internal void RunLateUpdate()
    {
        if (IsRunning && _hadFirstFrame)
            EngineConsole.Guard(this, static component => component.OnLateUpdate());
    }

    internal void FinishDestroying()
    {
        if (_isDestroying)
            return;
        _isDestroying = true;
        RefreshRunning();
        if (IsCreated)
            EngineConsole.Guard(this, static component => component.OnDestroy());
        IsDestroyed = true;
        EngineConsole.Guard(_destroyed, static source => source?.Cancel());
    }
}

/// <summary>
/// The running components that have an update or a late update, in the order in which they were enabled. The others
/// would only be called to do nothing, which a still screen full of widgets would pay for every frame.
/// </summary>
internal sealed class RunningComponents
{
    private static readonly ConcurrentDictionary<Type, (bool Updates, bool LateUpdates)> Kinds = new();

    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private readonly Queue<Component> _fresh = new();
    private bool _anyStopped;

    public void Add(Component component)
    {
        _fresh.Enqueue(component);
        if (component.IsListed)
            return;
        var (updates, lateUpdates) = Kinds.GetOrAdd(component.GetType(), Find);
        if (!updates && !lateUpdates)
            return;
        component.IsListed = true;
        if (updates)
            _updating.Add(component);
        if (lateUpdates)
            _lateUpdating.Add(component);
    }

    /// <summary>Lets the lists drop what has stopped, at the end of the late updates.</summary>
    public void Stopped() => _anyStopped = true;

    public void RunFirstFrames()
    {
        while (_fresh.TryDequeue(out var component))
            component.RunFirstFrame();
    }

    public void RunUpdates()
    {
        RunFirstFrames();
        for (var index = 0; index < _updating.Count; index++)
            _updating[index].RunUpdate();
    }

    public void RunLateUpdates()
    {
        RunFirstFrames();
        for (var index = 0; index < _lateUpdating.Count; index++)
            _lateUpdating[index].RunLateUpdate();
        if (!_anyStopped)
            return;
        _anyStopped = false;
        _updating.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        _lateUpdating.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    private static (bool, bool) Find(Type type) => (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));

    private static bool Overrides(Type type, string name)
    {
        for (; type != typeof(Component); type = type.BaseType!)
        {
            var method = type.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes
            );
            if (method?.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }
}

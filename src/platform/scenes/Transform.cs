namespace Pipfall.Platform;

/// <summary>A scene object's place in the tree and in space: x right, y up, z away; angles in degrees.</summary>
public class Transform : ISceneNode
{
    private Vector3 _localPosition;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public bool IsDestroyed => SceneObject.IsDestroyed;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildList;

    internal List<Transform> ChildList { get; } = [];

    /// <summary>A transform that derives its position overrides this, and calls <see cref="MarkMoved"/> on a change.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>Read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromRotation(LocalRotation);
        set => LocalRotation = Euler.ToRotation(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromRotation(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>The scales up the tree multiplied; exact unless a rotation lies below an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>From this transform's space to its parent's.</summary>
    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.Translation = LocalPosition;
            return local;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_isStale)
                return _localToWorld;
            var local = LocalMatrix;
            _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
            _isStale = false;
            return _localToWorld;
        }
    }

    /// <summary>Later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent.ChildList.Remove(this);
            Parent.ChildList.Insert(Math.Clamp(value, 0, Parent.ChildList.Count), this);
            Screen.Invalidate();
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>The origin, if the transform is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>The first descendant of that name, depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in ChildList)
            if ((child.SceneObject.Name == name ? child : child.Find(name)) is { } found)
                return found;
        return null;
    }

    public bool IsUnder(Transform ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Becomes the last child of <paramref name="parent"/>; with none, a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"{SceneObject} cannot be put under itself.");
        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        SceneObject.SetRootOf(parent is null ? SceneObject.Scene : null);
        Link(parent);
        if (keepWorldPlacement)
        {
            (Position, Rotation) = (position, rotation);
            var above = parent?.WorldScale ?? Vector3.One;
            if (above.X * above.Y * above.Z != 0)
                LocalScale = scale / above;
        }
        SceneObject.RefreshActivity();
    }

    internal void Link(Transform? parent)
    {
        Parent?.ChildList.Remove(this);
        Parent = parent;
        parent?.ChildList.Add(this);
        MarkMoved();
        OnParentChanged();
    }

    protected virtual void OnParentChanged() { }

    /// <summary>Sets a field that the placement depends on.</summary>
    protected bool Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return false;
        field = value;
        MarkMoved();
        return true;
    }

    /// <summary>The placement of this transform and of everything below it has changed.</summary>
    protected void MarkMoved()
    {
        if (SceneObject is { IsActiveInHierarchy: true })
            Screen.Invalidate();
        MarkStale();
    }

    // A stale transform has only stale children, since a child's matrix is made from its parent's.
    private void MarkStale()
    {
        if (_isStale)
            return;
        _isStale = true;
        foreach (var child in ChildList)
            child.MarkStale();
    }
}

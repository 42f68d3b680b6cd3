namespace Pipfall.Platform;

/// <summary>
/// A rectangle anchored to its parent's, in canvas units with y up. The anchors are fractions of the parent; the pivot
/// is the fraction of itself that it is placed by, and turns and scales about. World positions are screen pixels.
/// </summary>
public sealed partial class RectTransform : Transform, IUiElement
{
    private Vector2 _sizeDelta;
    private float _depth;

    RectTransform IUiElement.RectTransform => this;

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The size beyond the span of the anchors. Once it is set, content no longer decides the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Change(ref _sizeDelta, value);
            Change(ref _widthIsSet, true);
            Change(ref _heightIsSet, true);
        }
    }

    public float Width
    {
        get => Size.X;
        set
        {
            Change(ref _sizeDelta, _sizeDelta with { X = value - AnchorSpan.X });
            Change(ref _widthIsSet, true);
        }
    }

    public float Height
    {
        get => Size.Y;
        set
        {
            Change(ref _sizeDelta, _sizeDelta with { Y = value - AnchorSpan.Y });
            Change(ref _heightIsSet, true);
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size => AnchorSpan + SizeDelta;

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The smallest upright rectangle around it, in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var bounds = new Bounds(new Vector3(Rect.Min, 0), new Vector3(Rect.Max, 0)).Transformed(LocalToWorld);
            return new Rect(bounds.Min.XY(), bounds.Size.XY());
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _depth);
        set
        {
            AnchoredPosition = value.XY() - AnchorPoint;
            Change(ref _depth, value.Z);
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    /// <summary>The rectangle of a new object that is in no scene yet.</summary>
    public static RectTransform Create(string name) =>
        (RectTransform)new SceneObject(name, new RectTransform()).Transform;

    /// <summary>Follows the parent's four edges, at a distance inside them.</summary>
    public void Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top));
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(screenPoint) ?? Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 screenPoint) => ToLocal(screenPoint) is { } local && Rect.Contains(local);

    // In the plane of the screen, so that a scale with no depth does not make the rectangle vanish.
    private Vector2? ToLocal(Vector2 screenPoint)
    {
        var world = LocalToWorld;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        return Matrix3x2.Invert(flat, out var inverse) ? Vector2.Transform(screenPoint, inverse) : null;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}

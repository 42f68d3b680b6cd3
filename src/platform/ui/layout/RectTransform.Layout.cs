namespace Pipfall.Platform;

// A width or height that was never set comes from the layout group above, or else from the rectangle's content.
public sealed partial class RectTransform
{
    private bool _widthIsSet;
    private bool _heightIsSet;

    /// <summary>Its share of the room that is left along its row or column, unless its size that way is set.</summary>
    public float Grow { get; set; }

    /// <summary>Keeps its natural width in a column, instead of taking the column's.</summary>
    public bool Hugs { get; set; }

    /// <summary>The most that a width which is not set may become.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The size that it asks for when it has neither text nor a layout group to take one from.</summary>
    public Vector2 NaturalSize { get; set; }

    /// <summary>A layout group on the parent leaves it where it is. Always so when its anchors are apart.</summary>
    public bool IgnoresLayout
    {
        get => field || AnchorMin != AnchorMax;
        set;
    }

    internal bool HasWidth => _widthIsSet || AnchorMin.X != AnchorMax.X;

    internal bool HasHeight => _heightIsSet || AnchorMin.Y != AnchorMax.Y;

    internal ILayoutContent? Content
    {
        get
        {
            foreach (var component in SceneObject.ComponentList)
                if (component is ILayoutContent content && component.Enabled)
                    return content;
            return null;
        }
    }

    /// <summary>Lays out its whole tree now, for code that cannot wait until the end of the frame.</summary>
    public void UpdateLayout()
    {
        if (Parent is RectTransform parent && SceneObject.Active)
            parent.UpdateLayout();
        else
            LayOut(placedByParent: false);
    }

    internal Vector2 Measure(float availableWidth)
    {
        if (HasWidth && HasHeight)
            return Size;
        var natural = Content?.Measure(HasWidth ? Width : Math.Min(availableWidth, MaxWidth)) ?? NaturalSize;
        return new Vector2(HasWidth ? Width : Math.Min(natural.X, MaxWidth), HasHeight ? Height : natural.Y);
    }

    internal void PlaceFromTopLeft(float left, float top, Vector2 size)
    {
        AnchorMin = AnchorMax = Anchor.TopLeft;
        Change(ref _sizeDelta, size);
        AnchoredPosition = new Vector2(left, -top - size.Y) + size * Pivot;
    }

    internal void LayOut(bool placedByParent)
    {
        if (!placedByParent && !(HasWidth && HasHeight))
        {
            var size = Measure(Canvas.Width);
            Change(ref _sizeDelta, new Vector2(HasWidth ? _sizeDelta.X : size.X, HasHeight ? _sizeDelta.Y : size.Y));
        }
        var group = Content as LayoutGroup;
        group?.Arrange();
        foreach (var child in ChildList)
            if (child is RectTransform { SceneObject.Active: true } rect)
                rect.LayOut(group is not null && !rect.IgnoresLayout);
    }
}

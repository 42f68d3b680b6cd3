namespace Pipfall.Platform;

/// <summary>Something with a natural size: a label's text, or the children of a layout group.</summary>
internal interface ILayoutContent
{
    /// <summary>The size wanted when at most <paramref name="width"/> is available, which may be infinite.</summary>
    Vector2 Measure(float width);
}

/// <summary>Places the active children of its rectangle, and gives it a natural size that holds them.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutContent
{
    private readonly List<RectTransform> _items = [];

    public Insets Padding
    {
        get;
        set => SetVisible(ref field, value);
    }

    public float Spacing
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>Where children gather when there is room to spare: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetVisible(ref field, value);
    } = Anchor.Center;

    public bool ReverseArrangement
    {
        get;
        set => SetVisible(ref field, value);
    }

    Vector2 ILayoutContent.Measure(float width) => Measure(Items(), width - Padding.Total.X) + Padding.Total;

    internal void Arrange() => Arrange(Items(), RectTransform.Size - Padding.Total);

    private protected abstract Vector2 Measure(List<RectTransform> items, float width);

    private protected abstract void Arrange(List<RectTransform> items, Vector2 room);

    /// <summary>Places a child by its distances from the left and top of the padded area.</summary>
    private protected void Place(RectTransform item, float left, float top, Vector2 size) =>
        item.PlaceFromTopLeft(Padding.Left + left, Padding.Top + top, size);

    private List<RectTransform> Items()
    {
        _items.Clear();
        var children = RectTransform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform { IgnoresLayout: false, SceneObject.Active: true } item)
                _items.Add(item);
        }
        if (ReverseArrangement)
            _items.Reverse();
        return _items;
    }
}

/// <summary>Stacks children from the top down. Those without a width of their own take the column's.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    private protected override Vector2 Measure(List<RectTransform> items, float width)
    {
        var total = new Vector2(0, Spacing * Math.Max(0, items.Count - 1));
        foreach (var item in items)
        {
            var size = item.Measure(width);
            total = new Vector2(Math.Max(total.X, size.X), total.Y + size.Y);
        }
        return total;
    }

    private protected override void Arrange(List<RectTransform> items, Vector2 room)
    {
        var spare = room.Y - Measure(items, room.X).Y;
        var shares = 0f;
        foreach (var item in items)
            shares += Share(item);
        var top = shares > 0 ? 0 : spare * (1 - Alignment.Y);
        foreach (var item in items)
        {
            var size = item.Measure(room.X);
            if (!item.HasWidth && !item.Hugs)
                size.X = Math.Min(room.X, item.MaxWidth);
            if (shares > 0)
                size.Y = Math.Max(0, size.Y + spare * Share(item) / shares);
            Place(item, (room.X - size.X) * Alignment.X, top, size);
            top += size.Y + Spacing;
        }
    }

    private static float Share(RectTransform item) => item.HasHeight ? 0 : item.Grow;
}

/// <summary>Lines children up from the left. Those that grow share what the others leave of the width.</summary>
public sealed class RowLayout : LayoutGroup
{
    private readonly List<float> _widths = [];

    private protected override Vector2 Measure(List<RectTransform> items, float width)
    {
        var total = new Vector2(ShareWidth(items, width), 0);
        for (var i = 0; i < items.Count; i++)
            total.Y = Math.Max(total.Y, items[i].Measure(_widths[i]).Y);
        return total;
    }

    private protected override void Arrange(List<RectTransform> items, Vector2 room)
    {
        var left = (room.X - ShareWidth(items, room.X)) * Alignment.X;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var height = item.Measure(_widths[i]).Y;
            if (!item.HasHeight)
                height = item.Content is null ? room.Y : Math.Min(height, room.Y);
            Place(item, left, (room.Y - height) * (1 - Alignment.Y), new Vector2(_widths[i], height));
            left += _widths[i] + Spacing;
        }
    }

    /// <summary>Works out each child's width and returns the row's. Children of no set width give way to fit.</summary>
    private float ShareWidth(List<RectTransform> items, float width)
    {
        var (rigid, natural, shares) = (Spacing * Math.Max(0, items.Count - 1), 0f, 0f);
        _widths.Clear();
        foreach (var item in items)
        {
            var grows = !item.HasWidth && item.Grow > 0 && float.IsFinite(width);
            _widths.Add(grows ? 0 : item.Measure(float.PositiveInfinity).X);
            rigid += item.HasWidth ? _widths[^1] : 0;
            natural += item.HasWidth ? 0 : _widths[^1];
            shares += grows ? item.Grow : 0;
        }

        var room = Math.Max(0, width - rigid);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].HasWidth)
                continue;
            if (natural > room)
                _widths[i] *= room / natural;
            else if (shares > 0)
                _widths[i] += (room - natural) * items[i].Grow / shares;
        }
        return rigid + (shares > 0 ? room : Math.Min(natural, room));
    }
}

/// <summary>Fills rows of equal cells from the top left. Reversing it mirrors each row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    private protected override Vector2 Measure(List<RectTransform> items, float width)
    {
        var cells = new Vector2(Columns, (items.Count + Columns - 1) / Columns);
        return Vector2.Max(Vector2.Zero, cells * Pitch - new Vector2(Spacing));
    }

    private protected override void Arrange(List<RectTransform> items, Vector2 room)
    {
        var origin = (room - Measure(items, room.X)) * new Vector2(Alignment.X, 1 - Alignment.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(ReverseArrangement ? items.Count - 1 - i : i, Columns);
            var corner = origin + Pitch * new Vector2(ReverseArrangement ? Columns - 1 - column : column, row);
            Place(items[i], corner.X, corner.Y, CellSize);
        }
    }

    private Vector2 Pitch => CellSize + new Vector2(Spacing);
}

/*
 * Shifts and shrinks UI rectangles by the margins of the safe area. OnCreate records the template
 * layout of UiRect and the listed elements, StartAdjusting applies a first offset and then follows
 * the change messages, and StopAdjusting restores the template and drops the subscription. Each
 * application starts again from the recorded layout, so offsets replace one another instead of
 * adding up. With Exclusion the whole of UiRect is inset and the listed elements are pushed back
 * out; with Inclusion UiRect is left alone and only the listed elements are inset.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Keeps a rectangle, or only some elements of it, inside the safe area.</summary>
public sealed class SafeAreaAdjuster : Component
{
    private readonly Dictionary<RectTransform, InitialElementData> _initialData = [];
    private SafeAreaMode _safeAreaMode;
    private IDisposable? _safeAreaChangedSubscription;

    /// <summary>Whether the listed elements are the ones that stay put, or the only ones that move.</summary>
    public enum FilterType
    {
        Exclusion = 0,
        Inclusion = 1,
    }

    public required RectTransform UiRect { get; init; }
    public SafeAreaMode SafeAreaMode
    {
        get => _safeAreaMode;
        init => _safeAreaMode = value;
    }
    public FilterType Filter { get; init; }
    public IReadOnlyList<RectTransform> FilteredVerticalElements { get; init; } = [];
    public IReadOnlyList<RectTransform> FilteredHorizontalElements { get; init; } = [];
    public bool IsAdjusting => _safeAreaChangedSubscription is not null;

    /// <summary>
    /// Takes effect at the next ApplySafeArea; nothing is laid out again here.
    /// </summary>
    public void OverrideSafeAreaMode(SafeAreaMode mode) => _safeAreaMode = mode;

    public void StartAdjusting(ISubscriber<SafeAreaChangedMessage> subscriber, SafeAreaOffset offset)
    {
        // A second start would otherwise leave the first subscription alive with nothing left to
        // dispose of it.
        Unsubscribe();
        _safeAreaChangedSubscription = subscriber.Subscribe(message => ApplySafeArea(message.safeAreaOffset));
        ApplySafeArea(offset);
    }

    public void StopAdjusting()
    {
        ResetAllToInitialState();
        Unsubscribe();
    }

    public void ResetAllToInitialState()
    {
        foreach (var (element, initial) in _initialData)
            (element.AnchoredPosition, element.SizeDelta) = initial;
    }

    public void ApplySafeArea(SafeAreaOffset offset)
    {
        // Apply adds to the current layout, so without this a second message would inset
        // everything twice.
        ResetAllToInitialState();
        var vertical = _safeAreaMode is SafeAreaMode.All or SafeAreaMode.Vertical
            ? offset with
            {
                left = 0,
                right = 0,
            }
            : new();
        var horizontal = _safeAreaMode is SafeAreaMode.All or SafeAreaMode.Horizontal
            ? offset with
            {
                top = 0,
                bottom = 0,
            }
            : new();
        var isExclusion = Filter == FilterType.Exclusion;
        if (isExclusion)
            Apply(UiRect, vertical with { left = horizontal.left, right = horizontal.right }, reverse: false);
        foreach (var element in FilteredVerticalElements)
            Apply(element, vertical, reverse: isExclusion);
        foreach (var element in FilteredHorizontalElements)
            Apply(element, horizontal, reverse: isExclusion);
    }

    protected override void OnCreate()
    {
        // An element may stand in both lists; assigning by key tolerates that where Add would
        // throw.
        foreach (var element in FilteredVerticalElements.Concat(FilteredHorizontalElements).Append(UiRect))
            _initialData[element] = new(element.AnchoredPosition, element.SizeDelta);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        _safeAreaChangedSubscription?.Dispose();
        _safeAreaChangedSubscription = null;
    }

    private static void Apply(RectTransform rect, SafeAreaOffset offset, bool reverse)
    {
        // How far each corner moves. The right offset is measured negative already, the top one is not.
        var (low, high) = (new Vector2(offset.left, offset.bottom), new Vector2(offset.right, -offset.top));
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One)
        {
            // An anchored rectangle moves with the edge it hangs on. With a top offset of 40, one
            // whose vertical anchors are both 1 moves down 40 when inset and up 40 when reversed.
            var sign = reverse ? 1 : -1;
            var insets = new Vector2(offset.left + offset.right, offset.bottom + offset.top);
            rect.AnchoredPosition -= sign * (rect.AnchorMax * high + (Vector2.One - rect.AnchorMin) * low);
            rect.SizeDelta += sign * (rect.AnchorMax - rect.AnchorMin) * insets;
        }
        else if (reverse)
        {
            // Undoes on a fully stretched element what the inset did to UiRect: left 30 and right
            // -10 widen it by 40 and shift it by -10, which fits a centred pivot.
            rect.AnchoredPosition -= (low + high) / 2;
            rect.SizeDelta += low - high;
        }
        else
        {
            rect.OffsetMin += low;
            rect.OffsetMax += high;
        }
    }

    /// <summary>A rectangle's layout as its template made it; its corner offsets follow from these two.</summary>
    private readonly record struct InitialElementData(Vector2 anchoredPosition, Vector2 sizeDelta);
}

namespace Pipfall.Game.Look;

public static partial class Ui
{
    /// <summary>A gold bar in a dark groove. It takes a column's width, or a share of a row's.</summary>
    public static ProgressBar ProgressBar(float height = 14, Color? groove = null)
    {
        var fill = Box(Palette.Gold, Corners.Round).Named("Fill").At(Anchor.Left);
        var track = Box(groove ?? Palette.DeepTeal, Corners.Round).Named("Progress").Height(height).Grow();
        return track.Holding(fill).Add(new ProgressBar(fill));
    }

    /// <summary>One dot for each page that the view has now; the current page's is larger.</summary>
    public static PageDots PageDots(PagedView pages)
    {
        var dots = Enumerable.Range(0, pages.PageCount).Select(_ => Circle(Palette.Teal, 0)).ToArray();
        return Row(12, dots).Named("PageDots").Height(28).Add(new PageDots(pages, dots));
    }
}

/// <summary>Shows a fraction as the length of a bar.</summary>
public sealed class ProgressBar(Box fill) : UiComponent
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Show();
        }
    }

    protected override void OnEnable() => Show();

    // The bar grows from a dot, so that a small value keeps its round ends.
    private void Show()
    {
        var rect = fill.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, new Vector2(Value, 1));
        rect.SizeDelta = new Vector2(RectTransform.Height * (1 - Value), 0);
        fill.Enabled = Value > 0;
    }
}

/// <summary>Marks the current page of a paged view.</summary>
public sealed class PageDots(PagedView pages, IReadOnlyList<Box> dots) : UiComponent
{
    protected override void OnLateUpdate()
    {
        for (var i = 0; i < dots.Count; i++)
        {
            var isCurrent = i + 1 == pages.CurrentPage;
            dots[i].RectTransform.SizeDelta = new Vector2(isCurrent ? 22 : 14);
            dots[i].Color = isCurrent ? Palette.Teal : Palette.Slate.WithAlpha(0.45f);
        }
    }
}

/// <summary>Shows at the edge of a scroll view that there is more, and where the view is in it.</summary>
public sealed class ScrollThumb : UiComponent
{
    private const float Thickness = 5;

    public required ScrollView View { get; init; }

    protected override void OnLateUpdate()
    {
        var (window, hidden) = (View.RectTransform.Height, View.MaxOffset);
        var length = hidden > 0 ? window * window / (window + hidden) : 0;
        RectTransform.SizeDelta = new Vector2(Thickness, length);
        RectTransform.AnchoredPosition = new Vector2(0, hidden > 0 ? (length - window) * View.Offset / hidden : 0);
    }
}

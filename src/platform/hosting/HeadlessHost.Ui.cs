namespace Pipfall.Platform;

// A target is the name of an object or the whole text of a label. Only what a player could see and reach counts.
public partial class HeadlessHost
{
    /// <summary>Long enough for a popup to come in or a page to turn.</summary>
    private const double AppearSeconds = 3;

    /// <summary>The middle first; the rest is for targets that are partly covered, such as a popup's backdrop.</summary>
    private static readonly float[] AimingFractions = [0.5f, 0.25f, 0.75f, 0.02f, 0.98f];

    /// <summary>The labels that are drawn, back to front, including those behind a popup.</summary>
    public IReadOnlyList<Label> VisibleLabels => [.. Visible<Label>().Where(label => label.Text.Length > 0)];

    public IReadOnlyList<string> VisibleTexts => [.. VisibleLabels.Select(label => label.Text)];

    /// <summary>The buttons that a click would reach and set off.</summary>
    public IReadOnlyList<Button> TappableButtons =>
        [.. Visible<Button>().Where(button => Aim(button.RectTransform) is not null)];

    /// <summary>One line for each visible label that overflows or lacks a glyph.</summary>
    public IReadOnlyList<string> TextFaults =>
        [
            .. VisibleLabels
                .Where(label => label.Overflows || label.LacksGlyph)
                .Select(label =>
                    $"{label.SceneObject} {(label.Overflows ? "overflows" : "lacks a glyph")}: {label.Text}"
                ),
        ];

    /// <summary>The running components of a type on rectangles that are drawn, back to front.</summary>
    public IEnumerable<T> Visible<T>()
        where T : class => VisibleRects().Select(UiOverlay.Running<T>).OfType<T>();

    public bool Shows(string target) => Matching(target).Any();

    /// <summary>The topmost visible match.</summary>
    public RectTransform FindOnScreen(string target) =>
        Matching(target).FirstOrDefault() ?? throw NotOnScreen(target, "is not on screen");

    public bool CanTap(string target) => Aim(target) is not null;

    /// <summary>Waits a moment for the target to come within reach, and taps it.</summary>
    public void Tap(string target) => Tap(AimWhenReady(target, () => Aim(target)));

    public void Tap(IUiElement element) => Tap(PointOn(element));

    /// <summary>Waits a moment for the element to come within reach, and says where a tap would hit it.</summary>
    public Vector2 PointOn(IUiElement element) =>
        AimWhenReady(element.SceneObject.Name, () => Aim(element.RectTransform));

    /// <summary>Drags from the middle of a target by a distance in screen pixels.</summary>
    public void Drag(string target, Vector2 by, int frames = 24)
    {
        var from = FindOnScreen(target).ScreenRect.Center;
        Drag(from, from + by, frames);
    }

    private Vector2 AimWhenReady(string target, Func<Vector2?> aim)
    {
        for (var due = Realtime + AppearSeconds; Realtime <= due; Step())
            if (aim() is { } point)
                return point;
        throw NotOnScreen(target, Shows(target) ? "is covered, disabled or no button" : "is not on screen");
    }

    private InvalidOperationException NotOnScreen(string target, string fault) =>
        new(
            $"\"{target}\" {fault}.\nButtons: {string.Join(", ", TappableButtons.Select(button => button.SceneObject.Name))}"
                + $"\nTexts: {string.Join(" | ", VisibleTexts)}{ErrorReport()}"
        );

    private static IEnumerable<RectTransform> Matching(string target) =>
        VisibleRects()
            .Where(rect => rect.SceneObject.Name == target || UiOverlay.Running<Label>(rect)?.Text == target)
            .Reverse();

    private static Vector2? Aim(string target) =>
        Matching(target).Select(Aim).FirstOrDefault(point => point is not null);

    private static Vector2? Aim(RectTransform target)
    {
        var area = target.ScreenRect;
        return AimingFractions
            .SelectMany(_ => AimingFractions, (y, x) => area.Min + area.Size * new Vector2(x, y))
            .Where(point => Screen.SafeArea.Contains(point) && Reaches(point, target))
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    private static bool Reaches(Vector2 point, RectTransform target)
    {
        var hit = EventSystem.Current.TopmostAt(point);
        var handler = EventSystem.HandlerOf<IClickHandler>(hit) as Component;
        return handler is not Control { AcceptsInput: false }
            && (hit?.IsUnder(target) == true || (handler is not null && target.IsUnder(handler.Transform)));
    }

    private static List<RectTransform> VisibleRects()
    {
        UiOverlay.Current.Layout();
        List<RectTransform> found = [];
        foreach (var canvas in UiOverlay.Current.Canvases)
            CollectVisible(canvas.RectTransform, Screen.SafeArea, found);
        return found;
    }

    private static void CollectVisible(RectTransform rect, Rect clip, List<RectTransform> found)
    {
        if (UiOverlay.OpacityOf(rect) <= 0)
            return;
        var area = rect.ScreenRect;
        if (area.Overlaps(Rect.Around(clip.Center, clip.Size - Vector2.One)))
            found.Add(rect);
        if (UiOverlay.Running<Mask>(rect) is not null)
        {
            var corner = Vector2.Max(clip.Min, area.Min);
            clip = new Rect(corner, Vector2.Min(clip.Max, area.Max) - corner);
            if (clip.Width < 1 || clip.Height < 1)
                return;
        }
        foreach (var child in rect.Children.Where(UiOverlay.BelongsToParent))
            CollectVisible((RectTransform)child, clip, found);
    }
}

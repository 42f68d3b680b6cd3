using SkiaSharp;

namespace Pipfall.Platform;

/// <summary>The enabled canvases of a run, as the frame loop sees them.</summary>
internal sealed class UiOverlay : IOverlay
{
    private static readonly RunLocal<UiOverlay> OfRun = new(() => new UiOverlay());

    private readonly List<Canvas> _canvases = [];

    private UiOverlay() => Events = new EventSystem(this);

    public static UiOverlay Current => OfRun.Value;

    public EventSystem Events { get; }

    /// <summary>From the back to the front.</summary>
    public List<Canvas> Canvases
    {
        get
        {
            // An insertion sort: it is stable, and does nothing to a list that is in order.
            for (var i = 1; i < _canvases.Count; i++)
            for (var j = i; j > 0 && _canvases[j - 1].SortingOrder > _canvases[j].SortingOrder; j--)
                (_canvases[j - 1], _canvases[j]) = (_canvases[j], _canvases[j - 1]);
            return _canvases;
        }
    }

    public void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        Engine.Current.Overlay = this;
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void HandleInput() => Events.HandleInput();

    public void Layout()
    {
        if (!Screen.IsInvalid)
            return;
        foreach (var canvas in _canvases)
            if (!canvas.IsNested)
                canvas.RectTransform.LayOut(placedByParent: false);
        Events.NoteScreenChanged();
    }

    public void Collect(DisplayList list)
    {
        // Code that runs at the very end of a frame may have changed things since the frame's own layout.
        foreach (var root in Canvases)
            if (!root.IsNested)
                root.RectTransform.LayOut(placedByParent: false);
        foreach (var root in Canvases)
            Collect(list, root.RectTransform, OpacityOf(root.Transform.Parent));
    }

    /// <summary>The alphas of the canvas groups at and above a transform, multiplied.</summary>
    public static float OpacityOf(Transform? transform) =>
        transform is null ? 1 : (Running<CanvasGroup>(transform)?.Alpha ?? 1) * OpacityOf(transform.Parent);

    /// <summary>Whether a child is drawn with its parent, rather than not at all or by a canvas of its own.</summary>
    public static bool BelongsToParent(Transform child) =>
        child is RectTransform && child.SceneObject.IsActiveInHierarchy && Running<Canvas>(child) is null;

    public static T? Running<T>(Transform transform)
        where T : class
    {
        foreach (var component in transform.SceneObject.ComponentList)
            if (component.IsRunning && component is T found)
                return found;
        return null;
    }

    private static void Collect(DisplayList list, RectTransform rect, float opacity)
    {
        opacity *= Running<CanvasGroup>(rect)?.Alpha ?? 1;
        if (opacity <= 0)
            return;
        var canvas = list.Ui;
        var screen = canvas.TotalMatrix;
        var masks = Running<Mask>(rect) is not null;
        if (masks)
        {
            list.PushClip(Enter(canvas, rect));
            canvas.SetMatrix(screen);
        }
        foreach (var component in rect.SceneObject.ComponentList)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            list.AddGraphic(graphic, Enter(canvas, rect), opacity);
            canvas.SetMatrix(screen);
        }
        foreach (var child in rect.ChildList)
            if (BelongsToParent(child))
                Collect(list, (RectTransform)child, opacity);
        if (masks)
            list.PopClip();
    }

    /// <summary>Changes from screen pixels to a rectangle's own units, both with y down, and returns its area.</summary>
    private static SKRect Enter(SKCanvas canvas, RectTransform rect)
    {
        var (m, area) = (rect.LocalToWorld, rect.Rect);
        canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M41, -m.M12, m.M22, Screen.Height - m.M42, 0, 0, 1));
        return SKRect.Create(area.X, -area.Max.Y, area.Width, area.Height);
    }
}

namespace Pipfall.Platform;

/// <summary>
/// The root of a tree of UI, which covers the screen. A canvas inside another lifts its part of the tree out of the
/// drawing order and the masks above it, and is sorted among all canvases.
/// </summary>
public sealed class Canvas : UiComponent
{
    public const float Width = 600;

    /// <summary>Screen pixels to one canvas unit.</summary>
    public const float ScaleFactor = Screen.Width / Width;
    public const float Height = Screen.Height / ScaleFactor;

    private bool _coversScreen;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Higher is drawn later and hit first. Among equals, so is the one that was enabled last.</summary>
    public int SortingOrder
    {
        get;
        set => SetVisible(ref field, value);
    }

    internal bool IsNested => Transform.Parent?.GetInParents<Canvas>() is not null;

    /// <summary>A new canvas that has its size at once, before it is in a scene.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var canvas = RectTransform.Create(name).SceneObject.Add(new Canvas { SortingOrder = sortingOrder });
        canvas.CoverScreen();
        return canvas;
    }

    protected override void OnEnable()
    {
        if (_coversScreen || !IsNested)
            CoverScreen();
        UiOverlay.Current.Add(this);
    }

    protected override void OnDisable() => UiOverlay.Current.Remove(this);

    private void CoverScreen()
    {
        _coversScreen = true;
        RectTransform.SizeDelta = Size;
        RectTransform.LocalScale = new Vector3(IsNested ? 1 : ScaleFactor);
        RectTransform.AnchoredPosition = IsNested ? Vector2.Zero : Screen.Size / 2;
    }
}

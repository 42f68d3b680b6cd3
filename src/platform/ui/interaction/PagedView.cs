namespace Pipfall.Platform;

/// <summary>
/// Shows the children of its content as pages side by side, each the size of the view, and always comes to rest on
/// one. Pages are numbered from 1.
/// </summary>
public class PagedView() : Scroller(Axis.Horizontal)
{
    private const float TurnSeconds = 0.4f;

    /// <summary>The part of a page that a drag must cover, or be thrown over, to turn it.</summary>
    private const float TurningPoint = 0.2f;
    private const float ThrowSeconds = 0.15f;

    private int? _currentPage;

    /// <summary>Raised with the new page as soon as the view sets off for it.</summary>
    public event Action<int>? PageChanged;

    public int DefaultPage { get; set; } = 1;

    public int CurrentPage => _currentPage ?? Clamp(DefaultPage);

    public virtual int PageCount => Content.Children.Count;

    public override float MaxOffset => Math.Max(0, PageCount - 1) * ViewportLength;

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    public void JumpToPage(int page) => GoToPage(page, 0);

    public void GoToPage(int page, float seconds = TurnSeconds)
    {
        var previous = CurrentPage;
        _currentPage = Clamp(page);
        ScrollTo(RestingOffset, seconds);
        if (CurrentPage != previous)
            PageChanged?.Invoke(CurrentPage);
    }

    protected override void OnLateUpdate()
    {
        // The view's width and its pages may change after a page was chosen.
        if (!IsMoving)
            JumpToPage(CurrentPage);
    }

    protected override void OnScrolled() => PlacePages();

    /// <summary>Puts every page in its place. A view that recycles its pages places only those in sight.</summary>
    protected virtual void PlacePages()
    {
        for (var i = 0; i < Content.Children.Count; i++)
            PlacePage((RectTransform)Content.Children[i], i + 1);
    }

    protected static void PlacePage(RectTransform view, int page)
    {
        view.AnchorMin = new Vector2(page - 1, 0);
        view.AnchorMax = new Vector2(page, 1);
        view.SizeDelta = view.AnchoredPosition = Vector2.Zero;
    }

    private float RestingOffset => (CurrentPage - 1) * ViewportLength;

    private protected override void OnReleased(float dragged)
    {
        var pages = (dragged + Speed * ThrowSeconds) / ViewportLength;
        GoToPage(CurrentPage + (Math.Abs(pages) < TurningPoint ? 0 : Math.Sign(pages)));
    }

    private protected override void OnWheel(float notches)
    {
        if (!IsMoving)
            GoToPage(CurrentPage - Math.Sign(notches));
    }

    private int Clamp(int page) => Math.Clamp(page, 1, Math.Max(1, PageCount));
}

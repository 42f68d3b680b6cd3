/*
 * Compares the page it would lead to with the pager's range after each page change, and switches
 * interaction and opacity to match. The state at the first frame is set without a fade.
 */
namespace Pipfall.Game.Daily;

/// <summary>Turns the calendar by one page, and fades out where there is none to turn to.</summary>
public sealed class DailyChallengeMovePageButton : Component
{
    private Tween? _fade;
    /// <summary>
    /// The state last applied, so that a page change which leaves it as it was starts no new fade.
    /// </summary>
    private bool _isVisible;

    /// <summary>Otherwise it leads to the previous page.</summary>
    public bool IsNextPage { get; init; }

    public required PagedView Pages { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public required Button Button { get; init; }

    public float FadeDuration { get; init; } = 0.3f;

    private int Target => Pages.CurrentPage + (IsNextPage ? 1 : -1);

    /// <summary>
    /// Pages count from 1, so on page 1 the previous button's target is 0 and there is none.
    /// </summary>
    private bool HasTarget => Target >= 1 && Target <= Pages.PageCount;

    public void TryMove()
    {
        if (HasTarget)
            Pages.GoToPage(Target);
    }

    protected override void OnFirstFrame()
    {
        CanvasGroup.Interactable = _isVisible = HasTarget;
        CanvasGroup.Alpha = _isVisible ? 1 : 0;
        Pages.PageChanged += _ => SetVisible(HasTarget);
        Button.Clicked += TryMove;
    }

    private void SetVisible(bool visible)
    {
        if (visible == _isVisible)
            return;

        // Clicks stop or start at once, while the opacity takes its time. The running fade is
        // killed so that two don't pull at the same value.
        CanvasGroup.Interactable = _isVisible = visible;
        _fade?.Kill();
        _fade = CanvasGroup.FadeTo(visible ? 1 : 0, FadeDuration);
    }
}

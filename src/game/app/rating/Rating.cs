/*
 * Counts rating requests in the preferences and shows the dialog when the configured number is
 * reached or a force flag is set. ShowRating asks CountRequest, then activates the container,
 * whose OnEnable clears the stars. ChoseStarRating stores the choice, and ConfirmRating or NotNow
 * leads to Close, which hides the dialog and runs the callback. A rating of 4 or more is
 * remembered, ends the counted requests for good, and may start the store's review first.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.App;

/// <summary>The rate-us dialog: decides when to appear, collects stars, and passes good ratings on to the store.</summary>
public sealed class Rating : Component
{
    public const int IN_APP_REVIEW_TIMEOUT_SEC = 45;

    private const string RateCallsKey = "ratecalls";
    private const string FirstRateShowedKey = "FirstRateShowed";
    private const string HasRatedKey = "hasrated";
    private const int GoodRating = 4;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IPipfallAnalyticsBehavior _pipfallAnalyticsBehavior = null!;

    [Inject]
    private readonly IPipfallGlobalConfigs _globalConfigs = null!;

    [Inject]
    private readonly IReviewService _reviewService = null!;

    private int _givenRating;
    private Action? _callback;
    private bool _forceShowRatingFlag;

    /// <summary>The dialog, which this component is part of.</summary>
    public required SceneObject Container { get; init; }
    public required Label TitleText { get; init; }
    public required Label MessageText { get; init; }
    public required Label SubmitText { get; init; }
    public required Label NotNowText { get; init; }
    public required Button RateButton { get; init; }
    public required IReadOnlyList<Image> StarImages { get; init; }
    public required Sprite FullStar { get; init; }
    public required Sprite EmptyStar { get; init; }

    private static Preferences Store => Preferences.Current;

    /// <summary>Counts a request, and answers whether it showed the dialog; if so, the callback runs as it closes.</summary>
    public bool ShowRating(Action? callback = null)
    {
        _callback = callback;
        if (!CountRequest())
            return false;
        // Reset on showing, not on closing, so the next interval starts however the player leaves
        // the dialog.
        Store.SetInt(RateCallsKey, 0);
        Store.Save();
        Container.Active = true;
        _pipfallAnalyticsBehavior.ReportRateUs();
        return true;
    }

    /// <summary>
    /// The next ShowRating call uses up the flag. It overrides both an earlier good rating and the
    /// daily challenge exclusion.
    /// </summary>
    public void ForceShowRatingAtNextRequest() => _forceShowRatingFlag = true;

    /// <summary>
    /// Bypasses CountRequest, so the counter and the analytics stay untouched.
    /// </summary>
    public void ForceShowRating() => Container.Active = true;

    public void ChoseStarRating(int starNumber)
    {
        _givenRating = starNumber;
        RateButton.SceneObject.Active = true;
        // Zero stars cannot be submitted, which is the state after each opening.
        RateButton.Interactable = starNumber > 0;
        // With starNumber 3, indexes 0, 1 and 2 get the full star and the rest the empty one.
        foreach (var (index, star) in StarImages.Index())
            star.Sprite = index < starNumber ? FullStar : EmptyStar;
    }

    public void ConfirmRating() => Confirm().Forget();

    public void NotNow() => Close();

    protected override void OnEnable() => ChoseStarRating(0);

    protected override void OnFirstFrame()
    {
        _localizationService.SubscribeToText(TitleText, TextIndex.RatingTitle).AddTo(this);
        _localizationService.SubscribeToText(MessageText, TextIndex.RatingMessage).AddTo(this);
        _localizationService.SubscribeToText(SubmitText, TextIndex.RatingSubmit).AddTo(this);
        _localizationService.SubscribeToText(NotNowText, TextIndex.RatingNotNow).AddTo(this);
    }

    /// <summary>True when the dialog is due.</summary>
    private bool CountRequest()
    {
        if (_forceShowRatingFlag)
        {
            _forceShowRatingFlag = false;
            Store.SetInt(FirstRateShowedKey, 1);
            return true;
        }
        if (Store.HasKey(HasRatedKey))
            return false;

        // With GamesUntilFirstRatePopup at 3 and GamesBetweenRatePopup at 5, the third request
        // shows the first dialog. The counter returns to 0, and the fifth request after that shows
        // the next.
        var count = Store.GetInt(RateCallsKey) + 1;
        // Daily challenge games still count but never show the dialog by count. If the due request
        // falls in one, the next request from another mode shows it.
        var mayShow = CoreData.GameModeID != GameModes.DailyChallenge;
        if (mayShow && count >= _globalConfigs.GamesUntilFirstRatePopup && !Store.HasKey(FirstRateShowedKey))
        {
            Store.SetInt(FirstRateShowedKey, 1);
            return true;
        }
        Store.SetInt(RateCallsKey, count);
        return mayShow && count >= _globalConfigs.GamesBetweenRatePopup;
    }

    private async Task Confirm()
    {
        // A lower rating only closes the dialog and leaves no mark, so the dialog can come back
        // later.
        if (_givenRating >= GoodRating)
        {
            // Saved before the review starts, so it holds even if the review fails or the game
            // ends meanwhile. CountRequest checks only that the key exists, not its value.
            Store.SetString(HasRatedKey, "yes");
            Store.Save();
            if (_globalConfigs.InappReviewEnabled)
                await ShowInAppReview();
        }
        Close();
    }

    private async Task ShowInAppReview()
    {
        // Prevents a second submit during the wait; the next OnEnable resets the button.
        RateButton.Interactable = false;
        var review = _reviewService.ShowInAppReview(_globalConfigs.InappReviewFallbackToAppPage);
        review.Forget();
        var due = Time.Now + IN_APP_REVIEW_TIMEOUT_SEC;
        // Polls the task instead of awaiting it, so a failed review counts as completed and Close
        // still runs. Started at time 100, the wait ends by 145 even if the review is still open.
        await Frames.Until(() => review.IsCompleted || Time.Now >= due);
    }

    // The callback runs once, even if "not now" is pressed while the store's review is awaited.
    private void Close()
    {
        Container.Active = false;
        Interlocked.Exchange(ref _callback, null)?.Invoke();
    }
}

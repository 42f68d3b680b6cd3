/*
 * Checks when the rating popup appears and where a submitted rating leads. The constructor sets
 * the thresholds to 3 and 5, swaps in a store that never answers, and launches as a returning
 * player. The tests then call ShowRating repeatedly and note which requests returned true.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;

namespace Pipfall.Game.Tests.App;

public sealed class RatingTests : IDisposable
{
    private readonly GameHost _game;
    private readonly SilentStore _store = new();

    public RatingTests()
    {
        _game = new GameHost
        {
            Configure = baked =>
            {
                baked.GlobalConfigsDefaults.GamesUntilFirstRatePopup = 3;
                baked.GlobalConfigsDefaults.GamesBetweenRatePopup = 5;
            },
            Overrides = builder => builder.RegisterInstance<IReviewService>(_store),
        };
        _game.AsReturningPlayer().Launch();
    }

    /// <summary>
    /// Looked up at each use, so after a relaunch it comes from the game now running.
    /// </summary>
    private Rating Rating => _game.Popups.RatingManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItShowsAtTheFirstCountAndThenAtTheLongerOneAcrossRestarts()
    {
        Assert.Equal([3], ShowingsAmong(5));
        _game.Launch();
        // Two requests had followed the showing at 3, so the third after the restart is the fifth
        // since then. Five more lead to the eighth.
        Assert.Equal([3, 8], ShowingsAmong(9));
    }

    [Fact]
    public void ADailyChallengeCountsButShowsItOnlyWhenForced()
    {
        CoreData.GameModeID = GameModes.DailyChallenge;
        Assert.Empty(ShowingsAmong(6));
        // The requests are still counted in this mode, though the third would have shown the popup
        // in a regular game.
        Assert.Equal(6, Preferences.Current.GetInt("ratecalls"));

        Rating.ForceShowRatingAtNextRequest();
        // Forcing is used up by one request: the first shows the popup and the second doesn't.
        Assert.Equal([1], ShowingsAmong(2));
    }

    [Theory]
    [InlineData("Star3", false)]
    [InlineData("Star4", true)]
    public void GoodRatingsGoToTheStoreWhichCannotHoldTheGameUp(string star, bool isGood)
    {
        var callbacks = 0;
        _game.Popups.LoadingPopup.SceneObject.Active = true;
        Rating.ForceShowRatingAtNextRequest();
        Rating.ShowRating(() => callbacks++);
        _game.Advance(0.3);
        // Submitting needs a star to be chosen first.
        Assert.False(_game.CanTap("Submit"));

        _game.Tap(star);
        _game.Tap("Submit");
        _game.Advance(44);
        // A lower rating calls back without the store. A good one is still waiting for the store
        // after 44 seconds and gives up within the next two.
        Assert.Equal(isGood ? 0 : 1, callbacks);
        _game.Advance(2);

        Assert.Equal((1, isGood), (callbacks, _store.WasAsked));
        // After a good rating the popup doesn't come back within five requests; after a lower one
        // it does.
        Assert.Equal(isGood, ShowingsAmong(5).Count == 0);
    }

    private List<int> ShowingsAmong(int requests) => [.. Enumerable.Range(1, requests).Where(_ => Rating.ShowRating())];

    private sealed class SilentStore : IReviewService
    {
        public bool WasAsked { get; private set; }

        public Task ShowInAppReview(bool withAppPageFallback)
        {
            WasAsked = true;
            // Nothing keeps the source, so this task never completes and the caller has to rely on
            // its own time limit.
            return new TaskCompletionSource().Task;
        }
    }
}

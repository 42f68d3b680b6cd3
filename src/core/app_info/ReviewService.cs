namespace Pipfall.Core;

/// <summary>Asks the player to rate the game.</summary>
public interface IReviewService
{
    /// <summary>Completes when the store's flow has ended, whatever its outcome.</summary>
    Task ShowInAppReview(bool withAppPageFallback);
}

/// <summary>Runs the store's review flow, and can open the store page when that fails.</summary>
public sealed class ReviewService(IAppInfo appInfo, IReviewManager reviewManager) : IReviewService
{
    public async Task ShowInAppReview(bool withAppPageFallback)
    {
        try
        {
            var (error, info) = await reviewManager.RequestReviewFlow();
            if (error == ReviewErrorCode.NoError)
                error = await reviewManager.LaunchReviewFlow(info);
            if (error == ReviewErrorCode.NoError)
                return;

            CvLogger.LogError(error.ToString());
            InAppReviewFallbackFlow(withAppPageFallback);
        }
        catch (Exception exception)
        {
            CvLogger.LogException(exception);
            InAppReviewFallbackFlow(withAppPageFallback);
        }
    }

    private void InAppReviewFallbackFlow(bool wanted)
    {
        if (wanted)
            appInfo.OpenAppPageForCurrentPlatform();
    }
}

/// <summary>Registers the review service, which needs an <see cref="IAppInfo"/> and an <see cref="IReviewManager"/>.</summary>
public sealed class ReviewServiceRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<ReviewService>(Lifetime.Singleton).AsImplementedInterfaces();
}

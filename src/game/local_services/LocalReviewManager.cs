namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for a store's review flow: it shows nothing, and notes each launch in the outbox.</summary>
public sealed class LocalReviewManager : IReviewManager
{
    public Task<ReviewRequest> RequestReviewFlow() =>
        Task.FromResult(new ReviewRequest(ReviewErrorCode.NoError, new ReviewInfo("local")));

    public Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info)
    {
        Outbox.Current.Append(LocalAppStore.Service, "review_requested");
        return Task.FromResult(ReviewErrorCode.NoError);
    }
}

/// <summary>Registers <see cref="LocalReviewManager"/> as the store's review flow.</summary>
public sealed class LocalReviewManagerRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<IReviewManager, LocalReviewManager>(Lifetime.Singleton);
}

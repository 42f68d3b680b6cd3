/*
 * Runs ReviewService against a scripted store and checks the error it logs and the store page it
 * opens. Each row gives the store's answers to the request and the launch, whether falling back is
 * asked for, and the platform. Store plays these answers back, and the host supplies the platform
 * and records opened addresses.
 */
using static Pipfall.Platform.ReviewErrorCode;

namespace Pipfall.Core.Tests;

public sealed class ReviewServiceTests
{
    private static readonly AppInfoScriptable AppInfo = new()
    {
        AppStoreHomepage = "https://example.org/apple",
        PlayStoreHomepage = "https://example.org/other",
    };

    [Theory]
    [InlineData(NoError, NoError, true, RuntimePlatform.Linux, null, null)]
    [InlineData(StoreNotFound, LaunchFailed, false, RuntimePlatform.Linux, "StoreNotFound", null)]
    [InlineData(StoreNotFound, NoError, true, RuntimePlatform.MacOS, "StoreNotFound", "/apple")]
    [InlineData(NoError, LaunchFailed, true, RuntimePlatform.Windows, "LaunchFailed", "/other")]
    [InlineData(NoError, null, true, RuntimePlatform.Linux, "the store crashed", "/other")]
    public void AFailedFlowIsLoggedAndOpensTheStorePageIfAsked(
        ReviewErrorCode request,
        ReviewErrorCode? launch,
        bool fallBack,
        RuntimePlatform platform,
        string? error,
        string? page
    )
    {
        using var host = new TestHost { Device = new() { Platform = platform } };
        host.Start();
        // Announced before the flow starts, because the error arises inside the awaited call.
        if (error is not null)
            host.ExpectError(error);

        host.Await(new ReviewService(AppInfo, new Store(request, launch)).ShowInAppReview(fallBack));

        // The path is null when nothing was opened, and SingleOrDefault throws if more than one
        // page was.
        Assert.Equal(page, host.OpenedUrls.SingleOrDefault()?.AbsolutePath);
    }

    private sealed class Store(ReviewErrorCode request, ReviewErrorCode? launch) : IReviewManager
    {
        public Task<ReviewRequest> RequestReviewFlow() => Task.FromResult(new ReviewRequest(request));

        /// <summary>
        /// A null launch throws before any task exists, so the service meets the exception from the
        /// call itself and not from a faulted task.
        /// </summary>
        public Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info) =>
            Task.FromResult(launch ?? throw new InvalidOperationException("the store crashed"));
    }
}

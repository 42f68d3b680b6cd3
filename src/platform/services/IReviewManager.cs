namespace Pipfall.Platform;

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError,
    StoreNotFound,
    RequestFailed,
    LaunchFailed,
}

/// <summary>The store's permission to show its review flow once.</summary>
public readonly record struct ReviewInfo(string Token);

/// <summary>The store's answer; the information counts only without an error.</summary>
public readonly record struct ReviewRequest(ReviewErrorCode Error, ReviewInfo Info = default);

/// <summary>A store's flow for rating the game without leaving it. It never says whether the player rated.</summary>
public interface IReviewManager
{
    Task<ReviewRequest> RequestReviewFlow();
    Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info);
}

/*
 * Follows one rewarded video from start to end and reports both to analytics. A reward or a failed
 * showing reports the end and closes the matter, while a mere close only marks the showing as
 * over, so a reward that arrives after the close still counts.
 */
namespace Pipfall.Game.AnalyticsAds;

/// <summary>One showing of a rewarded video. Whatever the service calls back, it ends once and rewards at most once.</summary>
internal sealed class RewardedShow(IAnalyticsService analytics, string placement, Action? rewardAction)
{
    private readonly Dictionary<string, object?> _properties = new() { ["placement"] = placement };
    private bool _endReported;

    public bool IsOver { get; private set; }
    public AdError? Error { get; private set; }

    public void ReportStart() => analytics.Report("rv_started", _properties);

    public void Reward()
    {
        // Drops a second reward and one that follows a failed showing. IsOver would be the wrong
        // test, since it is also true after a close.
        if (_endReported)
            return;
        // Marks the end before running the action, so a nested call cannot reward twice.
        ReportEnd("completed");
        EngineConsole.Guard(rewardAction);
    }

    public void ListenForEnd(AdCallback callback)
    {
        if (IsOver)
            return;
        if (callback is { Event: AdEvent.RewardedShowFailed, Error: { } error })
        {
            CvLogger.LogError(error.Description);
            _properties["error message"] = error.Description;
            Error = error;
            ReportEnd("error");
        }
        else if (callback.Event == AdEvent.RewardedClosed)
        {
            IsOver = true;
            CvLogger.LogInformation("Rv closed before reward");
        }
    }

    private void ReportEnd(string reason)
    {
        _endReported = IsOver = true;
        _properties["reason"] = reason;
        analytics.Report("rv_ended", _properties);
    }
}

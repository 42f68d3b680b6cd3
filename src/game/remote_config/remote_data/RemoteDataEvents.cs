using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The analytics events of one apply of "DCX" or "LCX"; a fallback shares the timing of the apply that began it.</summary>
internal sealed class RemoteDataEvents(IAnalyticsService analytics, string kind, ITimingSample sample)
{
    public void Loaded(ConfigSource source) =>
        Report(source, isError: false, new() { ["time from startup"] = Time.Realtime });

    public void Loaded(ConfigSource source, (string Name, string Stack) built, ABTestGroupsInfo? abInfo) =>
        Report(
            source,
            isError: false,
            new()
            {
                ["time from startup"] = Time.Realtime,
                ["target dcx"] = built.Name,
                ["config stack"] = built.Stack,
                ["target test groups"] = string.Join(",", abInfo?.ABTestGroups?.Select(group => group?.TestName) ?? []),
            }
        );

    public void Error(ConfigSource source, Exception failure) =>
        Report(
            source,
            isError: true,
            new()
            {
                ["error_type"] = failure.GetType().Name,
                ["exception_message"] = failure.Message,
                ["stacktrace"] = failure.StackTrace,
                ["error_message"] = failure.Message,
                ["time from startup"] = Time.Realtime,
            }
        );

    private void Report(ConfigSource source, bool isError, Dictionary<string, object?> properties)
    {
        if (!Enum.IsDefined(source))
        {
            CvLogger.LogWarning($"[RemoteDataSystem] Source {source} not implemented.");
            CvLogger.LogError(
                $"[RemoteDataSystem] Can't report {kind} {(isError ? "error" : "loaded")} event for source = {source}"
            );
            return;
        }

        // Such as "live dcx loaded" and "load cached lcx error".
        var subject = $"{source} {kind}".ToLowerInvariant();
        properties["load time"] = sample.GetElapsed();
        analytics.Report(isError ? $"load {subject} error" : $"{subject} loaded", properties);
    }
}

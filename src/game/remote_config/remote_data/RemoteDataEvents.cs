/*
 * Names the analytics events of one apply and sends them with their properties. RemoteDataSystem
 * makes an instance per apply and passes it down the steps, so one instance may report several
 * outcomes, such as an error for the live document and then a load of the cached one. Both Loaded
 * overloads and Error end in Report, which finds the event name by kind and source and adds the
 * load time.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The analytics events of one apply of "DCX" or "LCX"; a fallback shares the timing of the apply that began it.</summary>
internal sealed class RemoteDataEvents(IAnalyticsService analytics, string kind, ITimingSample sample)
{
    /// <summary>
    /// The kind must match exactly. A pair that is missing here is logged by Report and sent as no
    /// event, so a new kind or source needs its row.
    /// </summary>
    private static readonly Dictionary<(string Kind, ConfigSource Source), (string Loaded, string Error)> Names = new()
    {
        [("DCX", ConfigSource.Baked)] = ("baked dcx loaded", "load baked dcx error"),
        [("DCX", ConfigSource.Cached)] = ("cached dcx loaded", "load cached dcx error"),
        [("DCX", ConfigSource.Live)] = ("live dcx loaded", "load live dcx error"),
        [("LCX", ConfigSource.Baked)] = ("baked lcx loaded", "load baked lcx error"),
        [("LCX", ConfigSource.Cached)] = ("cached lcx loaded", "load cached lcx error"),
        [("LCX", ConfigSource.Live)] = ("live lcx loaded", "load live lcx error"),
    };

    public void Loaded(ConfigSource source) =>
        Report(source, isError: false, new() { ["time from startup"] = Time.Realtime });

    /// <summary>
    /// Missing test groups give an empty string, while a null group inside the list leaves a gap,
    /// as in "A,,B".
    /// </summary>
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

    /// <summary>
    /// Adds to the dictionary it is given, so callers pass a fresh one each time.
    /// </summary>
    private void Report(ConfigSource source, bool isError, Dictionary<string, object?> properties)
    {
        if (!Names.TryGetValue((kind, source), out var names))
        {
            CvLogger.LogWarning($"[RemoteDataSystem] Source {source} not implemented.");
            CvLogger.LogError(
                $"[RemoteDataSystem] Can't report {kind} {(isError ? "error" : "loaded")} event for source = {source}"
            );
            return;
        }

        properties["load time"] = sample.GetElapsed();
        analytics.Report(isError ? names.Error : names.Loaded, properties);
    }
}

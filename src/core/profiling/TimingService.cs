/*
 * Measures named steps and passes each finished one to the log, to a send queue, or to both. A
 * TimingSample returned by Trace calls the other Trace overload when it is disposed. The
 * constructor starts RunAsync, which waits for the scene to load, records two start-up steps,
 * sends the device identifiers and then drains the queue into ReportSender. The scene-load hooks
 * are static and share their times with the service through Startup, so they can run before a
 * service exists.
 */
using System.Globalization;

namespace Pipfall.Core;

/// <summary>Logs measured steps and sends them to the profiling server, as configured; otherwise it only measures.</summary>
public sealed class TimingService : ITimingService, IDisposable
{
    private const byte MESSAGE_TYPE_IDENTIFIERS = 0;
    private const byte MESSAGE_TYPE_TRACE = 1;
    private const byte MESSAGE_TYPE_FIRST_INTERACTIVE_FRAME = 2;
    private const string SEND_ENDPOINT = "time/report";

    private static readonly RunLocal<StartupTimes> Startup = new(() => new StartupTimes());

    private readonly IRequestHandler<SessionIdRequest, SessionIdResponse> _sessionIdProvider;
    private readonly IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> _deviceInfoProvider;
    private readonly CancellationTokenSource _cts = new();
    private readonly Queue<TimingSampleData> _sendQueue = [];
    private readonly bool _logs;

    // Null while sending is off.
    private ReportSender? _sender;

    public TimingService(
        ProfilingConfiguration configuration,
        IRequestHandler<SessionIdRequest, SessionIdResponse> sessionIdProvider,
        IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> deviceInfoProvider
    )
    {
        // The fields must be filled before RunAsync starts at the end, because it uses them and
        // may run some way before the constructor returns.
        _sessionIdProvider = sessionIdProvider;
        _deviceInfoProvider = deviceInfoProvider;
        _logs = configuration.logTimeTraces;
        _sender = configuration.sendTimeTraces ? new ReportSender(configuration.serverUrl + SEND_ENDPOINT) : null;
        RunAsync(_cts.Token).Forget();
    }

    public static double GetTime() => Time.Realtime;

    public ITimingSample Trace(string category, string name) =>
        new TimingSample(this, new TimingSampleData(category, name, GetTime()));

    public void Trace(TimingSampleData sample)
    {
        if (_logs)
            Log(sample);
        if (_sender is not null)
            _sendQueue.Enqueue(sample);
    }

    /// <summary>
    /// The callback runs inside Send, so the time written is that of this call, even if earlier
    /// reports still hold up the request. It bypasses the queue that traces wait in.
    /// </summary>
    public void RecordFirstInteractiveFrame() =>
        _sender?.Send(Report(MESSAGE_TYPE_FIRST_INTERACTIVE_FRAME, writer => writer.Write(GetTime())));

    public void Dispose() => _cts.Cancel();

    internal static void OnBeforeSceneLoad() => Startup.Value.TimeBeforeSceneLoad = GetTime();

    internal static void OnAfterSceneLoad()
    {
        // Both times must be stored before WasSceneLoaded turns true, since that flag releases
        // RunAsync to read them.
        Startup.Value.TimeAfterSceneLoad = GetTime();
        Startup.Value.WasSceneLoaded = true;
    }

    private static void Log(TimingSampleData sample)
    {
        // Times are in seconds: a step from 1.5 to 1.75 is logged as 250ms. The current culture
        // decides the separators.
        var (category, name, start, end) = sample;
        DarareRidura.LogInformation(
            string.Create(
                CultureInfo.CurrentCulture,
                $"[TimingService] Timing {category}/{name} ({start:N3}s -> {end:N3}s) [{(end - start) * 1000:N0}ms]"
            )
        );
    }

    private async Task RunAsync(CancellationToken cancellation)
    {
        var startup = Startup.Value;
        await Frames.Until(() => startup.WasSceneLoaded, cancellation);
        Trace(new TimingSampleData("Engine", "Before Scene Load (Initialize Engine)", 0, startup.TimeBeforeSceneLoad));
        Trace(
            new TimingSampleData(
                "Engine",
                "Scene Load (Initialize Services)",
                startup.TimeBeforeSceneLoad,
                startup.TimeAfterSceneLoad
            )
        );

        // The server needs the identifiers before any trace, so the traces wait in the queue until then.
        if (_sender is not { } sender || !await TrySendIdentifiersAsync(sender, cancellation))
            return;

        while (!cancellation.IsCancellationRequested)
        {
            // Sleeps until a trace is queued, then the inner loop empties the queue. Sends are not
            // awaited here; ReportSender chains them, so the traces leave in order.
            await Frames.Until(() => _sendQueue.Count > 0, cancellation);
            while (_sendQueue.TryDequeue(out var sample))
                sender.Send(Report(MESSAGE_TYPE_TRACE, writer => WriteTrace(writer, sample)));
        }
    }

    private async Task<bool> TrySendIdentifiersAsync(ReportSender sender, CancellationToken cancellation)
    {
        try
        {
            var device = _deviceInfoProvider.Invoke(new DeviceInfoRequest());
            // Completes at an answer of any status, so an error status still counts as sent; only
            // a failure to get an answer, or an exception while building the report, leads to the
            // catch blocks.
            await sender.SendAsync(
                Report(MESSAGE_TYPE_IDENTIFIERS, writer => ReportSender.WriteDevice(writer, device)),
                cancellation
            );
            return true;
        }
        catch (Exception exception) when (!cancellation.IsCancellationRequested)
        {
            DarareRidura.LogWarning(
                "[TimingService] Could not send identifiers message to remote timing service. Disabling timing report sending"
            );
            DarareRidura.LogWarning($"[TimingService] {exception.GetType().Name} : {exception.Message}");
            // With no sender, Trace stops queuing. Clearing the queue drops the traces gathered so
            // far, which nothing would drain once RunAsync returns.
            _sender = null;
            _sendQueue.Clear();
            return false;
        }
        catch (Exception)
        {
            // The service has been disposed, so how the request ended no longer matters.
            return false;
        }
    }

    /// <summary>
    /// Fixes the order of the body: message type, session id, then the fields of that type.
    /// ReportSender writes its byte-order flag ahead of them. The session id is looked up when the
    /// report is written, not when this method is called.
    /// </summary>
    private Action<BinaryWriter> Report(byte messageType, Action<BinaryWriter> writeFields) =>
        writer =>
        {
            writer.Write(messageType);
            writer.Write(_sessionIdProvider.Invoke(new SessionIdRequest()).id);
            writeFields(writer);
        };

    private static void WriteTrace(BinaryWriter writer, TimingSampleData sample)
    {
        // A default TimingSampleData has null strings, which BinaryWriter refuses with an
        // exception.
        writer.Write(sample.category ?? "");
        writer.Write(sample.name ?? "");
        writer.Write(sample.startTime);
        writer.Write(sample.endTime);
    }

    private sealed class StartupTimes
    {
        public double TimeBeforeSceneLoad { get; set; }
        public double TimeAfterSceneLoad { get; set; }
        public bool WasSceneLoaded { get; set; }
    }
}

/*
 * Records per-frame timings and memory into a fixed buffer for each open sample, and sends the
 * result when the sample closes. Benchmark takes a free buffer set, adds the sample to the active
 * list and starts one shared FrameMeter, which calls Record at the end of each measured frame. A
 * sample closes when it is disposed or when its buffer fills; Close then sends the report, returns
 * the buffers to the queue and stops the meter once no sample is active.
 */
namespace Pipfall.Core;

/// <summary>Records every frame for as long as a named sample is open.</summary>
public interface IBenchmarkService
{
    IBenchmarkSample Benchmark(string name);
}

/// <summary>An open recording; disposing it sends it to the profiling server.</summary>
public interface IBenchmarkSample : IDisposable
{
    event Action? OnFinalized;

    bool isFinalized { get; }

    /// <summary>Marks the frame being recorded.</summary>
    void LogEvent(string name);
}

/// <summary>Measures frames only while a sample is open, into buffers that it reuses so as not to disturb them.</summary>
public sealed class BenchmarkService(
    ProfilingConfiguration configuration,
    IRequestHandler<SessionIdRequest, SessionIdResponse> sessionIdProvider,
    IRequestHandler<DeviceInfoRequest, DeviceInfoResponse> deviceInfoProvider
) : IBenchmarkService, IDisposable
{
    private const int FRAME_BUFFER_SIZE = 3600;
    private const string SEND_ENDPOINT = "benchmark/report";
    private const string EVENT_OUT_OF_FRAMES = "OUT_OF_FRAMES";

    private readonly ReportSender _sender = new(configuration.serverUrl + SEND_ENDPOINT);
    private readonly List<BenchmarkSample> _activeSamples = [];
    private readonly Queue<Buffers> _bufferQueue = new([new Buffers()]);
    private FrameMeter? _meter;
    private bool _disposed;

    public IBenchmarkSample Benchmark(string name)
    {
        var sample = new BenchmarkSample(this, name, _bufferQueue.TryDequeue(out var free) ? free : new Buffers());
        _activeSamples.Add(sample);
        // Later samples share the running meter. After the service is disposed no new meter
        // starts, so a sample opened then receives no frames.
        if (_meter is null && !_disposed)
        {
            DarareRidura.LogInformation("[BenchmarkService] Start monitoring frame statistics");
            _meter = new FrameMeter(Record);
        }

        return sample;
    }

    public void Dispose()
    {
        _disposed = true;
        StopMonitoring();
    }

    private void StopMonitoring()
    {
        if (_meter is null)
            return;

        _meter.Dispose();
        _meter = null;
        DarareRidura.LogInformation("[BenchmarkService] Stop monitoring frame statistics");
    }

    /// <summary>
    /// With three samples, i starts at 2. If that sample fills and only it closes, two remain and
    /// the next index is Min(2, 2) - 1 = 1; if its listener closes another as well, one remains and
    /// the next is 0.
    /// </summary>
    private void Record(BenchmarkFrameSample frame)
    {
        // Backwards, because a full sample removes itself, and its listeners may close others.
        for (var i = _activeSamples.Count - 1; i >= 0; i = Math.Min(i, _activeSamples.Count) - 1)
            _activeSamples[i].Record(frame);
    }

    private void Close(BenchmarkSample sample)
    {
        // Removal succeeds once per sample, so a second disposal neither sends the report again
        // nor queues the same buffers twice.
        if (!_activeSamples.Remove(sample))
            return;

        // Send runs this callback before it returns, copying the sample into a byte array; that is
        // why the buffers can be handed on straight afterwards.
        _sender.Send(writer =>
        {
            writer.Write(sessionIdProvider.Invoke(new SessionIdRequest()).id);
            ReportSender.WriteDevice(writer, deviceInfoProvider.Invoke(new DeviceInfoRequest()));
            sample.WriteTo(writer);
        });
        // Events are appended, so leftovers would show up in the next report. Frames can stay,
        // because they are overwritten from slot 0.
        sample.Buffers.Events.Clear();
        _bufferQueue.Enqueue(sample.Buffers);
        if (_activeSamples.Count == 0)
            StopMonitoring();
    }

    private sealed class Buffers
    {
        public BenchmarkFrameSample[] Frames { get; } = new BenchmarkFrameSample[FRAME_BUFFER_SIZE];
        public List<(ushort Frame, string Name)> Events { get; } = new(capacity: 8);
    }

    private sealed class BenchmarkSample(BenchmarkService service, string sampleName, Buffers buffers)
        : IBenchmarkSample
    {
        private const int LastFrame = FRAME_BUFFER_SIZE - 1;

        private ushort _currentFrame;

        public event Action? OnFinalized;

        public bool isFinalized { get; private set; }
        public Buffers Buffers => buffers;

        public void LogEvent(string name)
        {
            // A closed sample's buffers may already belong to another sample, so a late event is
            // dropped.
            if (service._activeSamples.Contains(this))
                buffers.Events.Add((_currentFrame, name));
        }

        public void Dispose()
        {
            // Set before the event so that listeners read true. The sample is still active while
            // they run, so they can still log events into its report.
            isFinalized = true;
            OnFinalized?.Invoke();
            service.Close(this);
        }

        public void Record(BenchmarkFrameSample frame)
        {
            buffers.Frames[_currentFrame] = frame;
            if (_currentFrame < LastFrame)
            {
                _currentFrame++;
                return;
            }

            // Must come before Dispose, which takes the sample off the active list and would make
            // LogEvent ignore it.
            LogEvent(EVENT_OUT_OF_FRAMES);
            Dispose();
        }

        public void WriteTo(BinaryWriter writer)
        {
            // The server expects at least one frame, and the whole buffer once the last slot is reached.
            var frameCount = _currentFrame is 0 or LastFrame ? _currentFrame + 1 : _currentFrame;
            // Five recorded frames leave _currentFrame at 5 and send 5; a full buffer leaves it at
            // 3599 and sends 3600.
            writer.Write(sampleName);
            writer.Write(frameCount);
            foreach (var frame in buffers.Frames.AsSpan(0, frameCount))
                Write(writer, frame);

            writer.Write(buffers.Events.Count);
            foreach (var (frame, name) in buffers.Events)
            {
                writer.Write(frame);
                writer.Write(name);
            }
        }

        // The report has the managed pair before the engine's, unlike the record.
        private static void Write(BinaryWriter writer, BenchmarkFrameSample frame)
        {
            writer.Write(frame.frameToFrameTime);
            writer.Write(frame.earlyUpdateTime);
            writer.Write(frame.preUpdateTime);
            writer.Write(frame.updateTime);
            writer.Write(frame.preLateUpdateTime);
            writer.Write(frame.postLateUpdateTime);
            writer.Write(frame.memoryUsedManaged);
            writer.Write(frame.memoryReservedManaged);
            writer.Write(frame.memoryUsedEngine);
            writer.Write(frame.memoryReservedEngine);
        }
    }
}

using System.Diagnostics;

namespace Pipfall.Core;

/// <summary>One frame: its phases in seconds, and the memory in use after it in megabytes.</summary>
public readonly record struct BenchmarkFrameSample(
    float frameToFrameTime,
    float earlyUpdateTime,
    float preUpdateTime,
    float updateTime,
    float preLateUpdateTime,
    float postLateUpdateTime,
    float memoryUsedEngine,
    float memoryReservedEngine,
    float memoryUsedManaged,
    float memoryReservedManaged
);

/// <summary>Times the phases of each whole frame from the loop's stages, until disposed.</summary>
internal sealed class FrameMeter : IDisposable
{
    private const float MemorySampleBytesToMegabytes = 1f / (1 << 20);

    // Asking the system for its counters allocates, which a measurement should do as rarely as it can.
    private const int FramesPerMemoryReading = 60;

    private readonly CompositeDisposable _stages;
    private BenchmarkFrameSample _frame;
    private double? _lapStart;
    private int _framesMeasured;

    public FrameMeter(Action<BenchmarkFrameSample> onFrame) =>
        _stages = [
            Frames.Every(BeginFrame, LoopStage.EarlyUpdate),
            Frames.Every(() => _frame = _frame with { preUpdateTime = Lap() }, LoopStage.Update),
            Frames.Every(() => _frame = _frame with { updateTime = Lap() }, LoopStage.LateUpdate),
            Frames.Every(() => EndFrame(onFrame), LoopStage.EndOfFrame),
        ];

    public void Dispose() => _stages.Dispose();

    private void BeginFrame()
    {
        _lapStart = Time.Unscaled;
        _frame = _frame with { frameToFrameTime = Time.UnscaledDelta, earlyUpdateTime = Lap() };
    }

    private void EndFrame(Action<BenchmarkFrameSample> onFrame)
    {
        // The meter was started part-way through this frame.
        if (_lapStart is null)
            return;

        // Drawing follows the loop's last stage, so the previous frame's stands in for it.
        _frame = _frame with
        {
            preLateUpdateTime = Lap(),
            postLateUpdateTime = Time.LastDrawDuration,
        };
        if (_framesMeasured++ % FramesPerMemoryReading == 0)
            ReadSystemMemory();
        onFrame(_frame with { memoryUsedManaged = GC.GetTotalMemory(false) * MemorySampleBytesToMegabytes });
    }

    private float Lap()
    {
        if (_lapStart is not { } start)
            return 0;

        var now = Time.Realtime;
        _lapStart = now;
        return (float)(now - start);
    }

    private void ReadSystemMemory()
    {
        using var process = Process.GetCurrentProcess();
        _frame = _frame with
        {
            memoryUsedEngine = process.WorkingSet64 * MemorySampleBytesToMegabytes,
            memoryReservedEngine = process.PrivateMemorySize64 * MemorySampleBytesToMegabytes,
            memoryReservedManaged = GC.GetGCMemoryInfo().TotalCommittedBytes * MemorySampleBytesToMegabytes,
        };
    }
}

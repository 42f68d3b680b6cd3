using System.Reactive;

namespace Pipfall.Platform;

/// <summary>Streams driven by the frame loop.</summary>
public static class FrameStreams
{
    /// <summary>Ticks once a frame, before the components' updates. A subscriber that throws is logged and kept.</summary>
    public static IObservable<Unit> EveryUpdate { get; } = new Ticks();

    private sealed class Ticks : IObservable<Unit>
    {
        public IDisposable Subscribe(IObserver<Unit> observer) => Frames.Every(() => observer.OnNext(Unit.Default));
    }
}

namespace Pipfall.Core;

/// <summary>A stage of the frame loop as a stream.</summary>
public static class ObservablePlayerLoop
{
    public static PlayerLoopObservable AsObservable(this LoopStage timing) => new(timing);

    /// <summary>Ticks once a frame while it has observers, and is out of the loop while it has none.</summary>
    public sealed class PlayerLoopObservable(LoopStage playerLoopTiming) : IObservable<Unit>, IDisposable
    {
        private readonly Subject<Unit> _subject = new();
        private IDisposable? _active;

        public IDisposable Subscribe(IObserver<Unit> observer)
        {
            var subscription = _subject.Subscribe(observer);
            if (_subject.HasObservers)
                _active ??= Frames.Every(Step, playerLoopTiming);
            return subscription;
        }

        public void Dispose() => _subject.OnCompleted();

        private void Step()
        {
            if (_active is null)
                throw new InvalidOperationException("PlayerLoop call received while not active");
            if (_subject.HasObservers)
            {
                _subject.OnNext(Unit.Default);
                return;
            }
            _active.Dispose();
            _active = null;
        }
    }
}

/// <summary>Actions on the frame loop.</summary>
public static class PlayerLoopExt
{
    /// <summary>Runs the action once a frame until the result is disposed.</summary>
    public static IDisposable CreateProcessLoop(this LoopStage timing, Action onNext) => Frames.Every(onNext, timing);
}

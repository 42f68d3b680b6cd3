namespace Pipfall.Core;

/// <summary>A subject whose disposal completes it, so that subscribers hear the end and late pushes are harmless.</summary>
public sealed class CompleteOnDisposeSubject<T>(ISubject<T> subject) : ObservableBase<T>, ISubject<T>, IDisposable
{
    private readonly ISubject<T> _subject = Require.NotNull(subject);

    public void OnNext(T value) => _subject.OnNext(value);

    public void OnError(Exception error) => _subject.OnError(error);

    public void OnCompleted() => _subject.OnCompleted();

    public void Dispose() => _subject.OnCompleted();

    // Through ObservableBase, so that operators do not swallow what a subscriber throws at a replayed value.
    protected override IDisposable SubscribeCore(IObserver<T> observer) => _subject.Subscribe(observer);
}

/*
 * Checks the extension methods and small types built on observables: filters, Future, reactive
 * dictionaries, disposables, BinarySemaphore and label binding. Most tests subscribe through
 * Record, push values by hand and compare the list it filled. Everything runs synchronously on the
 * test's thread, so results can be read straight after each push.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Pipfall.Core.Tests;

public sealed class StreamHelperTests
{
    [Fact]
    public void AFailureAtAReplayedValueIsNotSwallowedByAnOperator()
    {
        var builder = new ContainerBuilder();
        builder.RegisterBehaviorObservable(true);
        using var scope = builder.Build();
        // All three sources replay true during Subscribe, so the observer throws inside that call,
        // and the exception has to come out of it even with an operator in between.
        IObservable<bool>[] sources =
        [
            scope.Resolve<IObservable<bool>>(),
            new System.Reactive.Subjects.BehaviorSubject<bool>(true).AsCompleteOnDispose(),
            new BinarySemaphore(),
        ];

        Assert.All(
            sources,
            source =>
                Assert.Throws<IOException>(() => source.AsUnitObservable().Subscribe(_ => throw new IOException()))
        );
    }

    [Fact]
    public void FutureDropsOnlyWhatIsReplayed()
    {
        // The subject replays 5 to a new subscriber; Future has to drop that value and still pass
        // on the 6 that follows.
        var source = new BehaviorSubject<int>(5);
        var future = source.Future();
        var seen = Record(future);

        source.OnNext(6);
        source.OnCompleted();

        Assert.Equal([6], seen);
        Assert.Same(future, future.Future());
        // With the source completed there is nothing left to replay, so a late subscriber sees an
        // empty stream that ends.
        Assert.True(Record(future.IsEmpty()).Single());
    }

    [Fact]
    public void FiltersKeepWhatTheyShould()
    {
        var flags = new[] { true, false, true }.ToObservable();
        var texts = new[] { "1", null, "x", "3" }.ToObservable().WhenNotNull();

        Assert.Equal((2, 1), (Record(flags.WhenTrue()).Count, Record(flags.WhenFalse()).Count));
        // The null is filtered out earlier and "x" does not parse, which leaves 1 and 3.
        Assert.Equal([1, 3], Record(texts.SelectWhere<string, int>(int.TryParse)));
        Assert.Throws<ArgumentNullException>("source", () => ReactiveExt.WhenTrue(null!));
    }

    /// <summary>
    /// Without overwriting, "a" keeps 1 and only the adding of "b" counts as a change; with it, "a"
    /// becomes 2 and there are two changes.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 2, 2)]
    public void AppendingOverwritesOnlyWhenAsked(bool overwrite, int value, int changeCount)
    {
        var dictionary = new Dictionary<string, int> { ["a"] = 1 }.ToReactiveDictionary();
        var changes = Record(dictionary.ObserveAnyChange());

        dictionary.AppendRange([new("a", 2), new("b", 3)], overwrite);

        Assert.Equal((value, 3, changeCount), (dictionary["a"], dictionary["b"], changes.Count));
        Assert.Throws<ArgumentException>(() => dictionary.AddRange([new("b", 4)]));
    }

    [Fact]
    public void DisposablesActOnce()
    {
        List<int> numbers = [1];
        var end = new Subject<Unit>();
        var source = new CancellationTokenSource();
        // Taken now because the source is released along with the cancellation, and reading Token
        // from a disposed source throws.
        var token = source.Token;
        var all = new CompositeDisposable().AddTo(end);
        // The list now holds 1 twice. One removal leaves [1], and a second disposal that acted
        // again would empty it.
        var removal = numbers.DisposableAdd(1);
        var cancel = source.CancelAsDisposable(release: true);
        all.AddRange(removal, null, cancel);

        end.OnNext(Unit.Default);
        removal.Dispose();
        cancel.Dispose();

        Assert.Equal([1], numbers);
        Assert.True(token.IsCancellationRequested);
    }

    [Fact]
    public void ASemaphorePublishesOnlyItsFirstAndLastToken()
    {
        var semaphore = new BinarySemaphore();
        var states = Record(semaphore);
        var wanted = new BehaviorSubject<bool>(false);
        // The stream acts as one more holder: true takes a token, a repeated true takes no second
        // one, and false gives it back.
        wanted.Subscribe(semaphore);

        var token = semaphore.Take();
        wanted.OnNext(true);
        wanted.OnNext(true);
        token.Dispose();
        token.Dispose();
        // The token was disposed twice but counts once, so the hold taken through the stream still
        // keeps the value true.
        Assert.True(semaphore.Value);
        wanted.OnNext(false);

        Assert.Equal([false, true, false], states);
    }

    [Fact]
    public void AFloatShowsWithAPointUnlessItIsGivenAFormat()
    {
        using var host = TestHost.Run();
        using var german = new CultureScope("de-DE");
        Label plain = new(),
            formatted = new();
        var value = new ReactiveProperty<float>();
        // Converting a method group ignores optional parameters, so this delegate type picks the
        // overload that takes the label alone.
        Func<Label, IDisposable> showPlain = value.SubscribeToText;
        showPlain(plain);
        value.SubscribeToText(formatted, "F2");

        value.Value = 0.5f;

        Assert.Equal(("0.5", "0,50"), (plain.Text, formatted.Text));
    }

    /// <summary>
    /// The list is returned while the subscription is still live, so values pushed later appear in
    /// it.
    /// </summary>
    private static List<T> Record<T>(IObservable<T> source)
    {
        List<T> seen = [];
        source.Subscribe(seen.Add);
        return seen;
    }
}

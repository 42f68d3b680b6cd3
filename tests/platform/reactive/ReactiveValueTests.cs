/*
 * Checks the observable values and dictionary, and waiting for a value as a task. Watch writes a
 * subscriber's name with each value, and the name with a dot on completion, into the shared _log,
 * so one list shows both what was sent and in which order subscribers got it.
 */
using System.Reactive.Subjects;

namespace Pipfall.Platform.Tests;

public sealed class ReactiveValueTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void APropertyReplaysSkipsEqualValuesAndCompletesOnDisposal()
    {
        var property = new ReactiveProperty<int>(1);
        Watch(property, "a");
        Watch(property, "b");

        property.Value = 1;
        property.Value = 2;
        property.Dispose();
        // Setting a disposed property still stores the value but tells nobody, and a later
        // subscriber gets completion without a replay.
        property.Value = 3;
        Watch(property, "c");

        Assert.Equal(["a1", "b1", "a2", "b2", "a.", "b.", "c."], _log);
        Assert.Equal(3, property.Value);
    }

    [Fact]
    public void AFollowingPropertyHoldsTheLatestValueUntilDisposed()
    {
        var source = new Subject<int>();
        var property = source.ToReadOnlyReactiveProperty();
        Watch(property, "a");
        Assert.False(property.HasValue);

        // The property starts without a value, so the first 0 counts as a change even though it
        // equals the default of int; the second 0 is dropped as equal.
        source.OnNext(0);
        source.OnNext(0);
        source.OnNext(4);
        Watch(property, "b");
        property.Dispose();
        source.OnNext(5);

        Assert.Equal(["a0", "a4", "b4", "a.", "b."], _log);
        Assert.Equal(4, property.Value);
    }

    [Fact]
    public void AFailureAtTheReplayedValueIsNotSwallowedByAnOperator()
    {
        var property = new ReactiveProperty<int>(1);
        foreach (var source in (IObservable<int>[])[property, property.ToReadOnlyReactiveProperty()])
            Assert.Throws<IOException>(() => source.AsUnitObservable().Subscribe(_ => throw new IOException()));
    }

    [Fact]
    public void ADictionaryReportsChangesAndKeepsInsertionOrderAfterRemoval()
    {
        // These two entries go in before anyone subscribes and so are missing from the log.
        var dictionary = new ReactiveDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        dictionary.ObserveAdd().Subscribe(added => _log.Add("+" + added.Key));
        dictionary.ObserveRemove().Subscribe(removed => _log.Add("-" + removed.Key));
        dictionary.ObserveReplace().Subscribe(change => _log.Add($"{change.OldValue}>{change.NewValue}"));
        dictionary.ObserveReset().Subscribe(_ => _log.Add("reset"));

        dictionary.Remove("a");
        dictionary.Remove("missing");
        dictionary["c"] = 3;
        dictionary["b"] = 5;
        // A plain Dictionary would put "c" into the slot freed by "a" and list it first. Replacing
        // the value of "b" must not move it either.
        Assert.Equal(["b", "c"], dictionary.Select(pair => pair.Key));
        dictionary.Clear();

        Assert.Equal(["-a", "+c", "2>5", "reset"], _log);
    }

    [Fact]
    public async Task WaitingForAValueEndsWithTheValueTheTokenOrTheStreamAndUnsubscribes()
    {
        var source = new BehaviorSubject<int>(1);
        using var cancellation = new CancellationTokenSource();
        var current = source.FirstValueAsync();
        var later = source.FirstValueAsync(value => value > 2);
        var abandoned = source.FirstValueAsync(value => value > 9, cancellation.Token);

        source.OnNext(2);
        source.OnNext(3);
        cancellation.Cancel();
        // One wait ended with the current value 1, one with 3 and one by its token, so none may
        // still be subscribed.
        Assert.False(source.HasObservers);
        var outlived = source.FirstValueAsync(value => value > 9);
        source.OnCompleted();

        Assert.Equal((1, 3), (await current, await later));
        Assert.True(abandoned.IsCanceled && outlived.IsCanceled);
    }

    private void Watch(IObservable<int> source, string name) =>
        source.Subscribe(value => _log.Add($"{name}{value}"), () => _log.Add($"{name}."));
}

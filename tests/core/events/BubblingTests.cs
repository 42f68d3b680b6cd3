/*
 * Pins down how a bubbling stream delivers values, completion and errors, and how filtered and
 * converted streams pass consumption on. Subscribers write their names to _log, so the joined log
 * shows who heard what and in which order. A value travels down the priorities until someone
 * consumes it, and the unconsumed stream hears it if nobody does. OnNext reports whether it was
 * consumed.
 */
using System.Reactive.Subjects;

namespace Pipfall.Core.Tests;

public sealed class BubblingTests
{
    private readonly BubblingSubject<int> _subject = new(BubblingOrder.FirstInFirstOut);
    private readonly List<string> _log = [];

    [Theory]
    [InlineData(BubblingOrder.FirstInFirstOut, "", "high old new low rest")]
    [InlineData(BubblingOrder.LastInFirstOut, "", "high new old low rest")]
    [InlineData(BubblingOrder.FirstInFirstOut, "old", "high old")]
    [InlineData(BubblingOrder.LastInFirstOut, "high", "high")]
    public void DeliveryGoesByPriorityThenOrderAndStopsAtTheConsumer(BubblingOrder order, string consumer, string heard)
    {
        var subject = new BubblingSubject<int>(order);
        // Subscribed before all others, yet expected last, since it hears a value once everyone
        // has let it pass.
        subject.UnconsumedAsObservable().Subscribe(_ => _log.Add("rest"));
        // Old and new share priority 0, so the order decides between them alone; high at 5 and low
        // at -3 keep their places in both.
        foreach (var (name, priority) in new[] { ("old", 0), ("low", -3), ("high", 5), ("new", 0) })
        {
            var stream =
                name == consumer
                    ? subject.AlwaysConsumeAsObservable(priority)
                    : subject.NeverConsumeAsObservable(priority);
            stream.Subscribe(_ => _log.Add(name));
        }

        Assert.Equal(consumer != "", subject.OnNext(1));
        Assert.Equal(heard, string.Join(' ', _log));
    }

    [Fact]
    public void CompletionReachesEveryoneOnceThoughTheyLeaveAsItArrives()
    {
        _subject.UnconsumedAsObservable().Subscribe(_ => _log.Add("value"), () => _log.Add("rest"));
        _subject.NeverConsumeAsObservable(0).Subscribe(_ => { }, () => _log.Add("low"));
        _subject.NeverConsumeAsObservable(5).Subscribe(_ => { }, () => _log.Add("high"));
        _subject.Where(_ => true).SubscribeNeverConsume(_ => { }, () => _log.Add("filtered"));

        _subject.Dispose();
        // Disposing has already completed the stream, so this must not log anyone a second time.
        _subject.OnCompleted();
        // Subscribing after the end completes at once.
        _subject.SubscribeAlwaysConsume(_ => { }, () => _log.Add("late"));

        Assert.False(_subject.OnNext(1));
        // Completion climbs the priorities, low at 0 before high at 5, the reverse of values. The
        // unconsumed stream still comes last.
        Assert.Equal(["low", "filtered", "high", "rest", "late"], _log);
    }

    [Fact]
    public void AnErrorEndsItsSubscribersButNotTheStream()
    {
        _subject.SubscribeAlwaysConsume(_ => _log.Add("value"), error => _log.Add(error.Message));
        _subject.UnconsumedAsObservable().Subscribe(_ => _log.Add("rest"), _ => _log.Add("rest failed"));

        _subject.OnError(new InvalidOperationException("boom"));
        // The error removed the consumer, so this value reaches the unconsumed stream, which was
        // not told of the error.
        _subject.OnNext(1);

        Assert.Equal(["boom", "rest"], _log);
    }

    [Fact]
    public void ConsumingAFilteredValueConsumesItAtTheSource()
    {
        _subject.SubscribeNeverConsume(value => _log.Add($"below {value}"), -1);
        // The -5 ranks among the filter's own subscribers, not at the source: 2 is consumed before
        // the subscriber at -1 hears it. The filter holds back 1, which therefore goes on down.
        _subject.Where(value => value > 1).SubscribeAlwaysConsume(priority: -5);

        Assert.False(_subject.OnNext(1));
        Assert.True(_subject.OnNext(2));
        Assert.Equal(["below 1"], _log);
    }

    [Fact]
    public void AConvertedStreamListensOnceAndOnlyWhileItIsHeard()
    {
        var source = new Subject<int>();
        var stream = source.ToBubblingEvent(BubblingOrder.LastInFirstOut);
        // Converting alone must not subscribe to the source; the first listener does that.
        Assert.False(source.HasObservers);

        var first = stream.SubscribeNeverConsume(_ => _log.Add("first"));
        var second = stream.SubscribeNeverConsume(_ => _log.Add("second"));
        source.OnNext(1);
        first.Dispose();
        source.OnNext(2);
        second.Dispose();
        // The source is let go when the last listener leaves, not when the first does.
        Assert.False(source.HasObservers);

        // Listening again after everyone left reconnects to the source. Once the source completes,
        // later subscribers are completed straight away.
        stream.SubscribeNeverConsume(_ => _log.Add("third"), () => _log.Add("end"));
        source.OnNext(3);
        source.OnCompleted();
        stream.SubscribeNeverConsume(_ => { }, () => _log.Add("late"));

        Assert.Equal(["second", "first", "second", "third", "end", "late"], _log);
    }
}

/*
 * Checks what the registration extensions add to a container: creation callbacks, owned
 * disposables, streams and an end-of-scope message. Each test registers on _builder, builds a
 * scope, then resolves and disposes, while callbacks write to _log. The log's content and order
 * are the result. The test runner makes a new instance for each case, so both fields start out
 * empty.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Pipfall.Core.Tests;

public sealed class RegistrationTests
{
    private readonly ContainerBuilder _builder = new();
    private readonly List<string> _log = [];

    [Theory]
    [InlineData(Lifetime.Singleton, 1)]
    [InlineData(Lifetime.Transient, 2)]
    public void ACallbackSeesEveryInstanceMade(Lifetime lifetime, int calls)
    {
        _builder.Register<Service>(lifetime, (service, _) => _log.Add(service.Name)).WithParameter("made");
        // Makes one instance during Build, so the log holds an entry before anything is resolved.
        // Resolving then reuses the singleton, for one call in all, or makes a second transient,
        // for two.
        _builder.AsNoneLazy<Service>();
        using var scope = _builder.Build();
        Assert.Equal(["made"], _log);

        scope.Resolve<Service>();

        Assert.Equal(calls, _log.Count);
    }

    [Fact]
    public void ADisposableMadeFromAServiceLastsAsLongAsTheScope()
    {
        _builder
            .RegisterDisposableType<Service>(
                (service, _) => Disposable.Create(() => _log.Add(service.Name)),
                Lifetime.Singleton
            )
            .WithParameter("released");
        var scope = _builder.Build();
        Assert.Empty(_log);

        // The test never resolves Service, yet its disposable must exist by now and run with the
        // scope.
        scope.Dispose();

        Assert.Equal(["released"], _log);
    }

    [Fact]
    public void StreamsReplayAsTheirKindSaysAndCompleteWithTheScope()
    {
        var plain = _builder.RegisterObservable<char>();
        var latest = _builder.RegisterBehaviorObservable(1);
        _builder.RegisterSelectObservable<int, string>(numbers => numbers.Select(number => $"#{number}"));
        var scope = _builder.Build();

        // Sent before anyone listens, so the plain stream loses it. The behavior stream instead
        // replays its current value, so the text subscriber starts with "#1".
        plain.OnNext('a');
        scope.Resolve<IObservable<char>>().Subscribe(letter => _log.Add($"{letter}"));
        scope.Resolve<IObservable<string>>().Subscribe(_log.Add, () => _log.Add("end"));
        scope.Resolve<IObserver<char>>().OnNext('b');
        latest.OnNext(2);
        // The behavior stream's writing end cannot be resolved from the scope; values go in
        // through the object that registering it returned.
        Assert.False(scope.TryResolve(out IObserver<int>? _));
        scope.Dispose();
        // The scope has already completed the stream, so c must not be logged.
        plain.OnNext('c');

        Assert.Equal(["#1", "b", "#2", "end"], _log);
    }

    [Fact]
    public void ARegisteredBubblingSubjectHasItsOrderAndCompletesWithTheScope()
    {
        _builder.RegisterBubblingSubject<string>(BubblingOrder.LastInFirstOut);
        var scope = _builder.Build();
        var stream = scope.Resolve<IBubblingObservable<string>>();
        // Both subscribers consume, so the value reaches just one. Last in, first out makes that
        // the later, logging one; in the opposite order this silent one would swallow it.
        stream.SubscribeAlwaysConsume();
        stream.SubscribeAlwaysConsume(_log.Add, () => _log.Add("end"));

        scope.Resolve<IObserver<string>>().OnNext("value");
        scope.Dispose();

        Assert.Equal(["value", "end"], _log);
    }

    [Fact]
    public void EachScopeAnnouncesItsOwnEndWhileItCanStillResolve()
    {
        // Registered on the parent alone, yet the child must announce its own end too. The message
        // carries the ending scope's resolver, which still has to find that scope's text: "child"
        // first, then "parent".
        _builder.Register(new ContainerDisposeEventRegisterer()).RegisterInstance("parent");
        var parent = _builder.Build();
        var child = parent.CreateScope(builder => builder.RegisterInstance("child"));
        foreach (var scope in new[] { parent, child })
            scope
                .Resolve<IObservable<ContainerDisposedMessage>>()
                .Subscribe(end => _log.Add(end.Resolver.Resolve<string>()));

        child.Dispose();
        parent.Dispose();

        Assert.Equal(["child", "parent"], _log);
    }

    private sealed record Service(string Name);
}

namespace Pipfall.Platform.Tests;

public sealed class ContainerTests
{
    private readonly List<string> _log = [];

    [Theory]
    [InlineData(Lifetime.Singleton, true, true)]
    [InlineData(Lifetime.Scoped, true, false)]
    [InlineData(Lifetime.Transient, false, false)]
    public void LifetimeDecidesWhoSharesAnInstance(Lifetime lifetime, bool acrossAliases, bool withChild)
    {
        using var parent = Build(builder => Add(builder, "a", lifetime).AsSelf().AsImplementedInterfaces());
        using var child = parent.CreateScope();

        Assert.Equal(withChild, ReferenceEquals(child.Resolve<Named>(), parent.Resolve<Named>()));
        Assert.Equal(acrossAliases, ReferenceEquals(child.Resolve<Named>(), child.Resolve<INamed>()));
    }

    [Fact]
    public void LastWinsChildShadowsAndASequenceHasAllInOrder()
    {
        using var parent = Build(builder =>
        {
            Add(builder, "a").As<INamed>();
            Add(builder, "b").As<INamed>();
            Assert.True(builder.Exists<INamed>());
            Assert.False(builder.Exists<Named>());
        });
        using var child = parent.CreateScope(builder => Add(builder, "c").As<INamed>());

        Assert.Equal("b", parent.Resolve<INamed>().Name);
        Assert.Equal("c", child.Resolve<INamed>().Name);
        Assert.Equal(["a", "b", "c"], child.Resolve<IEnumerable<INamed>>().Select(named => named.Name));
        Assert.Same(parent.Resolve<INamed>(), child.Resolve<IReadOnlyList<INamed>>()[1]);
        Assert.Empty(child.Resolve<IEnumerable<Named>>());
    }

    [Theory]
    [InlineData(Lifetime.Singleton, "parent")]
    [InlineData(Lifetime.Scoped, "child")]
    [InlineData(Lifetime.Transient, "child")]
    public void DependenciesComeFromTheScopeThatOwnsTheInstance(Lifetime lifetime, string expected)
    {
        using var parent = Build(builder =>
        {
            Add(builder, "parent").As<INamed>();
            builder.Register(resolver => resolver.Resolve<INamed>().Name, lifetime);
        });
        using var child = parent.CreateScope(builder => Add(builder, "child").As<INamed>());

        Assert.Equal(expected, child.Resolve<string>());
    }

    [Fact]
    public void ParametersComeByNameThenTypeThenContainerThenDefault()
    {
        using var scope = Build(builder =>
        {
            builder.RegisterInstance(9);
            builder.RegisterInstance(TimeSpan.FromSeconds(3));
            builder.Register<Tuned>(Lifetime.Singleton).WithParameter("second", 2).WithParameter(1);
        });

        Assert.Equal(new Tuned(1, 2, TimeSpan.FromSeconds(3)), scope.Resolve<Tuned>());
    }

    [Fact]
    public void InjectionReachesPrivateAndInheritedMembersOnce()
    {
        using var scope = Build(builder => builder.RegisterInstance("x"));
        var target = new DerivedTarget();

        scope.Inject(target);

        Assert.Equal(["field x", "property x"], target.Seen);
    }

    [Fact]
    public void DisposesWhatItCreatedNewestFirstAndOnlyOnce()
    {
        var parent = Build(builder => Add(builder, "parent's"));
        var child = parent.CreateScope(builder =>
        {
            Add(builder, "second", Lifetime.Scoped).As<INamed>();
            Add(builder, "first").As<IDisposable>();
            Add(builder, "transient", Lifetime.Transient).As<INamed>();
            builder.RegisterInstance<INamed>(new Named("given", _log));
            builder.Register<INamed>(resolver => resolver.Resolve<Named>(), Lifetime.Singleton);
            builder.Register(resolver => (INamed)resolver.Resolve<IDisposable>(), Lifetime.Singleton);
        });
        child.Resolve<IDisposable>();
        child.Resolve<IEnumerable<INamed>>();

        child.Dispose();
        child.Dispose();
        Assert.Equal(["second", "first"], _log);

        parent.Dispose();
        Assert.Equal(["second", "first", "parent's"], _log);
    }

    [Fact]
    public void FailuresSayWhatIsWrongAndAreNotWrapped()
    {
        using var scope = Build(builder =>
        {
            builder.Register<Named>(Lifetime.Singleton);
            builder.Register<Loop>(Lifetime.Singleton);
            builder.Register<Uri>(_ => throw new FormatException(), Lifetime.Scoped);
            builder.Register(resolver => resolver.Resolve<Uri>().Port, Lifetime.Singleton);
        });

        Assert.Contains("'name'", Assert.Throws<ContainerException>(scope.Resolve<Named>).Message);
        Assert.Contains("Loop -> Loop", Assert.Throws<ContainerException>(scope.Resolve<Loop>).Message);
        Assert.Throws<FormatException>(() => scope.Resolve<int>());
        Assert.False(scope.TryResolve(out INamed? _));
    }

    [Fact]
    public void AFailedBuildDisposesWhatItHadMade()
    {
        Assert.Throws<ContainerException>(() =>
            Build(builder =>
            {
                Add(builder, "made");
                builder.RegisterBuildCallback(resolver => resolver.Resolve<Named>());
                builder.RegisterBuildCallback(resolver => resolver.Resolve<Uri>());
            })
        );

        Assert.Equal(["made"], _log);
    }

    [Fact]
    public void ABrokerCarriesMessagesBetweenScopesUntilItsOwnEnds()
    {
        var parent = Build(builder => builder.RegisterMessageBroker<string>());
        using var child = parent.CreateScope();
        var publisher = parent.Resolve<IPublisher<string>>();
        child.Resolve<ISubscriber<string>>().Subscribe(_log.Add, () => _log.Add("end"));

        publisher.Publish("early");
        parent.Dispose();
        publisher.Publish("late");

        Assert.Equal(["early", "end"], _log);
    }

    private static IObjectResolver Build(Action<IContainerBuilder> install)
    {
        var builder = new ContainerBuilder();
        install(builder);
        return builder.Build();
    }

    private RegistrationBuilder Add(IContainerBuilder builder, string name, Lifetime lifetime = Lifetime.Singleton) =>
        builder.Register<Named>(lifetime).WithParameter(name).WithParameter(_log);

    private interface INamed
    {
        string Name { get; }
    }

    private sealed class Named(string name, List<string> log) : INamed, IDisposable
    {
        public string Name => name;

        public void Dispose() => log.Add(name);
    }

    private sealed record Tuned(int first, int second, TimeSpan third, bool fourth = true);

    private sealed record Loop(IEnumerable<Loop> Others);

    private class BaseTarget
    {
        [Inject]
        private readonly string _field = null!;

        public List<string> Seen { get; } = [];

        [Inject]
        protected virtual void Construct() => Seen.Add($"field {_field}");
    }

    private sealed class DerivedTarget : BaseTarget
    {
        [Inject]
        private string Property { get; init; } = null!;

        [Inject]
        protected override void Construct()
        {
            base.Construct();
            Seen.Add($"property {Property}");
        }
    }
}

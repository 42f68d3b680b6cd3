namespace Pipfall.Platform.Tests;

public sealed class LifetimeScopeTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BuildsInOrderAndAChildNeverRerunsItsParentsEntries()
    {
        Start(
            root: builder =>
            {
                AddEntry(builder, "a");
                AddEntry(builder, "b");
                builder.RegisterBuildCallback(_ => _log.Add("built"));
            },
            scene: builder => AddEntry(builder, "c")
        );
        Assert.Equal(
            "built a:init b:init a:start b:start a:async b:async a:post b:post c:init c:start c:async c:post",
            Drain()
        );

        _host.Step();
        Assert.Equal("a:tick b:tick c:tick", Drain());

        _host.Close();
        Assert.Equal("c:cancel c:dispose b:cancel a:cancel b:dispose a:dispose", Drain());
    }

    [Theory]
    [InlineData("init")]
    [InlineData("async")]
    [InlineData("tick")]
    [InlineData("dispose")]
    public void AFailingEntryIsLoggedAndCostsTheOthersNothing(string step)
    {
        _host.ExpectError($"failed in {step}");
        Start(scene: builder =>
        {
            AddEntry(builder, "before");
            AddEntry(builder, "bad").WithParameter("failIn", step);
            AddEntry(builder, "after");
        });

        _host.Step();
        _host.Close();

        Assert.Equal(7, _log.Count(line => line.StartsWith("before", StringComparison.Ordinal)));
        Assert.Equal(7, _log.Count(line => line.StartsWith("after", StringComparison.Ordinal)));
    }

    [Fact]
    public void InjectsItsTreeBeforeCreationAndLeavesANestedScopeItsBranch()
    {
        Reader early = new(),
            hidden = new(),
            nested = new();
        var hiddenObject = new SceneObject("Hidden") { hidden };
        hiddenObject.Active = false;
        _host.Start(
            GameDefinition.OfScene(() =>
                new SceneObject("Scene")
                {
                    early,
                    new LifetimeScope { Install = builder => builder.RegisterInstance("outer") },
                    hiddenObject,
                    new SceneObject("Nested")
                    {
                        new LifetimeScope { Install = builder => builder.RegisterInstance("inner") },
                        nested,
                    },
                }
            )
        );

        Assert.Equal(("outer", "inner"), (early.TextAtCreation, nested.TextAtCreation));
        Assert.Equal(["outer"], hidden.Injections);
        Assert.Equal(["inner"], nested.Injections);
        Assert.Same(early.Get<LifetimeScope>(), nested.Get<LifetimeScope>()?.Parent);
    }

    [Fact]
    public void ALoadKeepsWithdrawnInstallationsForItsOwnSceneOnly()
    {
        Start(scene: builder => builder.RegisterInstance("own"));

        using (LifetimeScope.Enqueue(builder => builder.RegisterInstance("first")))
        using (LifetimeScope.Enqueue(builder => builder.RegisterInstance("second")))
            SceneLoader.Load(0);
        _host.Step();
        Assert.Equal(["own", "first", "second"], SceneContainer.Resolve<IEnumerable<string>>());

        SceneLoader.Load(0);
        _host.Step();
        Assert.Equal(["own"], SceneContainer.Resolve<IEnumerable<string>>());
    }

    [Fact]
    public void TheRootOutlivesScenesAndIsRebuiltAfterItsDisposal()
    {
        Start(root: builder => AddEntry(builder, "root").AsSelf());
        var first = SceneContainer.Resolve<Entry>();
        SceneLoader.Load(0);
        _host.Step();
        Assert.Same(first, SceneContainer.Resolve<Entry>());

        LifetimeScope.Root?.Dispose();
        Assert.Equal("root:dispose", _log[^1]);
        Assert.Null(LifetimeScope.Root);
        SceneLoader.Load(0);
        _host.Step();

        Assert.NotSame(first, SceneContainer.Resolve<Entry>());
    }

    private static IObjectResolver SceneContainer => SceneLoader.Find<LifetimeScope>()!.Container;

    private void Start(Action<IContainerBuilder>? root = null, Action<IContainerBuilder>? scene = null) =>
        _host.Start(
            GameDefinition.OfScene(() => new SceneObject("Scene") { new LifetimeScope { Install = scene } }) with
            {
                Root = () => new SceneObject("Root") { new LifetimeScope { Install = root } },
            }
        );

    private RegistrationBuilder AddEntry(IContainerBuilder builder, string name) =>
        builder.RegisterEntryPoint<Entry>().WithParameter("name", name).WithParameter(_log);

    private string Drain()
    {
        var lines = string.Join(' ', _log);
        _log.Clear();
        return lines;
    }

    private sealed class Entry(string name, List<string> log, string? failIn = null)
        : IInitializable,
            IStartable,
            IAsyncStartable,
            IPostStartable,
            ITickable,
            IDisposable
    {
        public void Initialize() => Note("init");

        public void Start() => Note("start");

        public async Task StartAsync(CancellationToken cancellation)
        {
            Note("async");
            cancellation.Register(() => Note("cancel"));
            await Frames.Until(() => false, cancellation);
        }

        public void PostStart() => Note("post");

        public void Tick() => Note("tick");

        public void Dispose() => Note("dispose");

        private void Note(string step)
        {
            log.Add($"{name}:{step}");
            if (step == failIn)
                throw new InvalidOperationException($"failed in {step}");
        }
    }

    private sealed class Reader : Component
    {
        public List<string> Injections { get; } = [];

        public string? TextAtCreation { get; private set; }

        protected override void OnCreate() => TextAtCreation = Injections.SingleOrDefault();

        [Inject]
        private void Construct(string text) => Injections.Add(text);
    }
}

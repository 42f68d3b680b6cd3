/*
 * Checks how scopes in a running scene gather their registrations and inject the objects made
 * through them. Start puts a LifetimeScopeWithRegisters on the single root object and returns it
 * once the host has started. Says registers a text, Lists collects the registered texts after the
 * build, and Reader keeps the text it had when OnCreate ran. Comparing these shows the order of
 * registration, the scope that supplied a value, and whether injection came before creation.
 */
namespace Pipfall.Core.Tests;

public sealed class SceneCompositionTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RegisterersRunInListOrderThroughGroupsSkippingTheDisabled()
    {
        var other = new SceneObject("Other")
        {
            new Says("e"),
            new Says("f") { Enabled = false },
        };
        // A disabled group must not stop its object's other registerers from being found through
        // Target, so e is still expected.
        other.Add(new GetRegistersComponentsGroup { Enabled = false });
        // Add returns the component, so own is the group and not the object. Having no Target, it
        // gathers from the object it sits on.
        var own = new SceneObject("Own") { new Says("g") }.Add(new GetRegistersComponentsGroup());
        var inner = new Says("c");
        List<string> built = [];

        // Null entries are passed over, and a disabled group hides its members even when they are
        // enabled, as with d. A second, enabled Lists would add every text twice.
        var scope = Start(
            new Says("a"),
            null,
            new RegistersGroup { ScopeRegisters = [new Says("b"), new RegistersGroup { ScopeRegisters = [inner] }] },
            new RegistersGroup { Enabled = false, ScopeRegisters = [new Says("d")] },
            new GetRegistersComponentsGroup { Target = other },
            own,
            new Lists(built),
            new Lists(built) { Enabled = false }
        );

        Assert.Equal(["a", "b", "c", "e", "f", "g"], built);
        // A registerer listed two groups deep and placed on no object ends up on the scope's own
        // object.
        Assert.Same(scope.SceneObject, inner.SceneObject);
    }

    [Fact]
    public void ATemplateWithItsOwnScopeSeesAnEnqueuedRegistrationAndSharesItsParentsSingletons()
    {
        var scope = Start(new Says("scene"));
        Template<Reader> popup = () => new SceneObject("Popup") { new LifetimeScopeWithRegisters() }.Add(new Reader());

        Reader opened;
        // The enqueued registration holds until the using ends. The same template opened
        // afterwards falls back to the parent's "scene".
        using (LifetimeScope.Enqueue(builder => builder.RegisterInstance("enqueued")))
            opened = scope.InstantiateWithScope(popup);

        Assert.Equal("enqueued", opened.TextAtCreation);
        Assert.Same(scope.Container.Resolve<Shared>(), opened.Shared);
        Assert.Equal("scene", scope.InstantiateWithScope(popup).TextAtCreation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyIsInjectedAndAsActiveAsItsTemplate(bool active)
    {
        var scope = Start(new Says("scene"));

        var copy = scope.InstantiateWithScope(
            () => new SceneObject("Copy") { Active = active }.Add(new Reader()),
            scope.Transform
        );

        // OnCreate does not run on an inactive copy, so its text stays null, although Shared below
        // proves it was injected.
        Assert.Equal(active ? "scene" : null, copy.TextAtCreation);
        Assert.NotNull(copy.Shared);
        Assert.Same(scope.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void AMissingTemplateOrServiceLeavesNothingInTheScene()
    {
        var scope = Start();
        // The cast gives the null a type from which Reader can be inferred.
        using var child = scope.Container.CreateScope(builder =>
            builder.RegisterFromPrefabWithInject((Template<Reader>?)null, Lifetime.Scoped)
        );

        Assert.Equal("prefab", Assert.Throws<NullReferenceException>(child.Resolve<Reader>).Message);
        // No text is registered in this scene, so Reader cannot be injected. The single remaining
        // root shows that the half-made object was removed again.
        Assert.Throws<ContainerException>(() => child.CreateComponentOnNewObjectAndInject<Reader>());
        Assert.Single(SceneLoader.ActiveScene.Roots);
    }

    [Fact]
    public void ObjectsAreMadeFromListedAndRegisteredTemplates()
    {
        var scope = Start(
            new Says("scene"),
            new InstantiatePrefabsRegisterer { Prefabs = [null, () => new SceneObject("Listed")] }
        );
        using var child = scope.Container.CreateScope(builder =>
            builder.RegisterFromPrefabWithInject(() => new SceneObject("Service").Add(new Reader()), Lifetime.Singleton)
        );

        // Resolving twice must make one object, or a second "Service" would appear among the roots
        // below.
        Assert.Same(child.Resolve<Reader>(), child.Resolve<Reader>());
        // A blank name is replaced by the component type's name, hence the root called "Reader".
        Assert.Equal("scene", child.CreateComponentOnNewObjectAndInject<Reader>("  ").TextAtCreation);
        Assert.Equal(["Scene", "Listed", "Service", "Reader"], SceneLoader.ActiveScene.Roots.Select(root => root.Name));
    }

    private LifetimeScope Start(params ScopeRegisterer?[] registerers)
    {
        var scope = new LifetimeScopeWithRegisters
        {
            Install = builder => builder.Register<Shared>(Lifetime.Singleton),
            ScopeRegisters = registerers,
        };
        // The scope's container is built while the host starts the scene, so registerers have to
        // be assigned before this call.
        _host.Start(GameDefinition.OfScene(() => new SceneObject("Scene") { scope }));
        return scope;
    }

    private sealed class Shared;

    private sealed class Says(string text) : ScopeRegisterer
    {
        public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(text);
    }

    private sealed class Lists(List<string> texts) : BuildCallbackRegisterer
    {
        /// <summary>
        /// Resolving the enumerable yields every registered text in order of registration, which
        /// lets a test read the order from one list.
        /// </summary>
        protected override void OnBuild(IObjectResolver resolver) =>
            texts.AddRange(resolver.Resolve<IEnumerable<string>>());
    }

    private sealed class Reader : Component
    {
        [Inject]
        private readonly string _text = null!;

        [Inject]
        public Shared? Shared { get; private set; }

        /// <summary>
        /// Null until OnCreate has run, which tells an object that was never created from one that
        /// was injected too late.
        /// </summary>
        public string? TextAtCreation { get; private set; }

        protected override void OnCreate() => TextAtCreation = _text;
    }
}

/*
 * Checks the order in which components are created, enabled, updated, disabled and destroyed,
 * within a tree, across scene loads and at quitting. Probe makes Recorder components that append
 * entries such as "a create" to the shared _calls list. A test steps the host, and TakeCalls joins
 * and empties the list, so an assertion sees only what happened since the list was last taken.
 * Calls made while the host starts land there too, so tests take them away first or compare only
 * the end of the text.
 */
namespace Pipfall.Platform.Tests;

public sealed class LifeCycleTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void ATreeIsCreatedWholeThenEnabledAndAnInactivePartWaits()
    {
        var hidden = new SceneObject("Hidden") { Active = false };
        hidden.Add(Probe("c"));
        using var host = TestHost.Run(() =>
            new SceneObject("Root")
            {
                Probe("a"),
                new SceneObject("Child") { Probe("b") },
                hidden,
            }
        );
        // Creation runs through the whole active tree before the first enable, so OnEnable can
        // rely on its neighbours having been created. The inactive object gets neither call until
        // it is activated.
        Assert.Equal("a create, b create, a enable, b enable", TakeCalls());

        host.Step();
        Assert.Equal("a first, b first, a update, b update", TakeCalls());

        hidden.Active = true;
        Assert.Equal("c create, c enable", TakeCalls());
    }

    [Fact]
    public void DestroyingDisablesAtOnceAndEndsTheObjectWithTheFrame()
    {
        using var host = TestHost.Run();
        var probe = SceneObject.Create("Child", SceneObject.Create("Parent").Transform).Add(Probe("a"));
        var token = probe.DestroyToken;
        TakeCalls();

        // Destroys the parent, so the probe shows that a child goes the same way: disabled within
        // the call, but existing until the frame has run.
        probe.Transform.Parent!.SceneObject.Destroy();
        Assert.Equal(("a disable", true), (TakeCalls(), probe.Exists()));

        host.Step();
        // The disable is not repeated at the end of the frame, and the token is cancelled by then.
        Assert.Equal(("a destroy", false, true), (TakeCalls(), probe.Exists(), token.IsCancellationRequested));
    }

    [Fact]
    public void ALoadWaitsForTheFrameBoundaryAndEndsTheOldSceneFirst()
    {
        using var host = TestHost.Run(TwoScenes());
        TakeCalls();

        var load = SceneLoader.Load("Second")!;
        Assert.Equal("", TakeCalls());
        host.Step();

        Assert.True(load.IsDone);
        // Only the start is compared, since the same step may go on to run the new scene's first
        // frame.
        Assert.StartsWith("one disable, one destroy, two create, two enable", TakeCalls());
        Assert.Equal(1, SceneLoader.ActiveScene.BuildIndex);
    }

    [Fact]
    public void ADestroyedRootIsBuiltAgainBeforeTheNextScene()
    {
        using var host = TestHost.Run(TwoScenes());
        // With the root gone, the next load has to build it again, and before the scene, which may
        // depend on it.
        SceneLoader.Root!.DestroyNow();
        TakeCalls();

        host.Await(SceneLoader.Load(1)!.Task);
        Assert.Contains("root create, root enable, two create", TakeCalls());
    }

    [Fact]
    public void QuittingEndsTheSceneThenTheRootAndIgnoresLoads()
    {
        using var host = TestHost.Run(TwoScenes());
        // This handler runs while the application is quitting, when a load is refused with null
        // instead of being queued.
        Application.Quitting += () => Assert.Null(SceneLoader.Load(1));
        Application.Exiting += () => _calls.Add("exiting");

        Application.Quit();
        host.Step();

        Assert.EndsWith("one disable, one destroy, root disable, root destroy, exiting", TakeCalls());
        Assert.Equal(0, host.ExitCode);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        // Failing stands before the probe, so the probe's update shows that the exception did not
        // end the pass.
        using var host = TestHost.Run(() => new SceneObject("Root") { new Failing(), Probe("a") });
        host.ExpectError("broken update");
        host.Step();
        Assert.EndsWith("a update", TakeCalls());
    }

    [Fact]
    public void ASequenceStartsAtOnceAndDiesWithItsObject()
    {
        using var host = TestHost.Run();
        var owner = SceneObject.Create("Owner").Add(Probe("a"));
        var steps = 0;

        IEnumerable<Wait> Count()
        {
            for (; ; )
            {
                steps++;
                yield return Wait.Seconds(1);
            }
        }

        owner.StartSequence(Count());
        // The first step runs inside StartSequence, before any frame has passed.
        Assert.Equal(1, steps);
        host.Advance(1.1);
        Assert.Equal(2, steps);

        // Deactivating the object ends the sequence for good. Activating it again does not resume
        // it, so three more seconds add no step.
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        host.Advance(3);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void UpdatesRunInTheOrderOfEnablingAndARestartedComponentGoesLast()
    {
        Updater a = new("a", _calls.Add),
            c = new("c", _calls.Add);
        InheritedLate b = new("b", _calls.Add);
        // The late component b and the idle one sit between a and c, to show that they don't
        // disturb the order of updates.
        using var host = TestHost.Run(() => new SceneObject("Root") { a, b, new Idle(), c });
        host.Step();
        Assert.Equal("a update, c update, b late", TakeCalls());

        // Stopped and started again within a frame, it keeps its place.
        c.Enabled = false;
        c.Enabled = true;
        host.Step();
        Assert.Equal("a update, c update, b late", TakeCalls());

        // Here a frame passes while a is stopped, so it loses its place and comes back behind c,
        // unlike c above.
        a.Enabled = false;
        host.Step();
        Assert.Equal("c update, b late", TakeCalls());
        a.Enabled = true;
        b.Enabled = false;
        b.Enabled = true;
        host.Step();
        Assert.Equal("c update, a update, b late", TakeCalls());
    }

    /// <summary>
    /// A scene's place in this list is its build index, so Load("Second") and Load(1) mean the same
    /// scene.
    /// </summary>
    private GameDefinition TwoScenes() =>
        new()
        {
            Root = () => new SceneObject("Root") { Probe("root") },
            Scenes =
            [
                new("First", () => new SceneObject("First") { Probe("one") }),
                new("Second", () => new SceneObject("Second") { Probe("two") }),
            ],
        };

    private Recorder Probe(string name) => new(call => _calls.Add($"{name} {call}"));

    /// <summary>
    /// Empties the list as it reads it, so a second call straight away gives an empty string.
    /// </summary>
    private string TakeCalls()
    {
        var calls = string.Join(", ", _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Recorder(Action<string> record) : Component
    {
        protected override void OnCreate() => record("create");

        protected override void OnEnable() => record("enable");

        protected override void OnFirstFrame() => record("first");

        protected override void OnUpdate() => record("update");

        protected override void OnDisable() => record("disable");

        protected override void OnDestroy() => record("destroy");
    }

    private sealed class Updater(string name, Action<string> record) : Component
    {
        protected override void OnUpdate() => record($"{name} update");
    }

    private class LateRecorder(string name, Action<string> record) : Component
    {
        protected override void OnLateUpdate() => record($"{name} late");
    }

    /// <summary>
    /// Has no OnLateUpdate of its own, so it is called only if callbacks inherited from a base
    /// class are found as well.
    /// </summary>
    private sealed class InheritedLate(string name, Action<string> record) : LateRecorder(name, record);

    private sealed class Idle : Component;

    private sealed class Failing : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken update");
    }
}

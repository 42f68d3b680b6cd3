/*
 * Drives the Escape key through a running host and checks which input components hear it. The
 * constructor starts a scene that holds _scope, and Listen and Add then create components through
 * that scope, so the host must be running first. Callbacks append names to _heard, whose order and
 * length show who was called and how often.
 */
namespace Pipfall.Core.Tests;

public sealed class BackKeyTests : IDisposable
{
    private readonly List<string> _heard = [];
    private readonly LifetimeScopeWithRegisters _scope = new() { ScopeRegisters = [new InputServiceRegisterer()] };
    private readonly TestHost _host;

    public BackKeyTests() => _host = TestHost.Run(() => new SceneObject("Scene") { _scope });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(ButtonState.Down)]
    [InlineData(ButtonState.Up)]
    public void OneHeldPressReachesOnlyTheNewestListener(ButtonState trigger)
    {
        Listen("older");
        var newer = Listen("newer", trigger);

        // Sixty held frames must still count as one press, whether the listener triggers on the
        // way down or on the way up.
        _host.Press(KeyCode.Escape, heldFrames: 60);
        Assert.Equal(["newer"], _heard);

        // Disabling the newest listener hands the key to the one added before it, with no new
        // registration.
        newer.Enabled = false;
        _host.Press(KeyCode.Escape);
        Assert.Equal(["newer", "older"], _heard);
    }

    [Fact]
    public void TheKeyStillWorksAfterAListenerThrows()
    {
        _host.ExpectError("broken listener");
        Listen("older");
        var broken = Add(
            new BubblingInputTerminal { OnTrigger = () => throw new InvalidOperationException("broken listener") }
        );

        // Two presses give two errors and nothing from "older": a listener that throws has still
        // consumed its press, and the next press reaches it again.
        _host.Press(KeyCode.Escape);
        _host.Press(KeyCode.Escape);
        broken.Enabled = false;
        _host.Press(KeyCode.Escape);

        Assert.Equal(2, _host.Errors.Count);
        Assert.Equal(["older"], _heard);
    }

    [Fact]
    public void ABlockerSilencesListenersButNotAPlainTerminal()
    {
        // The blocker is added before the listener, so it is its priority of 1, not its age, that
        // puts it in front.
        var blocker = Add(new BubblingInputBlocker { Priority = 1 });
        Listen("listener");
        var plain = Add(new InputTerminal { KeyCode = KeyCode.Escape, OnTrigger = () => _heard.Add("plain") });

        _host.Press(KeyCode.Escape);
        blocker.Enabled = plain.Enabled = false;
        _host.Press(KeyCode.Escape);

        Assert.Equal(["plain", "listener"], _heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AYieldTerminalFiresAfterItsCountOfFrames(int count)
    {
        var created = Time.FrameCount;
        List<long> fired = [];
        Add(new YieldTerminal { YieldCount = count, Action = () => fired.Add(Time.FrameCount - created) });

        // Five steps go past the longest count, so a second firing would show up as an extra
        // entry.
        _host.Step(5);

        Assert.Equal([count], fired);
    }

    private BubblingInputTerminal Listen(string name, ButtonState trigger = ButtonState.Down) =>
        Add(new BubblingInputTerminal { TriggerState = trigger, OnTrigger = () => _heard.Add(name) });

    private T Add<T>(T component)
        where T : Component => _scope.InstantiateWithScope(() => new SceneObject("Listener").Add(component));
}

/*
 * Checks when a fade component plays, where it starts and ends, and what it leaves behind. Each
 * test spawns the component beside the shared _group, whose alpha starts at 0.5, then advances the
 * host and reads the alpha.
 */
namespace Pipfall.Core.Tests;

public sealed class TweenerTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run();
    private readonly CanvasGroup _group = new() { Alpha = 0.5f };

    /// <summary>
    /// A sixteenth of a second is exact in binary, so times add up without error and alphas can be
    /// compared without a tolerance.
    /// </summary>
    public TweenerTests() => _host.FrameLength = 1 / 16.0;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ByDefaultItFadesItsOwnGroupInOnceOverASecond()
    {
        var owner = Spawn(new() { Tweener = new() });
        _host.Advance(0.5);
        Assert.Equal(0.75f, _group.Alpha);
        _host.Advance(0.5);

        (owner.Active, owner.Active) = (false, true);
        // The object was switched off and on again, which must not replay the fade: alpha stays at
        // 1.
        _host.Step();
        Assert.Equal(1, _group.Alpha);
    }

    [Fact]
    public void AFixedStartAppliesAtCreationAndCodeMayPlayItLater()
    {
        // The fixed start of 0 applies on creation, while the end is the 0.5 found in the group
        // before that.
        CanvasGroupFadeTweenerComponent fade = new()
        {
            Tweener = new() { UseCurrentAsStartValue = false, UseCurrentAsEndValue = true },
            AutoPlay = false,
        };
        Spawn(fade);
        _host.Advance(2);
        Assert.Equal(0, _group.Alpha);

        _host.Await(fade.Tween.Play().WaitAsync());
        Assert.Equal(0.5f, _group.Alpha);
    }

    [Fact]
    public void EnablingAgainReplaysItWithItsDelayAndDestroyingLeavesItWhereItStands()
    {
        var owner = Spawn(
            new()
            {
                Tweener = new() { Delay = 1 },
                RestartOnEnable = true,
            }
        );
        _host.Advance(3);

        (owner.Active, owner.Active) = (false, true);
        // One second of delay and half a second of fading from 0.5 to 1 give 0.75, so the replay
        // returned to its first start value.
        _host.Advance(1.5);
        Assert.Equal(0.75f, _group.Alpha);
        owner.DestroyNow();
        _host.Advance(1);
        Assert.Equal(0.75f, _group.Alpha);
    }

    private SceneObject Spawn(CanvasGroupFadeTweenerComponent fade) =>
        new SceneObject("Fade", new RectTransform()) { _group, fade }.Spawn();
}

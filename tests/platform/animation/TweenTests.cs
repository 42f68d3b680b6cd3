namespace Pipfall.Platform.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run();
    private readonly Transform _target = SceneObject.Create("Target").Transform;

    public TweenTests() => _host.FrameLength = 1 / 16.0;

    private float X => _target.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StartsFromWhatItFindsAfterItsDelayAndCompletesOnce()
    {
        var completions = 0;
        var tween = Slide().WithDelay(0.5f).OnComplete(() => completions++);
        _host.Advance(0.25);
        _target.LocalPosition = new(4, 0, 0);

        _host.Advance(0.75);
        Assert.Equal(6, X);
        _host.Advance(2);
        Assert.Equal((8f, 1, false, 0), (X, completions, tween.IsActive, _host.PendingWaits));
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 8)]
    [InlineData(LoopType.Yoyo, 6, 0)]
    [InlineData(LoopType.Incremental, 10, 16)]
    public void LoopsFollowEachOtherByTheirType(LoopType type, float inSecondLoop, float atEnd)
    {
        var tween = Slide().WithLoops(2, type);

        _host.Advance(1.25);
        Assert.Equal(inSecondLoop, X);
        _host.Await(tween.WaitAsync());
        Assert.Equal(atEnd, X);
    }

    [Fact]
    public void FollowsTheTimeScaleUnlessToldNotTo()
    {
        Time.Scale = 0;
        Slide();
        _target.ScaleTo(Vector3.Zero, 1).IgnoringTimeScale();

        _host.Advance(1);
        Assert.Equal((0f, Vector3.Zero), (X, _target.LocalScale));
    }

    [Fact]
    public void CancellingTheWaitKillsItWhereItStands()
    {
        using var cancellation = new CancellationTokenSource();
        var wait = Slide().OnComplete(() => Assert.Fail("completed")).WaitAsync(cancellation.Token);
        _host.Advance(0.5);

        cancellation.Cancel();
        _host.Advance(1);
        Assert.Equal((4f, true), (X, wait.IsCanceled));
    }

    [Fact]
    public void AnEndlessTweenDiesWithItsTargetAndReleasesItsWaiter()
    {
        var wait = Slide().WithLoops(Tween.Forever).WaitAsync();
        _host.Advance(5);
        Assert.False(wait.IsCompleted);

        _target.SceneObject.Destroy();
        _host.Await(wait, limitSeconds: 0.2);
        Assert.Equal(0, _host.PendingWaits);
    }

    [Fact]
    public void ANewClipReplacesTheOneThatIsPlaying()
    {
        static AnimationClip Clip(string name, float length, float reach) =>
            new(name, length, (target, time) => target.Transform.LocalPosition = new(reach * time, 0, 0));
        var animation = _target.SceneObject.Add(
            new ClipAnimation { Clips = [Clip("Show", 4, 8), Clip("Hide", 1, -2)] }
        );

        animation.Play("Show");
        _host.Advance(1);
        Assert.Equal((2f, true), (X, animation.IsPlaying));
        animation.Play("Hide");
        _host.Advance(2);
        Assert.Equal((-2f, false), (X, animation.IsPlaying));
    }

    private Tween Slide() => _target.LocalMoveXTo(8, 1).WithEase(Ease.Linear);
}

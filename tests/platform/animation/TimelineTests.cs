namespace Pipfall.Platform.Tests;

public sealed class TimelineTests : IDisposable
{
    private static readonly Timeline Slide = new(1, (item, t) => item.Transform.LocalPosition = new(10 * t, 0, 0));

    private readonly TestHost _host = TestHost.Run();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ADirectorPosesItsObjectEachFrameAndHoldsTheLastPose()
    {
        _host.FrameLength = 0.0625;
        var director = SceneObject.Create("Item").Add(new TimelineDirector());
        var playing = director.PlayAsync(Slide);

        _host.Step(8);
        Assert.Equal((5f, true), (director.Transform.LocalPosition.X, director.IsPlaying()));

        _host.Await(playing, limitSeconds: 1);
        Assert.Equal((10f, false), (director.Transform.LocalPosition.X, director.IsPlaying()));
    }

    [Fact]
    public void HidingTheObjectEndsTheTimelineAndTheWaitForIt()
    {
        var director = SceneObject.Create("Item").Add(new TimelineDirector());
        var playing = director.PlayAsync(Slide);
        director.SceneObject.Active = false;
        _host.Step();

        Assert.True(playing.IsCompletedSuccessfully);
        Assert.Equal(10, director.Transform.LocalPosition.X);
    }

    [Fact]
    public void ConstraintsFollowTheWeightedMeanOfTheirSources()
    {
        Transform[] sources = [.. Enumerable.Range(0, 3).Select(_ => SceneObject.Create("Source").Transform)];
        var follower = SceneObject.Create("Follower");
        Constraint[] constraints =
        [
            follower.Add(new ParentConstraint { Sources = sources }),
            follower.Add(new ScaleConstraint { Sources = sources }),
        ];
        foreach (var constraint in constraints)
        {
            constraint.SetWeight(0, 3);
            constraint.SetWeight(1, 1);
        }
        (sources[1].LocalPosition, sources[1].LocalScale) = (new(8, 0, 0), new(5));
        sources[1].LocalEulerAngles = new(0, 0, 40);
        sources[2].LocalPosition = new(100);
        _host.Step();

        Assert.Equal(
            (new Vector3(2, 0, 0), new Vector3(2)),
            (follower.Transform.Position, follower.Transform.LocalScale)
        );
        Assert.Equal(10, follower.Transform.EulerAngles.Z, 0.01);
    }
}

/*
 * Checks the arithmetic behind tile animation without running a level. The tests cover how a clip
 * blends two view states through its curves, how a flight chooses its roll, and how depth layers
 * are handed out and closed up. Each builds its own input and compares exact numbers, so a change
 * to a formula shows up here first.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class ClipTests
{
    [Fact]
    public void ASampleWeighsTheTwoStatesAndThenAddsAndMultiplies()
    {
        var straight = AnimationCurve.Linear();
        var curves = new AnimParams(1).Moving(straight).Turning(straight) with
        {
            deltaScale = straight,
            scaleY = AnimationCurve.Constant(0.5f),
            translateYAdditive = AnimationCurve.Constant(1),
            rotateZAdditive = AnimationCurve.Constant(30),
            shadowOpacity = new AnimationCurve(),
        };
        var to = new TileViewState
        {
            positionOffset = new(4, 8, 2),
            viewRotation = new(0, 180, -360),
            ParentRotation = new(0, 0, 270),
            scale = new(3),
            isVisible = false,
        };
        var clip = new TileAnimationState(TileAnimationClip.Match, new TileViewState(), to, curves);

        var half = clip.Sample(0.5f);

        // Halfway to (4, 8, 2) is (2, 4, 1), and the additive curve lifts Y by 1.
        Assert.Equal(new Vector3(2, 5, 1), half.positionOffset);
        // Halfway to -360 is -180, plus the additive 30.
        Assert.Equal(new Vector3(0, 90, -150), half.viewRotation);
        // The parent turns the short way: 270 is taken as -90, and half of that is -45.
        Assert.Equal(new Vector3(0, 0, -45), half.ParentRotation);
        // Halfway to 3 is 2 on each axis, then the scaleY curve halves Y.
        Assert.Equal(new Vector3(2, 1, 2), half.scale);
        // An empty shadow curve counts as full opacity, and visibility switches to the target's
        // only after the midpoint.
        Assert.Equal((1f, true, false), (half.shadowOpacity, half.isVisible, clip.Sample(0.51f).isVisible));
        // Times past the end give the final sample.
        Assert.Equivalent(clip.Sample(1), clip.Sample(1.7f));
    }

    /// <summary>
    /// A flight to the right must roll negatively and one to the left positively, by at least 90
    /// degrees with the locators' turn included. Whole steps are added until it does: 180 to the
    /// right becomes 180 - 360 = -180, while 270 to the left already suffices.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 360, -360)]
    [InlineData(-1, 0, 0, 360, 360)]
    [InlineData(1, 180, 0, 360, -180)]
    [InlineData(-1, 270, 0, 360, 270)]
    [InlineData(1, 270, 60, 360, -450)] // the locators' turn would leave only 30 degrees
    [InlineData(1, 0, -120, 360, 0)] // the locators' turn is roll enough
    [InlineData(1, 180, 0, 0, 180)] // no step: no roll, and no endless loop
    public void AFlightRollsTheWayItTravels(float x, float spin, float locatorTurn, float step, float expected)
    {
        var destination = new TileViewState
        {
            positionOffset = new(x, 0, 0),
            viewRotation = new(0, 0, spin),
            ParentRotation = new(0, 0, locatorTurn),
        };

        // The roll is written into the destination state, which is why the result is read from
        // there.
        TileAnimatorBase.ComputeRotationForArchAndRotate(new TileViewState(), destination, step, minimalRotation: 90);

        Assert.Equal(expected, destination.viewRotation.Z);
    }

    [Fact]
    public void DepthLayersStayPackedInTheOrderOfAsking()
    {
        var layers = new TileAnimatorDepthList();
        List<(string, float)> moves = [];
        float Reserve(string id) => layers.ReserveDepthLayer(id, depth => moves.Add((id, depth)));

        // Layers start at -200 and go down by 4; asking again with a known id returns the layer it
        // holds.
        Assert.Equal([-200, -204, -200, -208], new[] { "a", "b", "a", "c" }.Select(Reserve));
        layers.ReleaseDepthLayer("a");
        layers.ReleaseDepthLayer("unknown");

        // Releasing "a" moves "b" and "c" up one layer each and tells them through their
        // callbacks; the unknown id moves nothing.
        Assert.Equal([("b", -200), ("c", -204)], moves);
        Assert.Equal(-208, Reserve("d"));
    }
}

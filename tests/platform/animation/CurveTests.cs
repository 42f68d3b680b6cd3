namespace Pipfall.Platform.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25f, 3)]
    [InlineData(1.5f, 2)]
    [InlineData(9, 0)]
    public void LinesRunStraightBetweenKeysAndHoldOutsideThem(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Lines((0, 2), (0.5f, 4), (2.5f, 0)).Evaluate(time), 1e-5f);

    [Fact]
    public void TangentsAreSlopesPerUnitOfTime()
    {
        var square = new AnimationCurve(new CurveKey(3, 9, InTangent: 6), new CurveKey(1, 1, OutTangent: 2));

        Assert.Equal(1.5f * 1.5f, square.Evaluate(1.5f), 1e-5f);
        Assert.Equal(0, new AnimationCurve().Evaluate(1));
    }

    [Fact]
    public void ASmoothCurveNeverOvershootsItsPoints()
    {
        var curve = AnimationCurve.Smooth((0, 0), (0.1f, 0.95f), (0.6f, 1), (1, 0));

        Assert.All(Enumerable.Range(0, 101), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1));
    }

    [Fact]
    public void EveryEaseGoesFromStartToEndWithoutAJumpAndItsCurveFollowsIt() =>
        Assert.All(
            Enum.GetValues<Ease>(),
            ease =>
            {
                var curve = AnimationCurve.Eased(ease);
                for (var t = 0f; t < 1.01f; t += 0.001f)
                {
                    Assert.Equal(ease.Apply(t - 0.001f), ease.Apply(t), 0.01f);
                    Assert.Equal(ease.Apply(t), curve.Evaluate(t), 0.01f);
                }
            }
        );
}

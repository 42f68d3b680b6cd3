/*
 * Checks the small extension helpers that the puzzle code leans on: number rounding and printing,
 * curve inversion, scene searches and rectangle placement. The pure ones are fed tables of inputs.
 * Those that touch scene objects first start a test host and dispose of it at the end.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public class ExtensionTests
{
    [Fact]
    public void NumbersAreNormalisedRoundedAndPrinted()
    {
        // German writes a decimal comma, so "1.5 KB" below shows that printing ignores the current
        // culture.
        using var german = new CultureScope("de-DE");

        // Angles land above -180 and up to 180 inclusive, which is why -180 and 540 both become
        // 180.
        Assert.Equal(
            [-170, 170, 180, 180, 180, 0],
            ((float[])[190, -190, 180, -180, 540, 360]).Select(MathExtension.To180Rotation)
        );
        Assert.Equal(
            ["-1 B", "1023 B", "1 KB", "1.5 KB", "1 MB", "8 EB"],
            ((long[])[-1, 1023, 1024, 1536, 1 << 20, long.MaxValue]).Select(LongExtension.ToPrettyPrintBytes)
        );
        // Halves go to the even multiple: 15 and 25 both give 20. The hour conversion below does
        // the same, with 1.5 and 2.5 hours both giving 2.
        Assert.Equal(
            [0, 20, 20, 30],
            ((long[])[-5, 15, 25, 26]).Select(amount => new RoundingData("", 0, 10).RoundToNearest(amount))
        );
        Assert.Equal((2, 2), (5_400_000L.ToHours(), 9_000_000L.ToHours()));
        Assert.Throws<OverflowException>(() => long.MaxValue.ToDays());
        // The tolerance is relative: 100 and 101 differ by 1 and still pass at 0.01.
        Assert.Equal((true, false), (100f.NearlyEqual(101, 0.01f), 0f.NearlyEqual(2, 1.5f)));
        // The local time is counted as it stands, without conversion to UTC, so the result is 1000
        // in any time zone.
        Assert.Equal(1000, new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Local).AsMillisecondsFromEpoch());
    }

    /// <summary>
    /// Precision limits the time interval, not the value. At precision 1 the search stops on the
    /// first midpoint, 0.5, although the curve is 50 there and 30 was asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0.001f, 0.3f)]
    [InlineData(100, 0, 0.001f, 0.7f)]
    [InlineData(0, 100, 1, 0.5f)]
    public void ACurveIsInvertedByBisection(float from, float to, float precision, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(from, to).TimeFromValue(30, precision), 0.002f);

    [Fact]
    public void SceneSearchesFindInactiveObjectsAndDestroyedOnesAreNull()
    {
        using var host = TestHost.Run();
        var child = SceneObject.Create("Child", SceneObject.Create("Parent").Transform);
        var camera = child.Add(new Camera());
        child.Active = false;

        Assert.Same(camera, SceneLoader.ActiveScene.GetComponentInScene<Camera>());
        Assert.True(camera.IsNotNull() && camera.IsVertical());
        child.DestroyNow();
        // The C# reference still points to an object here; IsNull reports that the component was
        // destroyed along with its owner.
        Assert.True(camera.IsNull());
        Assert.Empty(SceneLoader.ActiveScene.GetComponentsInScene<Camera>());
    }

    [Fact]
    public void RectanglesArePlacedByPresetsAndOverTheWorld()
    {
        using var host = TestHost.Run();
        var camera = SceneObject.Create("Camera").Add(new Camera { OrthographicSize = 10 });
        camera.Transform.Position = new Vector3(3, 4, 0);
        var rect = RectTransform.Create("Rect");
        rect.SizeDelta = new Vector2(600, 1000);

        // An orthographic size of 10 means a view 20 high, so a world height of 5 is a quarter of
        // 1000, or 250. The camera's own position of (3, 4) does not enter the result.
        Assert.Equal(
            0,
            Vector2.Distance(
                new(0, 250),
                rect.TransformWorldPosToUIPos(new(0, 5, 0), camera, AnchorPresets.MiddleCenter)
            ),
            0.01f
        );
        // The screen's origin is its bottom left corner, so measured from the top right anchor it
        // lies a full width and height back.
        Assert.Equal(
            0,
            Vector2.Distance(
                new(-600, -1000),
                rect.TransformScreenPosToUIPos(Vector2.Zero, camera, AnchorPresets.TopRight)
            ),
            0.01f
        );
        Assert.Throws<Exception>(() => UiRectExtension.GetViewportOffsetForAnchorPreset(AnchorPresets.StretchAll));

        rect.SetAnchor(AnchorPresets.HorStretchTop);
        rect.SetAnchor(AnchorPresets.BottomStretch, 1, 2);
        rect.SetPivot(PivotPresets.BottomCenter);
        // The anchors are still those of HorStretchTop; the second call shows only in the anchored
        // position.
        Assert.Equal(
            [new(0, 1), new(1, 1), new(1, 2), new Vector2(0.5f, 0)],
            [rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.Pivot]
        );
    }
}

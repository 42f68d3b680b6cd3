/*
 * Checks rotation order, the reading back of Euler angles and the arithmetic of parent and child
 * placement. The objects are built directly, without a host, since none of this needs a frame.
 * Positions are compared through AssertNear, which allows for rounding.
 */
using CsCheck;

namespace Pipfall.Platform.Tests;

public sealed class TransformTests
{
    [Fact]
    public void AnglesReadBackInRangeAndGiveTheSameRotation()
    {
        // Multiples of 15 degrees from -720 to 720. They include the quarter turns, where
        // different angles can give the same rotation.
        var angle = Gen.Int[-48, 48].Select(step => step * 15f);
        Gen.Select(angle, angle, angle, (x, y, z) => new Vector3(x, y, z))
            .Sample(
                angles =>
                {
                    var rotation = Euler.ToRotation(angles);
                    var read = Euler.FromRotation(rotation);
                    // Compares rotations and not angles, since 370 may rightly read back as 10.
                    // The absolute value is needed because a quaternion and its negative are the
                    // same rotation.
                    return Math.Abs(Quaternion.Dot(rotation, Euler.ToRotation(read))) > 0.9999f
                        && new[] { read.X, read.Y, read.Z }.All(part => part is >= 0 and < 360);
                },
                iter: 2000
            );
    }

    [Fact]
    public void RotationIsAboutZThenXThenY()
    {
        var transform = new SceneObject("Turned").Transform;
        transform.LocalEulerAngles = new(90, 90, 90);
        // z takes x to y, x takes y to z, y takes z back to x.
        AssertNear(Vector3.UnitX, transform.TransformPoint(Vector3.UnitX));
        // The turn about z takes y to -x, the one about x leaves that alone, and the one about y
        // takes -x to z.
        AssertNear(Vector3.UnitZ, transform.TransformPoint(Vector3.UnitY));
    }

    [Fact]
    public void ReparentingKeepsEitherPlacementAndChildrenFollowTheirParent()
    {
        var parent = new SceneObject(
            "Parent",
            new()
            {
                LocalPosition = new(1, 2, 3),
                LocalScale = new(2),
                LocalEulerAngles = new(0, 0, 90),
            }
        ).Transform;
        var local = new SceneObject("Local", new() { LocalPosition = Vector3.UnitX }).Transform;
        var world = new SceneObject("World", new() { LocalPosition = Vector3.UnitX }).Transform;

        local.SetParent(parent);
        world.SetParent(parent, keepWorldPlacement: true);
        // Its local (1, 0, 0) is doubled to (2, 0, 0), turned to (0, 2, 0) and moved by (1, 2, 3).
        // The other object kept its place in the world, so its local values were recalculated
        // instead.
        AssertNear(new(1, 4, 3), local.Position);
        AssertNear(Vector3.UnitX, world.Position);
        AssertNear(Vector3.One, world.WorldScale);

        parent.LocalPosition += Vector3.UnitZ;
        AssertNear(new(1, 0, 1), world.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, found {actual}");
}

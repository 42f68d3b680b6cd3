namespace Pipfall.Platform;

/// <summary>The little arithmetic that the standard library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Where <paramref name="value"/> lies from <paramref name="from"/> (0) to <paramref name="to"/> (1), clamped.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps into 0 up to, but not including, <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? wrapped : 0;
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}

/// <summary>Angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle in 0..360, with x the one within a quarter turn of 0.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var cosX = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var x = MathF.Atan2(-m.M32, cosX);
        // Looking straight up or down, y and z turn about the same axis: y takes all of it.
        var (y, z) =
            cosX > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new(Wrapped(x), Wrapped(y), Wrapped(z));
    }

    // Rounded, so that float noise around 0 and 180 does not send an animation the other way round.
    private static float Wrapped(float radians) => Maths.Repeat(MathF.Round(float.RadiansToDegrees(radians), 3), 360);
}

using System.Text;

namespace Pipfall.Game.Puzzle;

/// <summary>Angles and comparisons.</summary>
public static class MathExtension
{
    /// <summary>The same angle in degrees, above -180 and up to 180.</summary>
    public static float To180Rotation(this float a)
    {
        var turn = Math.Clamp(a - 360 * MathF.Floor(a / 360), 0, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Within the tolerance either absolutely or, when neither is zero, relative to their size.</summary>
    public static bool NearlyEqual(this float a, float b, float tolerance)
    {
        var difference = MathF.Abs(a - b);
        return difference < tolerance || (a != 0 && b != 0 && difference / (MathF.Abs(a) + MathF.Abs(b)) < tolerance);
    }
}

/// <summary>Compares floats.</summary>
public static class FloatExtension
{
    public static bool AlmostEquals(this float float1, float float2, float precision) =>
        MathF.Abs(float1 - float2) <= precision;
}

/// <summary>Normalises Euler angles.</summary>
public static class Vector3Extension
{
    public static Vector3 To180Rotations(this Vector3 angles) =>
        new(angles.X.To180Rotation(), angles.Y.To180Rotation(), angles.Z.To180Rotation());
}

/// <summary>Treats a four-vector as two pairs.</summary>
public static class Vector4Extension
{
    public static Vector2 GetXY(this Vector4 vector4) => new(vector4.X, vector4.Y);

    public static Vector2 GetZW(this Vector4 vector4) => new(vector4.Z, vector4.W);

    public static Vector4 From2Vector2(Vector2 xy, Vector2 zw) => new(xy, zw.X, zw.Y);
}

/// <summary>Converts counts of milliseconds, rounding halves to even, and prints counts of bytes.</summary>
public static class LongExtension
{
    private static readonly string[] ByteUnits = ["B", "KB", "MB", "GB", "TB", "PB", "EB"];

    public static long ToDays(this long miliseconds) => Convert.ToInt64(Span(miliseconds).TotalDays);

    public static long ToHours(this long miliseconds) => Convert.ToInt64(Span(miliseconds).TotalHours);

    public static long ToMinutes(this long miliseconds) => Convert.ToInt64(Span(miliseconds).TotalMinutes);

    public static long ToSeconds(this long miliseconds) => Convert.ToInt64(Span(miliseconds).TotalSeconds);

    public static string ToPrettyPrintBytes(this long numBytes)
    {
        if (numBytes < 1024)
            return FormattableString.Invariant($"{numBytes} {ByteUnits[0]}");

        var unit = (int)long.Log2(numBytes) / 10;
        return FormattableString.Invariant($"{numBytes / Math.Pow(1024, unit):0.##} {ByteUnits[unit]}");
    }

    public static string ToPrettyPrintBytesInMegaBytes(this long numBytes) =>
        FormattableString.Invariant($"{numBytes / (1024.0 * 1024):0.0}");

    private static TimeSpan Span(long miliseconds) => new(checked(miliseconds * TimeSpan.TicksPerMillisecond));
}

/// <summary>Converts dates.</summary>
public static class DateTimeExtension
{
    /// <summary>Reads the value as UTC whatever its kind.</summary>
    public static long AsMillisecondsFromEpoch(this DateTime dateTime) =>
        new DateTimeOffset(dateTime.Ticks, TimeSpan.Zero).ToUnixTimeMilliseconds();
}

/// <summary>Exports texts.</summary>
public static class StringExtension
{
    public static string ToBase64(this string input) => Convert.ToBase64String(Encoding.UTF8.GetBytes(input));

    public static void CopyToClipboard(this string str) => Application.Clipboard = str;
}

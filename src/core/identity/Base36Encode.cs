namespace Pipfall.Core;

/// <summary>Writes bytes as digits and capital letters.</summary>
public static class Base36Encode
{
    private const string BASE36_DIGITS = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The absolute value of the bytes as a little-endian signed integer; zero gives the empty text.</summary>
    public static string ToBase36String(byte[] bytes)
    {
        var digits = new Stack<char>();
        for (var value = BigInteger.Abs(new BigInteger(bytes)); !value.IsZero; value /= BASE36_DIGITS.Length)
            digits.Push(BASE36_DIGITS[(int)(value % BASE36_DIGITS.Length)]);
        return string.Concat(digits);
    }
}

namespace Pipfall.Core;

/// <summary>Arithmetic that the language's operators get wrong for calendars.</summary>
public static class CorvathMath
{
    /// <summary>The remainder, which for a positive <paramref name="m"/> lies in 0 to m - 1 whatever the sign of x.</summary>
    public static int Modulo(int x, int m)
    {
        // The one division that overflows is int.MinValue by -1.
        var remainder = m == -1 ? 0 : x % m;
        return remainder < 0 ? remainder + m : remainder;
    }
}

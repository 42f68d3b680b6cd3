using System.Globalization;

namespace Pipfall.Tests;

/// <summary>How much longer than usual the randomised tests run.</summary>
public static class Soak
{
    public static int Multiplier { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("PIPFALL_SOAK"), CultureInfo.InvariantCulture, out var times)
            ? times
            : 1;
}

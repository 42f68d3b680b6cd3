using System.Globalization;

namespace Pipfall.Tests;

/// <summary>How the environment varies the randomised tests.</summary>
public static class Soak
{
    /// <summary>How much longer than usual they run.</summary>
    public static int Multiplier { get; } = Read("PIPFALL_SOAK");

    /// <summary>Which of their runs the whole-game tests play.</summary>
    public static int Seed { get; } = Read("PIPFALL_SEED");

    private static int Read(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var number)
            ? number
            : 1;
}

namespace Pipfall.Game.Puzzle;

/// <summary>The one source of every random choice on a board.</summary>
public interface IRandomSource
{
    int seed { get; }

    /// <summary>From 0 to 1; rounding to single precision can reach 1 itself.</summary>
    float NextFloat();
    float NextFloat(float min, float max);
    int NextInt();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    int NextInt(int min, int max);
}

/// <summary>A random source whose whole sequence follows from its seed.</summary>
public sealed class SystemRandomSource(int seedValue) : IRandomSource
{
    private readonly SubtractiveRandom _rng = new(seedValue);

    /// <summary>Seeds from the low bits of the local time.</summary>
    public SystemRandomSource()
        : this((int)Clock.Now.Ticks) { }

    public int seed { get; } = seedValue;

    public float NextFloat() => (float)_rng.NextDouble();

    public float NextFloat(float min, float max) => (max - min) * NextFloat() + min;

    public int NextInt() => _rng.Next();

    public int NextInt(int min, int max) => _rng.Next(min, max);
}

/// <summary>How much a deal is expected to cost the player.</summary>
public enum LevelCost : byte
{
    SuperFree = 0,
    Free = 1,
    Cheap = 2,
    Expensive = 3,
    SuperExpensive = 4,
}

/// <summary>The seed that a board was dealt with, kept for saved games and reports.</summary>
public readonly record struct LevelSeed(bool hasCostAnnotation, LevelCost cost, int seed);

/// <summary>Random picks.</summary>
public static class RandomExtension
{
    public static T GetRandomElementByWeight<T>(
        this T[]? input,
        Func<float, float, float> getRandomInRange,
        Func<T, float> getWeight
    )
    {
        if (input is null or [])
            throw new InvalidOperationException(
                "Cannot get random by weight from collection since collection is empty"
            );

        var target = getRandomInRange(0, (float)input.Sum(element => (double)getWeight(element)));
        var sum = 0f;
        foreach (var element in input)
        {
            sum += getWeight(element);
            if (sum >= target)
                return element;
        }
        return input[0];
    }
}

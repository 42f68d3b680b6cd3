/*
 * Produces a repeatable sequence of numbers from a seed. The constructor fills slots 1 to 55 of a
 * table and mixes them in four passes; slot 0 stays unused. Each Next() subtracts one slot from
 * another, stores the result and moves both indices on, so every draw changes the state behind
 * later ones.
 */
namespace Pipfall.Core;

/// <summary>Knuth's subtractive generator. Each day's level and every saved puzzle depend on its exact sequence.</summary>
public sealed class SubtractiveRandom
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161803398;
    private const int Last = 55;

    private readonly int[] _table = new int[Last + 1];
    private int _target;
    /// <summary>
    /// The indices advance before use, so the first draw takes slot 1 minus slot 22.
    /// </summary>
    private int _lagged = 21;

    public SubtractiveRandom()
        : this(Chance.Range(0, int.MaxValue)) { }

    public SubtractiveRandom(int seed)
    {
        // Math.Abs throws on int.MinValue, so that seed shares int.MaxValue's sequence.
        var previous = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var current = 1;
        _table[Last] = previous;
        for (var i = 1; i < Last; i++)
        {
            // 21 and 55 share no factor, so each slot from 1 to 54 is filled once: 21, 42, 8 and
            // so on.
            _table[21 * i % Last] = current;
            (previous, current) = (current, Subtract(previous, current));
        }

        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= Last; i++)
                _table[i] = Subtract(_table[i], _table[1 + (i + 30) % Last]);
        }
    }

    /// <summary>One raw draw, from 0 up to but not including <see cref="int.MaxValue"/>.</summary>
    public int Next()
    {
        _target = _target == Last ? 1 : _target + 1;
        _lagged = _lagged == Last ? 1 : _lagged + 1;
        var difference = _table[_target] - _table[_lagged];
        return _table[_target] = difference switch
        {
            Modulus => Modulus - 1,
            < 0 => difference + Modulus,
            _ => difference,
        };
    }

    /// <summary>
    /// A bound of 0 returns 0 but still uses up a draw.
    /// </summary>
    public int Next(int bound) =>
        bound >= 0
            ? (int)(Sample() * bound)
            : throw new ArgumentOutOfRangeException(nameof(bound), $"'{nameof(bound)}' must not be negative.");

    public int Next(int minValue, int maxValue)
    {
        if (minValue > maxValue)
            throw new ArgumentOutOfRangeException(
                nameof(minValue),
                $"'{nameof(minValue)}' cannot be greater than {nameof(maxValue)}."
            );

        var range = (long)maxValue - minValue;
        // Wider ranges take two draws instead of one, which shifts the rest of the sequence.
        return range <= int.MaxValue
            ? (int)(Sample() * range) + minValue
            : (int)((long)(WideSample() * range) + minValue);
    }

    public double NextDouble() => Sample();

    // A product with the reciprocal: dividing would round differently.
    private double Sample() => Next() * (1.0 / Modulus);

    private double WideSample()
    {
        var magnitude = Next();
        var signed = Next() % 2 == 0 ? -magnitude : magnitude;
        return (signed + 2147483646.0) / 4294967293.0;
    }

    private static int Subtract(int a, int b) => a - b < 0 ? a - b + Modulus : a - b;
}

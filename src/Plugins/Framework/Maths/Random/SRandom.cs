using System;
using System.Globalization;

namespace Quv.Maths;

/// <summary>
/// A reproducible linear congruential generator on a 64-bit state: state × 1103515245 + 12345
/// (wrapping), output the state divided by 65536, cut to a signed 32-bit value. Two generators of one
/// seed give one sequence. The ranged draws use the signed remainder, so they can be negative.
/// </summary>
public class SRandom
{
    public SRandom(int seed) => Seed = seed;

    /// <summary>The generator state.</summary>
    public long Seed { get; protected set; }

    /// <summary>Steps the state; the raw output, which may be negative.</summary>
    public int Next()
    {
        Seed = unchecked((Seed * 1103515245) + 12345);
        return unchecked((int)(Seed / 65536));
    }

    /// <summary>The raw output modulo <paramref name="max"/>, with the output's sign: a value in (−max, max).</summary>
    public int Next(int max) => Next() % max;

    /// <summary>min + (raw output modulo (max − min)); max below min is refused before the state changes.</summary>
    public int Next(int min, int max)
    {
        if (max < min)
        {
            throw new ArgumentOutOfRangeException(nameof(min), string.Format(CultureInfo.InvariantCulture, "'{0}' cannot be greater than {1}.", min, max));
        }

        return unchecked(min + (Next() % (max - min)));
    }
}

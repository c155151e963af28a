using System;

namespace Quv.Maths.Noise;

/// <summary>
/// Seeded one- and two-dimensional value noise with cubic interpolation between lattice values,
/// optional tiling periods (in lattice cells) and a lattice spacing (<c>octave</c>). The same seed,
/// spacing, periods and coordinates always give the same value. All integer arithmetic wraps in 32 bits.
/// </summary>
/// <remarks>
/// A spacing or a period below 1 has no meaning (it would divide by zero or flip the lattice) and is
/// refused with an argument-out-of-range error. Periods tile with the signed remainder, so cells left
/// of 0 do not repeat the cells right of it.
/// </remarks>
public class CubicNoise
{
    public const int RndA = 134775813;
    public const int RndB = 1103515245;

    private readonly int _seed;
    private readonly int _octave;
    private readonly int _periodX;
    private readonly int _periodY;

    public CubicNoise(int seed, int octave, int periodX, int periodY)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(octave, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(periodX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(periodY, 1);
        _seed = seed;
        _octave = octave;
        _periodX = periodX;
        _periodY = periodY;
    }

    public CubicNoise(int seed, int octave)
        : this(seed, octave, int.MaxValue, int.MaxValue)
    {
    }

    /// <summary>Noise at <paramref name="x"/>, about 1/6 to 5/6 in range.</summary>
    public float Sample(float x)
    {
        float scaled = x / _octave;
        int xi = (int)MathF.Floor(scaled);
        float fraction = scaled - xi;
        return (Interpolate(
            Randomize(_seed, Tile(xi - 1, _periodX), 0),
            Randomize(_seed, Tile(xi, _periodX), 0),
            Randomize(_seed, Tile(xi + 1, _periodX), 0),
            Randomize(_seed, Tile(xi + 2, _periodX), 0),
            fraction) * 0.666666f) + 0.166666f;
    }

    /// <summary>Noise at (<paramref name="x"/>, <paramref name="y"/>), about 0 to 1 in range.</summary>
    public float Sample(float x, float y)
    {
        float scaledX = x / _octave;
        float scaledY = y / _octave;
        int xi = (int)MathF.Floor(scaledX);
        int yi = (int)MathF.Floor(scaledY);
        float fx = scaledX - xi;
        float fy = scaledY - yi;
        int x0 = Tile(xi - 1, _periodX);
        int x1 = Tile(xi, _periodX);
        int x2 = Tile(xi + 1, _periodX);
        int x3 = Tile(xi + 2, _periodX);
        Span<float> rows = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            int row = Tile(yi - 1 + i, _periodY);
            rows[i] = Interpolate(
                Randomize(_seed, x0, row),
                Randomize(_seed, x1, row),
                Randomize(_seed, x2, row),
                Randomize(_seed, x3, row),
                fx);
        }

        return (Interpolate(rows[0], rows[1], rows[2], rows[3], fy) * 0.5f) + 0.25f;
    }

    /// <summary>The lattice value at (x, y), in [−1, 1).</summary>
    private static float Randomize(int seed, int x, int y)
    {
        unchecked
        {
            int value = (((x ^ y) * RndA) ^ (seed + x)) * (((RndB * x) << 16) ^ ((RndB * y) - RndA));
            return value / 2147483647f;
        }
    }

    private static int Tile(int coordinate, int period) => coordinate % period;

    /// <summary>The cubic through four lattice values: b at 0, c at 1.</summary>
    private static float Interpolate(float a, float b, float c, float d, float x)
    {
        float p = (d - c) - (a - b);
        return (x * ((x * ((x * p) + ((a - b) - p))) + (c - a))) + b;
    }
}

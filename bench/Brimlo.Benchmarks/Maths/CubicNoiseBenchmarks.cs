/*
 * Measures noise sampling in three loops of 262,144 samples each, so their times can be compared
 * directly. The samplers are built once as fields, which keeps construction out of the
 * measurement. Each loop returns its sum so that the samples count as used.
 */
using BenchmarkDotNet.Attributes;
using Quv.Maths.Noise;

namespace Brimlo.Benchmarks.Maths;

/// <summary><see cref="CubicNoise"/> sampled over a 512 x 512 grid (two-dimensional), and along 262,144 points (one-dimensional).</summary>
[MemoryDiagnoser]
public class CubicNoiseBenchmarks
{
    private const int Size = 512;

    private readonly CubicNoise _noise = new(1234, 16);
    /// <summary>
    /// Shares its first two arguments with the plain sampler, so the grid benchmarks differ only in
    /// the tiling.
    /// </summary>
    private readonly CubicNoise _tiled = new(1234, 16, 8, 8);

    [Benchmark(Baseline = true, Description = "Sample(x, y) over 512 x 512")]
    public float Grid()
    {
        float sum = 0f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                sum += _noise.Sample(x, y);
            }
        }

        return sum;
    }

    [Benchmark(Description = "Sample(x, y) over 512 x 512, tiled 8 x 8")]
    public float TiledGrid()
    {
        float sum = 0f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                sum += _tiled.Sample(x, y);
            }
        }

        return sum;
    }

    [Benchmark(Description = "Sample(x) at 262,144 points")]
    public float Line()
    {
        float sum = 0f;
        for (int i = 0; i < Size * Size; i++)
        {
            // Quarter steps run from 0 to 65,535.75 and are exact in a float.
            sum += _noise.Sample(i * 0.25f);
        }

        return sum;
    }
}

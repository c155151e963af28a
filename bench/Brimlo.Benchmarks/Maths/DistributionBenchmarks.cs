/*
 * Times random draws from several generators, each benchmark making the same number of draws in a
 * plain loop. Seed resets the two shared generators before an iteration, while
 * PseudoRandomDistribution and Congruential also create an object of their own inside the measured
 * method. The returned sums and counts have no meaning beyond keeping the draws from being
 * optimised away.
 */
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Quv.Maths;
using Quv.Util;

namespace Brimlo.Benchmarks.Maths;

/// <summary>1,000,000 seeded draws of each distribution of the maths and random utilities.</summary>
[MemoryDiagnoser]
public class DistributionBenchmarks
{
    /// <summary>
    /// Doubles as OperationsPerInvoke, so results are reported per draw; a loop of another length
    /// would skew them.
    /// </summary>
    private const int Draws = 1_000_000;

    private static readonly string[] Items = { "a", "b", "c", "d", "e" };
    /// <summary>
    /// The weights line up with Items by position and total 16. The zero for "c" brings an entry
    /// without weight into the measurement.
    /// </summary>
    private static readonly List<int> IntWeights = new() { 5, 1, 0, 3, 7 };
    /// <summary>
    /// The same proportions as the integer weights, totalling 1.6, so the first entry is 5 / 16 =
    /// 0.5 / 1.6 = 0.3125 of the total in both lists.
    /// </summary>
    private static readonly List<float> FloatWeights = new() { 0.5f, 0.1f, 0f, 0.3f, 0.7f };

    /// <summary>
    /// An iteration setup without a target runs before each iteration of all the benchmarks here,
    /// so they start from the same seeds.
    /// </summary>
    [IterationSetup]
    public void Seed()
    {
        RandUtil.SetRandSeed(1234);
        Engine.EngineRandom.InitState(1234);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Draws, Description = "RandUtil.RandInt(0, 100)")]
    public int UniformInt()
    {
        int sum = 0;
        for (int i = 0; i < Draws; i++)
        {
            sum += RandUtil.RandInt(0, 100);
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws, Description = "RandUtil.RandFloat(-1, 1)")]
    public float UniformFloat()
    {
        float sum = 0f;
        for (int i = 0; i < Draws; i++)
        {
            sum += RandUtil.RandFloat(-1f, 1f);
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws, Description = "RandUtil.Random, integer weights")]
    public int WeightedInt()
    {
        int length = 0;
        for (int i = 0; i < Draws; i++)
        {
            // The items are one character long, so each draw adds 1; reading Length merely uses
            // the result.
            length += RandUtil.Random(Items, IntWeights).Length;
        }

        return length;
    }

    [Benchmark(OperationsPerInvoke = Draws, Description = "RandUtil.Random, float weights")]
    public int WeightedFloat()
    {
        int length = 0;
        for (int i = 0; i < Draws; i++)
        {
            length += RandUtil.Random(Items, FloatWeights).Length;
        }

        return length;
    }

    [Benchmark(OperationsPerInvoke = Draws, Description = "PRD(0.25).Check")]
    public int PseudoRandomDistribution()
    {
        // Created once per invocation and kept across the loop, so one object answers all the
        // checks.
        var prd = new PRD(0.25f);
        int hits = 0;
        for (int i = 0; i < Draws; i++)
        {
            if (prd.Check())
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(OperationsPerInvoke = Draws, Description = "SRandom.Next(0, 100)")]
    public int Congruential()
    {
        var generator = new SRandom(1234);
        int sum = 0;
        for (int i = 0; i < Draws; i++)
        {
            sum += generator.Next(0, 100);
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws, Description = "MathUtil.GetRandPosInTriangle")]
    public float TrianglePoints()
    {
        // A right triangle in the plane y = 0 with legs of length 4, so X lies between 0 and 4.
        var a = new Engine.Vector3(0f, 0f, 0f);
        var b = new Engine.Vector3(4f, 0f, 0f);
        var c = new Engine.Vector3(0f, 0f, 4f);
        float sum = 0f;
        for (int i = 0; i < Draws; i++)
        {
            sum += MathUtil.GetRandPosInTriangle(a, b, c).X;
        }

        return sum;
    }
}

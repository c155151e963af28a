using System;
using Engine;
using Quv.Security;

namespace Quv.Maths;

/// <summary>
/// A pseudo-random distribution: a success test whose chance starts at <see cref="C"/> and grows by
/// <see cref="C"/> with every failure (C × K on the K-th attempt), back to C after a success, with C
/// tuned so that the long-run success rate matches <see cref="Probability"/> within 0.01. The values are
/// kept masked in memory. Not synchronised; the shared generator is the engine's random stream
/// "Quv.Maths.PRD", so one engine seed replays it.
/// </summary>
/// <remarks>
/// <see cref="CalcPFromC"/> answers 0 for an increment that is not positive (the weighted attempt
/// count would never end), and <see cref="CalcCFromP"/> stops its bisection after
/// <see cref="MaxBisections"/> halvings with the best increment so far.
/// </remarks>
public class PRD
{
    /// <summary>How many halvings <see cref="CalcCFromP"/> makes at most.</summary>
    public const int MaxBisections = 64;

    private static readonly RandomStream Stream = new("Quv.Maths.PRD");

    public PRD(float targetProbability)
    {
        float probability = Math.Clamp(float.IsNaN(targetProbability) ? 0f : targetProbability, 0f, 1f);
        Probability = probability;
        C = CalcCFromP(probability);
        KMax = (int)(1f / C.Value);
        K = 1;
    }

    /// <summary>The shared draw source of every distribution.</summary>
    public static System.Random Rand => Stream.Random;

    /// <summary>The target probability, limited to [0, 1].</summary>
    public cFloat Probability { get; private set; }

    /// <summary>The chance increment.</summary>
    public cFloat C { get; private set; }

    /// <summary>The attempt counter: 1 right after a success.</summary>
    public cInt K { get; private set; }

    /// <summary>The counter limit, ⌊1 / C⌋.</summary>
    public cInt KMax { get; private set; }

    /// <summary>The chance of the next attempt, C × K.</summary>
    public cFloat PK => C.Value * K.Value;

    /// <summary>One attempt: a success resets the counter, a failure raises it (back to 1 on reaching <see cref="KMax"/>).</summary>
    public bool Check()
    {
        float draw = (float)Rand.NextDouble();
        int k = K.Value;
        if (C.Value * k >= draw)
        {
            K = 1;
            return true;
        }

        k++;
        K = k >= KMax.Value ? 1 : k;
        return false;
    }

    /// <summary>The increment whose distribution succeeds at <paramref name="probability"/> within <paramref name="eps"/>, by bisection on [0, 1].</summary>
    public static float CalcCFromP(float probability, float eps = 0.01f)
    {
        double low = 0d;
        double high = 1d;
        double mid = 0.5d;
        for (int i = 0; i < MaxBisections; i++)
        {
            mid = (low + high) * 0.5d;
            double p = CalcPFromC((float)mid);
            if (Math.Abs(p - probability) <= eps)
            {
                break;
            }

            if (p < probability)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return (float)mid;
    }

    /// <summary>The success rate of the distribution with increment <paramref name="c"/>: 1 over the expected number of attempts.</summary>
    public static float CalcPFromC(float c)
    {
        if (!(c > 0f))
        {
            return 0f;
        }

        double sum = 0d;
        double noSuccessYet = 1d;
        for (int n = 1; ; n++)
        {
            double chance = n * (double)c;
            sum += noSuccessYet * n * chance;
            if (chance >= 1d)
            {
                break;
            }

            noSuccessYet *= 1d - chance;
        }

        return (float)(1d / sum);
    }
}

using System;

namespace Quv.Glentra;

/// <summary>
/// The shared arithmetic of the eases. Transcendental functions run in double on the float
/// argument and are narrowed back, everything else stays in float, so the tables come out the same
/// on every machine.
/// </summary>
internal static class EaseMath
{
    public const float BackOvershoot = 1.70158f;
    public const float BackOvershootInOut = 2.5949094f;

    // Elastic period and phase are double constants; the whole wave argument is computed in double.
    private const double ElasticPeriod = 0.3;
    private const double ElasticPhase = 0.075;

    public static float Sin(float x) => (float)Math.Sin(x);

    public static float Cos(float x) => (float)Math.Cos(x);

    public static float Sqrt(float x) => (float)Math.Sqrt(x);

    public static float Pow(float x, float y) => (float)Math.Pow(x, y);

    public static float ElasticWave(float v) => (float)Math.Sin((v - ElasticPhase) * (2.0 * Math.PI) / ElasticPeriod);

    /// <summary>
    /// The wave count of a strength: negative gives the base, above 1 counts as 1, and the nearest
    /// integer is taken with halves going to the even neighbour.
    /// </summary>
    public static int StrengthToCount(float strength, float countBase, float span)
    {
        float x = strength < 0f ? countBase : MathF.Min(strength, 1f) * span + countBase;
        return (int)MathF.Round(x, MidpointRounding.ToEven);
    }
}

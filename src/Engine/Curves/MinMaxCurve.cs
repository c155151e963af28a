using System;

namespace Engine;

/// <summary>
/// A value that is a constant, a curve, or a random pick between two constants or two curves (the
/// pick is the caller's lerp factor). Curves are scaled by <see cref="CurveMultiplier"/>; constants
/// are not. In <see cref="MinMaxCurveMode.Constant"/> mode <see cref="Constant"/> is the same as
/// <see cref="ConstantMax"/>, and in curve mode <see cref="Curve"/> is <see cref="CurveMax"/>.
/// </summary>
public struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMin = 0f;
        ConstantMax = constant;
        CurveMultiplier = 1f;
        CurveMin = null;
        CurveMax = null;
    }

    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
        CurveMultiplier = 1f;
        CurveMin = null;
        CurveMax = null;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        Mode = MinMaxCurveMode.Curve;
        ConstantMin = 0f;
        ConstantMax = 0f;
        CurveMultiplier = multiplier;
        CurveMin = null;
        CurveMax = curve;
    }

    public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max)
    {
        Mode = MinMaxCurveMode.TwoCurves;
        ConstantMin = 0f;
        ConstantMax = 0f;
        CurveMultiplier = multiplier;
        CurveMin = min;
        CurveMax = max;
    }

    public MinMaxCurveMode Mode { readonly get; set; }

    public float ConstantMin { readonly get; set; }

    public float ConstantMax { readonly get; set; }

    public float Constant
    {
        readonly get => ConstantMax;
        set => ConstantMax = value;
    }

    public float CurveMultiplier { readonly get; set; }

    public AnimationCurve? CurveMin { readonly get; set; }

    public AnimationCurve? CurveMax { readonly get; set; }

    public AnimationCurve? Curve
    {
        readonly get => CurveMax;
        set => CurveMax = value;
    }

    /// <summary>The value at the curve's time 0..1 with the maximum picked (a lerp factor of 1).</summary>
    public readonly float Evaluate(float time) => Evaluate(time, 1f);

    /// <summary>
    /// The value at <paramref name="time"/>; <paramref name="lerpFactor"/> (0..1) blends from the
    /// minimum to the maximum in the two-value modes. A missing curve reads as 0.
    /// </summary>
    public readonly float Evaluate(float time, float lerpFactor)
    {
        switch (Mode)
        {
            case MinMaxCurveMode.Constant:
                return ConstantMax;
            case MinMaxCurveMode.TwoConstants:
                return MathX.Lerp(ConstantMin, ConstantMax, lerpFactor);
            case MinMaxCurveMode.Curve:
                return (CurveMax?.Evaluate(time) ?? 0f) * CurveMultiplier;
            case MinMaxCurveMode.TwoCurves:
                float min = CurveMin?.Evaluate(time) ?? 0f;
                float max = CurveMax?.Evaluate(time) ?? 0f;
                return MathX.Lerp(min, max, lerpFactor) * CurveMultiplier;
            default:
                throw new InvalidOperationException("Unknown curve mode " + Mode + ".");
        }
    }

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}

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
    /// <summary>Makes a constant value (<see cref="ConstantMax"/>); also what a float converts to.</summary>
    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMin = 0f;
        ConstantMax = constant;
        CurveMultiplier = 1f;
        CurveMin = null;
        CurveMax = null;
    }

    /// <summary>Makes a random pick between two constants.</summary>
    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
        CurveMultiplier = 1f;
        CurveMin = null;
        CurveMax = null;
    }

    /// <summary>Makes a curve scaled by <paramref name="multiplier"/>; the curve is shared, not copied.</summary>
    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        Mode = MinMaxCurveMode.Curve;
        ConstantMin = 0f;
        ConstantMax = 0f;
        CurveMultiplier = multiplier;
        CurveMin = null;
        CurveMax = curve;
    }

    /// <summary>
    /// Makes a random pick between two curves, scaled by <paramref name="multiplier"/>; the curves are shared, not
    /// copied.
    /// </summary>
    public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max)
    {
        Mode = MinMaxCurveMode.TwoCurves;
        ConstantMin = 0f;
        ConstantMax = 0f;
        CurveMultiplier = multiplier;
        CurveMin = min;
        CurveMax = max;
    }

    /// <summary>Which of the values is used; the constructors set it.</summary>
    public MinMaxCurveMode Mode { readonly get; set; }

    /// <summary>The lower constant of a two-constant pick (ignored in the other modes).</summary>
    public float ConstantMin { readonly get; set; }

    /// <summary>The constant of constant mode, or the upper one of a two-constant pick.</summary>
    public float ConstantMax { readonly get; set; }

    /// <summary>The constant of constant mode: the same value as <see cref="ConstantMax"/>.</summary>
    public float Constant
    {
        readonly get => ConstantMax;
        set => ConstantMax = value;
    }

    /// <summary>
    /// Multiplies the curves' values (1 from the constant constructors; 0 in <c>default</c>); constants are not
    /// multiplied.
    /// </summary>
    public float CurveMultiplier { readonly get; set; }

    /// <summary>The lower curve of a two-curve pick; shared, not copied.</summary>
    public AnimationCurve? CurveMin { readonly get; set; }

    /// <summary>The curve of curve mode, or the upper one of a two-curve pick; shared, not copied.</summary>
    public AnimationCurve? CurveMax { readonly get; set; }

    /// <summary>The curve of curve mode: the same as <see cref="CurveMax"/>.</summary>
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

    /// <summary>A constant value, so a plain number works wherever a curve setting is taken.</summary>
    public static implicit operator MinMaxCurve(float constant) => new(constant);
}

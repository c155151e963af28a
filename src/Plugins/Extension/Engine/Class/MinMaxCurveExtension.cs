using System;
using Engine;

namespace Quv.Extension;

/// <summary>The largest and smallest value a min-max curve can give, by its mode (the curve multiplier is not applied).</summary>
public static class MinMaxCurveExtension
{
    public static float GetMaxValue(this MinMaxCurve minMaxCurve) => minMaxCurve.Mode switch
    {
        MinMaxCurveMode.Constant => minMaxCurve.Constant,
        MinMaxCurveMode.Curve => Max(minMaxCurve.Curve),
        MinMaxCurveMode.TwoCurves => Math.Max(Max(minMaxCurve.CurveMin), Max(minMaxCurve.CurveMax)),
        MinMaxCurveMode.TwoConstants => minMaxCurve.ConstantMax,
        _ => -1f,
    };

    public static float GetMinValue(this MinMaxCurve minMaxCurve) => minMaxCurve.Mode switch
    {
        MinMaxCurveMode.Constant => minMaxCurve.Constant,
        MinMaxCurveMode.Curve => Min(minMaxCurve.Curve),
        MinMaxCurveMode.TwoCurves => Math.Min(Min(minMaxCurve.CurveMin), Min(minMaxCurve.CurveMax)),
        MinMaxCurveMode.TwoConstants => minMaxCurve.ConstantMin,
        _ => -1f,
    };

    // A missing curve has no keys.
    private static float Max(AnimationCurve? curve) => curve?.GetMaxValue() ?? float.MinValue;

    private static float Min(AnimationCurve? curve) => curve?.GetMinValue() ?? float.MaxValue;
}

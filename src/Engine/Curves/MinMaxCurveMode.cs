namespace Engine;

/// <summary>Where a <see cref="MinMaxCurve"/> takes its value from.</summary>
public enum MinMaxCurveMode
{
    /// <summary>One constant.</summary>
    Constant = 0,
    /// <summary>One curve, times the multiplier.</summary>
    Curve = 1,
    /// <summary>A pick between two curves, times the multiplier.</summary>
    TwoCurves = 2,
    /// <summary>A pick between two constants.</summary>
    TwoConstants = 3,
}

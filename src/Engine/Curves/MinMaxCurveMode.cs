namespace Engine;

/// <summary>Where a <see cref="MinMaxCurve"/> takes its value from.</summary>
public enum MinMaxCurveMode
{
    Constant = 0,
    Curve = 1,
    TwoCurves = 2,
    TwoConstants = 3,
}

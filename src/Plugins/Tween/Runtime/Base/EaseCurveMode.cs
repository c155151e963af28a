namespace Quv.Glentra;

/// <summary>How a tweener's custom curve was drawn; only the curve setter converts it.</summary>
public enum EaseCurveMode
{
    TimePosition = 0,
    TimeVelocity = 1,
    TimeAcceleration = 2,
}

namespace Quv.Glentra;

/// <summary>Which engine delta advances an animation.</summary>
public enum TimeMode
{
    Normal = 0,
    UnScaled = 1,
    Smooth = 2,
}

namespace Quv.Glentra;

/// <summary>How Euler angles interpolate: through rotations (results in 0..360) or as plain numbers.</summary>
public enum AngleMode
{
    Clamp360 = 0,
    Beyond360 = 1,
}

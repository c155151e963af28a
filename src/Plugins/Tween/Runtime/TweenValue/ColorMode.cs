namespace Quv.Glentra;

/// <summary>Whether a colour tween interpolates its two ends or evaluates a gradient.</summary>
public enum ColorMode
{
    FromTo = 0,
    Gradient = 1,
}

namespace Quv.Frame;

/// <summary>Whether a window was last shown or hidden.</summary>
public enum UIWindowsSate
{
    Show = 0,
    Hide = 1,
}

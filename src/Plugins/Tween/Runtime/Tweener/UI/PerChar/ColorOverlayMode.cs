namespace Quv.Glentra;

/// <summary>How an effect colour combines with a vertex colour, channel by channel.</summary>
public enum ColorOverlayMode
{
    Multiply = 0,
    Add = 1,
    Minus = 2,
}

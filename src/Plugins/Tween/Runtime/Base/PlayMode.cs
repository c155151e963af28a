namespace Quv.Glentra;

/// <summary>How an animation repeats its passes.</summary>
public enum PlayMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}

namespace Quv.Frame;

/// <summary>How an entry breaks a breakable: every piece (All), or the pieces within reach of the entering body (Partial).</summary>
public enum ItemBreakMode
{
    All = 0,
    Partial = 1,
}

namespace Quv.Glentra;

/// <summary>How an editor shows a tweener's window; no run-time effect.</summary>
public enum DurationMode
{
    DurationDelay = 0,
    FromTo = 1,
}

using System.Collections;

namespace Engine;

/// <summary>
/// A wait decided by the script: the routine runner asks <see cref="KeepWaiting"/> once when the wait
/// is handed out (false goes straight on) and then once per routine pass, from the next frame on.
/// </summary>
/// <remarks>
/// It is also an enumerator that hands out nothing while it keeps waiting, so code that steps nested
/// routines by itself treats it like any other nested routine and gets the same timing.
/// </remarks>
public abstract class CustomWait : IEnumerator
{
    /// <summary>True while the routine should stay parked.</summary>
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    /// <summary>Waits have no position to rewind; nothing to do.</summary>
    public virtual void Reset()
    {
    }
}

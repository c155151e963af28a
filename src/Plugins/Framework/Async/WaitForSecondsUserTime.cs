using System;
using Engine;

namespace Quv.Async;

/// <summary>
/// A wait object that sums a caller-supplied clock. It stops waiting once the sum is strictly greater
/// than <see cref="WaitTime"/> (a NaN stops it too) and stays stopped: one object serves one wait.
/// </summary>
public sealed class WaitForSecondsUserTime : CustomWait
{
    private float _timer;

    /// <summary>Sums the scaled frame time.</summary>
    public WaitForSecondsUserTime(float time)
        : this(time, static () => Time.DeltaTime)
    {
    }

    public WaitForSecondsUserTime(float time, Func<float> deltaTimeGetter)
    {
        WaitTime = time;
        DeltaTimeGetter = deltaTimeGetter;
    }

    public float WaitTime { get; set; }

    public Func<float> DeltaTimeGetter { get; set; }

    public override bool KeepWaiting
    {
        get
        {
            if (_timer <= WaitTime)
            {
                _timer += DeltaTimeGetter();
            }

            return _timer <= WaitTime;
        }
    }
}

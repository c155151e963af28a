using System;
using Engine;

namespace Quv.Timers;

/// <summary>
/// One scheduled callback of the <see cref="Timer"/>: an optional delay, then calls at an interval, a
/// given number of times (0: without end), in scaled or unscaled frame time.
/// </summary>
/// <remarks>
/// An event disables itself before its last call runs, so a one-shot whose action throws is still
/// disabled and never runs again. A daily event (made by <see cref="Timer.UpdateTimer"/>) recomputes
/// its wait from the wall clock after each call, so frame time that drifts from the clock, or a
/// suspended application, does not shift its hour.
/// </remarks>
public sealed class TimerEvent
{
    private static int _timerKey;

    private float _time;
    private int _count;

    internal static void ResetForTests() => _timerKey = 0;

    public TimerEvent(Action? action, float delay, float interval, int count = 1, bool timeScale = true)
    {
        Enable = true;
        Key = _timerKey++;
        Action = action;
        Delay = delay <= 0f ? 0f : delay;
        Interval = interval < 0f ? 0f : interval;
        Count = count < 0 ? 0 : count;
        TimeScale = timeScale;
    }

    /// <summary>Unique, handed out in creation order, never reused.</summary>
    public int Key { get; }

    public Action? Action { get; set; }

    /// <summary>False once finished or stopped; the scheduler then removes the event on its next pass.</summary>
    public bool Enable { get; set; }

    /// <summary>Seconds before the first call; 0 for none; -1 once spent (a daily event keeps its next wait here).</summary>
    public float Delay { get; set; }

    public float Interval { get; set; }

    /// <summary>Number of calls; 0 means without end.</summary>
    public int Count { get; set; }

    public bool TimeScale { get; set; }

    /// <summary>The hour of a daily event, or -1.</summary>
    internal int DailyHour { get; set; } = -1;

    /// <summary>Re-arms the event: time and calls from 0, enabled.</summary>
    public void Start()
    {
        _time = 0f;
        _count = 0;
        Enable = true;
    }

    public void Stop() => Enable = false;

    public void DoAction()
    {
        _count++;
        Action?.Invoke();
    }

    /// <summary>One advance by the frame time of the event's time base.</summary>
    public void Update()
    {
        _time += TimeScale ? Time.DeltaTime : Time.UnscaledDeltaTime;
        if (DailyHour >= 0)
        {
            UpdateDaily();
            return;
        }

        if (Delay > 0f)
        {
            if (_time >= Delay)
            {
                Delay = -1f;
                if (Count == 1)
                {
                    Call();
                    return;
                }

                // A repeating event makes its first call in the next update.
                _time = Interval;
            }
        }
        else if (_time >= Interval)
        {
            // Time beyond the interval is dropped, not carried over.
            _time = 0f;
            Call();
            return;
        }

        FinishIfDone();
    }

    private void UpdateDaily()
    {
        if (_time < Delay)
        {
            return;
        }

        _time = 0f;
        long next = Timer.GetSecondsToNextHour(DailyHour);

        // Frame time may run a little ahead of the clock: a call within a minute before the hour is that hour's call.
        if (next < 60)
        {
            next += Timer.SecondsPerDay;
        }

        Delay = next;
        Call();
    }

    private void Call()
    {
        _count++;
        FinishIfDone();
        Action?.Invoke();
    }

    private void FinishIfDone()
    {
        if (Count >= 1 && _count >= Count)
        {
            Enable = false;
        }
    }
}

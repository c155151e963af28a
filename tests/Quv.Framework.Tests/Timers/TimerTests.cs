/*
 * Drives the shared Timer with frames of known length and checks in which frame its actions run.
 * Record notes Time.FrameCount in _calls, so an expected array is a list of frame numbers. The
 * constructor uses up frame 1, and a test's own steps start at frame 2. Tests about hours of the
 * day replace the timer's clock through SetClock, while the waiting itself still follows frame
 * time.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Timers;

namespace Quv.Framework.Tests.Timers;

public sealed class TimerTests : EngineTestBase
{
    private readonly Timer _timer;
    private readonly List<int> _calls = new();

    public TimerTests()
    {
        Log.ConsoleEnabled = false;
        // Lets a step of up to 2 s through whole; the daily test depends on one of 1.5 s.
        Time.MaximumDeltaTime = 2f;
        _timer = Timer.Ins!;
        Host.Step(0.25f);
    }

    private Action Record => () => _calls.Add(Time.FrameCount);

    [Fact]
    public void Delay_CallsOnceWhenTheSumReachesIt_ThenLeavesTheScheduler()
    {
        int key = _timer.Delay(Record, 1f);
        Host.Step(4, 0.25f);
        Assert.Equal(new[] { 5 }, _calls);
        // The finished event is disabled at once but stays readable by key until the next pass
        // removes it.
        Assert.False(_timer.GetTimerEvent(key).Enable);
        Host.Step(0.25f);
        Assert.Equal(0, _timer.Count());
        Assert.Throws<KeyNotFoundException>(() => _timer.GetTimerEvent(key));
    }

    [Fact]
    public void ZeroDelayRunsNextPass_ZeroIntervalEveryPass()
    {
        _timer.Delay(Record, 0f);
        Host.Step(2, 0.25f);
        Assert.Equal(new[] { 2 }, _calls);

        _calls.Clear();
        int key = _timer.Interval(Record, 0f);
        Host.Step(3, 0.25f);
        Assert.Equal(new[] { 4, 5, 6 }, _calls);
        _timer.Stop(key);
    }

    [Fact]
    public void IntervalWithCount_CallsThatOften_DelayThenIntervalStartsAPassLate()
    {
        _timer.Interval(Record, 0.5f, 3);
        Host.Step(8, 0.25f);
        // Two frames of 0.25 s make one interval. The steps run on to frame 9, where a fourth call
        // would have shown.
        Assert.Equal(new[] { 3, 5, 7 }, _calls);

        _calls.Clear();
        _timer.Delay(Record, 0.5f, 0.5f);
        Host.Step(6, 0.25f);
        // Registered after frame 9, the delay is used up in frame 11, yet the first call comes in
        // frame 12 and the next 0.5 s later.
        Assert.Equal(new[] { 12, 14 }, _calls);
    }

    [Fact]
    public void AOneShotWhoseActionThrows_IsDisabledAndLoggedOnce_TheOthersStillRun()
    {
        int failing = 0;
        _timer.Delay(() => { failing++; throw new InvalidOperationException("timer"); }, 0f);
        _timer.Interval(Record, 0f);
        Host.Step(4, 0.25f);
        Assert.Equal(1, failing);
        Assert.Equal(1, CountLogged(LogKind.Exception));
        Assert.Equal(new[] { 2, 3, 4, 5 }, _calls);
    }

    /// <summary>
    /// From 10:30 to the next 10:00 is 23.5 h, or 84600 s. Hours out of range are clamped: 25
    /// counts as 23, where the half second left is cut to 0, and -1 counts as 0, twelve hours after
    /// noon.
    /// </summary>
    [Theory]
    [InlineData(10, "2026-03-05T10:30:00", 84600)]
    [InlineData(10, "2026-03-05T09:00:00", 3600)]
    [InlineData(25, "2026-03-05T22:59:59.5", 0)]
    [InlineData(-1, "2026-03-05T12:00:00", 43200)]
    public void SecondsToNextHour(int hour, string now, long expected)
    {
        DateTime clock = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        SetClock(clock);
        Assert.Equal(expected, Timer.GetSecondsToNextHour(hour));
    }

    [Fact]
    public void DailyTimer_RecomputesItsWaitFromTheClockAfterEachCall()
    {
        DateTime clock = new(2026, 3, 5, 9, 59, 59, DateTimeKind.Local);
        SetClock(clock);
        int key = _timer.UpdateTimer(Record, 10);
        Assert.Equal(1f, _timer.GetTimerEvent(key).Delay);

        // The call comes from frame time; the clock says 10:00:01, so the next one is a day minus a second away.
        clock = clock.AddSeconds(2);
        // The function set earlier captured its own copy of the time, so changing the local has no
        // effect until it is set again.
        SetClock(clock);
        Host.Step(1.5f);
        Assert.Single(_calls);
        Assert.Equal(86399f, _timer.GetTimerEvent(key).Delay);
    }

    [Fact]
    public void NegativeValuesAndKeys()
    {
        int first = _timer.Interval(Record, -1f, -3);
        TimerEvent made = _timer.GetTimerEvent(first);
        Assert.Equal(0f, made.Interval);
        Assert.Equal(0, made.Count);

        _timer.StopAll();
        Assert.Equal(0, _timer.Count());
        // Keys go on counting after StopAll, so an old key cannot reach a newer timer; it throws,
        // while null is accepted.
        Assert.Equal(first + 1, _timer.Delay(Record, 1f));
        Assert.Throws<KeyNotFoundException>(() => _timer.Stop(first));
        _timer.Stop(null);
    }

    /// <summary>
    /// Replaces the non-public static Now by reflection. The property is found by name, so renaming
    /// it breaks these tests at run time and not at compile time.
    /// </summary>
    private void SetClock(DateTime clock)
    {
        typeof(Timer).GetProperty("Now", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .SetValue(null, (Func<DateTime>)(() => clock));
    }
}

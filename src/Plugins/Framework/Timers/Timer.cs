using System;
using System.Collections.Generic;
using Engine;
using Quv.Singleton;

namespace Quv.Timers;

/// <summary>
/// A keyed scheduler of repeated callbacks: each frame its component advances every scheduled
/// <see cref="TimerEvent"/> in creation order and removes the disabled ones.
/// </summary>
/// <remarks>
/// A failing action is logged and the events behind it are still advanced in the same frame. The pass
/// walks the live list by index: an event created by an action is advanced in the same pass.
/// </remarks>
public sealed class Timer : ComponentSingleton<Timer>
{
    internal const long SecondsPerDay = 86400;

    public static Dictionary<int, TimerEvent> TimerEventDic { get; } = new();

    public static List<TimerEvent> TimerEventList { get; } = new();

    /// <summary>Scratch space for the keys to remove; cleared at the start of each use.</summary>
    public static List<int> RemoveKeys { get; } = new();

    /// <summary>The local clock; tests replace it.</summary>
    internal static Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    /// <summary>Whole seconds from now to the next <paramref name="hour"/>:00:00 of the local day (clamped to 0..23).</summary>
    public static long GetSecondsToNextHour(int hour)
    {
        hour = Math.Clamp(hour, 0, 23);
        DateTime now = Now();
        DateTime day = now.Hour >= hour ? now.AddDays(1) : now;
        DateTime target = new(day.Year, day.Month, day.Day, hour, 0, 0, DateTimeKind.Local);
        return (long)(target - Now()).TotalSeconds;
    }

    public int CreateTimerEvent(Action? action, float delay, float interval, int count = 1, bool timeScale = true)
    {
        return Schedule(new TimerEvent(action, delay, interval, count, timeScale));
    }

    /// <summary>One call after <paramref name="delay"/> seconds.</summary>
    public int Delay(Action? action, float delay, bool timeScale = true) => CreateTimerEvent(action, delay, 0f, 1, timeScale);

    public int Delay(Action? action, float delay, float interval, int count, bool timeScale = true) => CreateTimerEvent(action, delay, interval, count, timeScale);

    /// <summary>After <paramref name="delay"/> seconds, calls without end every <paramref name="interval"/> seconds.</summary>
    public int Delay(Action? action, float delay, float interval, bool timeScale = true) => CreateTimerEvent(action, delay, interval, 0, timeScale);

    public int Interval(Action? action, float interval, int count, bool timeScale = true) => CreateTimerEvent(action, 0f, interval, count, timeScale);

    public int Interval(Action? action, float interval, bool timeScale = true) => CreateTimerEvent(action, 0f, interval, 0, timeScale);

    /// <summary>Calls at the next <paramref name="hour"/>:00 of the local day and then daily, <paramref name="count"/> times (0: without end).</summary>
    public int UpdateTimer(Action? action, int hour, int count = 0)
    {
        TimerEvent daily = new(action, GetSecondsToNextHour(hour), SecondsPerDay, count, false)
        {
            DailyHour = Math.Clamp(hour, 0, 23),
        };
        return Schedule(daily);
    }

    /// <summary>The event under <paramref name="key"/>; a key that is not scheduled fails with the dictionary's missing-key error.</summary>
    public TimerEvent GetTimerEvent(int key) => TimerEventDic[key];

    public int Count() => TimerEventList.Count;

    public void Stop(int key)
    {
        TimerEvent found = TimerEventDic[key];
        TimerEventDic.Remove(key);
        TimerEventList.Remove(found);
    }

    public void Stop(List<int>? keys)
    {
        if (keys is null)
        {
            return;
        }

        foreach (int key in keys)
        {
            Stop(key);
        }
    }

    public void StopAll()
    {
        RemoveKeys.Clear();
        foreach (TimerEvent timerEvent in TimerEventList)
        {
            RemoveKeys.Add(timerEvent.Key);
        }

        foreach (int key in RemoveKeys)
        {
            Stop(key);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        RemoveKeys.Clear();
        for (int i = 0; i < TimerEventList.Count; i++)
        {
            TimerEvent timerEvent = TimerEventList[i];
            if (!timerEvent.Enable)
            {
                RemoveKeys.Add(timerEvent.Key);
                continue;
            }

            try
            {
                timerEvent.Update();
            }
            catch (Exception failure)
            {
                Log.Exception(failure, this);
            }
        }

        for (int i = 0; i < RemoveKeys.Count; i++)
        {
            if (TimerEventDic.ContainsKey(RemoveKeys[i]))
            {
                Stop(RemoveKeys[i]);
            }
        }
    }

    private static int Schedule(TimerEvent timerEvent)
    {
        TimerEventDic.Add(timerEvent.Key, timerEvent);
        TimerEventList.Add(timerEvent);
        return timerEvent.Key;
    }

    internal static void ResetForTests()
    {
        TimerEventDic.Clear();
        TimerEventList.Clear();
        RemoveKeys.Clear();
        Now = static () => DateTime.Now;
    }
}

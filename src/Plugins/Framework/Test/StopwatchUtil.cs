using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Quv.Test;

/// <summary>
/// Times code on the platform's high-resolution stopwatch: keyed stopwatches that run from
/// <see cref="Start"/> to <see cref="Stop"/>, and tests that run an action once or many times under one
/// shared stopwatch. Every result is the whole elapsed time in milliseconds, with its fraction. Main
/// thread only; a test run inside another test's action restarts the shared stopwatch.
/// </summary>
/// <remarks>Stopping a key that was never started answers 0 and logs nothing.</remarks>
public static class StopwatchUtil
{
    /// <summary>The running keyed stopwatches.</summary>
    public static readonly Dictionary<int, Stopwatch> Dic = new();

    /// <summary>The stopwatch every test reuses.</summary>
    public static readonly Stopwatch Stopwatch = new();

    static StopwatchUtil() => EngineReset.Register(ResetForTests);

    /// <summary>Starts the stopwatch of <paramref name="key"/> from zero, adding one when there is none.</summary>
    public static void Start(int key)
    {
        if (!Dic.TryGetValue(key, out Stopwatch? watch))
        {
            watch = new Stopwatch();
            Dic.Add(key, watch);
        }

        watch.Restart();
    }

    /// <summary>Stops and forgets the stopwatch of <paramref name="key"/>; its elapsed milliseconds, logged when <paramref name="log"/>.</summary>
    public static float Stop(int key, bool log = false)
    {
        if (!Dic.Remove(key, out Stopwatch? watch))
        {
            return 0f;
        }

        watch.Stop();
        float time = (float)watch.Elapsed.TotalMilliseconds;
        if (log)
        {
            Log(time);
        }

        return time;
    }

    /// <summary>The milliseconds one run of <paramref name="action"/> takes; 0 without running anything for a missing action.</summary>
    public static float TestOnce(Action? action, bool log = false) => TestCount(action, 1, log);

    /// <summary>The milliseconds <paramref name="count"/> runs take together; 0 for a missing action.</summary>
    public static float TestCount(Action? action, int count, bool log = false)
    {
        if (action is null)
        {
            return 0f;
        }

        Stopwatch.Restart();
        for (int i = 0; i < count; i++)
        {
            action();
        }

        Stopwatch.Stop();
        float time = (float)Stopwatch.Elapsed.TotalMilliseconds;
        if (log)
        {
            Log(time);
        }

        return time;
    }

    /// <summary>The milliseconds per run over <paramref name="count"/> runs (a count of 0 divides by 0 in floating point).</summary>
    public static float TestAverage(Action? action, int count, bool log = false)
    {
        float time = TestCount(action, count, false) / count;
        if (log)
        {
            Log(time);
        }

        return time;
    }

    /// <summary>Writes one line: the tag, the local time in the sortable pattern, and the time.</summary>
    public static void Log(float time)
    {
        string stamp = DateTime.Now.ToString("u", CultureInfo.InvariantCulture);
        Engine.Log.Info("<color>[Stopwatch Test]</color>\t " + stamp + "\t" + time.ToString(CultureInfo.InvariantCulture));
    }

    internal static void ResetForTests()
    {
        Dic.Clear();
        Stopwatch.Reset();
    }
}

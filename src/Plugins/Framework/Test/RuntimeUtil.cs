using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace Quv.Test;

/// <summary>
/// Times code on the engine's real-time clock (<see cref="Time.RealtimeSinceStartup"/>), in
/// milliseconds. <see cref="Begin"/> and <see cref="End"/> pair like brackets through a stack, so
/// timings nest. Main thread only; the engine's reset empties the stack.
/// </summary>
public static class RuntimeUtil
{
    /// <summary>The start times of the open timings, latest on top.</summary>
    public static readonly Stack<float> BeginTime = new();

    static RuntimeUtil() => EngineReset.Register(static () => BeginTime.Clear());

    /// <summary>Pushes the current real time.</summary>
    public static void Begin() => BeginTime.Push((float)Time.RealtimeSinceStartup);

    /// <summary>Pops the latest start time; the milliseconds since it, logged when <paramref name="log"/>.</summary>
    /// <exception cref="InvalidOperationException">No timing was begun.</exception>
    public static float End(bool log = false)
    {
        float time = ((float)Time.RealtimeSinceStartup - BeginTime.Pop()) * 1000f;
        if (log)
        {
            Log(time);
        }

        return time;
    }

    /// <summary>The milliseconds one run of <paramref name="action"/> takes; 0 for a missing action.</summary>
    public static float TestOnce(Action? action, bool log = false)
    {
        if (action is null)
        {
            return 0f;
        }

        Begin();
        action();
        return End(log);
    }

    /// <summary>The milliseconds of <paramref name="count"/> runs, each timed on its own and summed; 0 for a missing action.</summary>
    public static float TestCount(Action? action, int count, bool log = false)
    {
        if (action is null)
        {
            return 0f;
        }

        float sum = Sum(action, count);
        if (log)
        {
            Log(sum);
        }

        return sum;
    }

    /// <summary>As <see cref="TestCount"/>, divided by <paramref name="count"/> (a count of 0 gives not-a-number).</summary>
    public static float TestAverage(Action? action, int count, bool log = false)
    {
        if (action is null)
        {
            return 0f;
        }

        float average = Sum(action, count) / count;
        if (log)
        {
            Log(average);
        }

        return average;
    }

    /// <summary>Writes one line: the tag, the local time in the sortable pattern, and the time with two decimals.</summary>
    public static void Log(float time)
    {
        string stamp = DateTime.Now.ToString("u", CultureInfo.InvariantCulture);
        Engine.Log.Info("<color=yellow>[Runtime Test]</color>\t " + stamp + "\t" + time.ToString("F2", CultureInfo.InvariantCulture));
    }

    private static float Sum(Action action, int count)
    {
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            Begin();
            action();
            sum += End(false);
        }

        return sum;
    }
}

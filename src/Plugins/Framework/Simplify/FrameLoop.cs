using System;
using System.Collections;

namespace Quv.Simplify;

/// <summary>
/// The loops of <see cref="Loop"/> as unstarted routines: one iteration per step, the first at once
/// when the routine is started, and <c>returnValue</c> handed out between iterations (none: one frame).
/// </summary>
public static class FrameLoop
{
    public static IEnumerator For(int count, Action action, object? returnValue = null) => For(0, count - 1, 1, action, returnValue);

    public static IEnumerator For(int from, int to, Action action, object? returnValue = null) => For(from, to, 1, action, returnValue);

    public static IEnumerator For(int count, Action<int> action, object? returnValue = null) => For(0, count - 1, 1, action, returnValue);

    public static IEnumerator For(int from, int to, Action<int> action, object? returnValue = null) => For(from, to, 1, action, returnValue);

    /// <summary>
    /// One call per step for from, from + step, ... up to and including <paramref name="to"/>. A step of
    /// 0 or less on a non-empty range is refused at once (it would never reach the end).
    /// </summary>
    public static IEnumerator For(int from, int to, int step, Action action, object? returnValue = null)
    {
        Loop.CheckStep(from, to, step);
        return Steps(from, to, step, action, returnValue);
    }

    private static IEnumerator Steps(int from, int to, int step, Action action, object? returnValue)
    {
        for (long i = from; i <= to; i += step)
        {
            action();
            yield return returnValue;
        }
    }

    /// <summary>
    /// One call per step for from, from + step, ... up to and including <paramref name="to"/>. A step of
    /// 0 or less on a non-empty range is refused at once (it would never reach the end).
    /// </summary>
    public static IEnumerator For(int from, int to, int step, Action<int> action, object? returnValue = null)
    {
        Loop.CheckStep(from, to, step);
        return IndexedSteps(from, to, step, action, returnValue);
    }

    private static IEnumerator IndexedSteps(int from, int to, int step, Action<int> action, object? returnValue)
    {
        for (long i = from; i <= to; i += step)
        {
            action((int)i);
            yield return returnValue;
        }
    }

    /// <summary>One row per step: each step runs every column of its row at once.</summary>
    public static IEnumerator For(int count, Action<int, int> action, object? returnValue = null) => For(0, count - 1, action, returnValue);

    public static IEnumerator For(int from, int to, Action<int, int> action, object? returnValue = null)
    {
        for (long i = from; i <= to; i++)
        {
            for (long j = from; j <= to; j++)
            {
                action((int)i, (int)j);
            }

            yield return returnValue;
        }
    }

    public static IEnumerator While(Func<bool> condition, Action action, object? returnValue = null)
    {
        while (condition())
        {
            action();
            yield return returnValue;
        }
    }

    public static IEnumerator While(Func<int, bool> condition, Action action, object? returnValue = null)
    {
        for (int n = 0; condition(n);)
        {
            action();
            n++;
            yield return returnValue;
        }
    }

    public static IEnumerator While(Func<bool> condition, Action<int> action, object? returnValue = null)
    {
        for (int n = 0; condition();)
        {
            action(n);
            n++;
            yield return returnValue;
        }
    }

    public static IEnumerator While(Func<int, bool> condition, Action<int> action, object? returnValue = null)
    {
        for (int n = 0; condition(n);)
        {
            action(n);
            n++;
            yield return returnValue;
        }
    }

    /// <summary>The body first, then the condition after each wait; it sees 1 at its first test.</summary>
    public static IEnumerator Do(Func<bool> condition, Action action, object? returnValue = null)
    {
        do
        {
            action();
            yield return returnValue;
        }
        while (condition());
    }

    public static IEnumerator Do(Func<int, bool> condition, Action action, object? returnValue = null)
    {
        int n = 0;
        do
        {
            action();
            n++;
            yield return returnValue;
        }
        while (condition(n));
    }

    public static IEnumerator Do(Func<bool> condition, Action<int> action, object? returnValue = null)
    {
        int n = 0;
        do
        {
            action(n);
            n++;
            yield return returnValue;
        }
        while (condition());
    }

    public static IEnumerator Do(Func<int, bool> condition, Action<int> action, object? returnValue = null)
    {
        int n = 0;
        do
        {
            action(n);
            n++;
            yield return returnValue;
        }
        while (condition(n));
    }
}

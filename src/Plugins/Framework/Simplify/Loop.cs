using System;
using System.Collections.Generic;

namespace Quv.Simplify;

/// <summary>Loops that take their body as a callable and run at once, inside the call. Bounds are inclusive.</summary>
/// <remarks>The counter a condition receives is the number of iterations already done: 0 at a while-loop's first test, 1 at a do-loop's.</remarks>
public static class Loop
{
    public static void For(int count, Action action) => For(0, count - 1, 1, action);

    public static void For(int count, Action<int> action) => For(0, count - 1, action);

    public static void For(int from, int to, Action action) => For(from, to, 1, action);

    public static void For(int from, int to, Action<int> action) => For(from, to, 1, action);

    /// <summary>
    /// Calls <paramref name="action"/> for from, from + step, ... up to and including <paramref name="to"/>.
    /// A step of 0 or less on a non-empty range is refused (it would never reach the end); an index
    /// past the 32-bit range ends the loop.
    /// </summary>
    public static void For(int from, int to, int step, Action action)
    {
        CheckStep(from, to, step);
        for (long i = from; i <= to; i += step)
        {
            action();
        }
    }

    /// <summary>
    /// Calls <paramref name="action"/> for from, from + step, ... up to and including <paramref name="to"/>.
    /// A step of 0 or less on a non-empty range is refused (it would never reach the end); an index
    /// past the 32-bit range ends the loop.
    /// </summary>
    public static void For(int from, int to, int step, Action<int> action)
    {
        CheckStep(from, to, step);
        for (long i = from; i <= to; i += step)
        {
            action((int)i);
        }
    }

    /// <summary>Rows then columns: every (i, j) with i and j in 0 .. <paramref name="count"/> - 1.</summary>
    public static void For(int count, Action<int, int> action) => For(0, count - 1, action);

    public static void For(int from, int to, Action<int, int> action)
    {
        for (long i = from; i <= to; i++)
        {
            for (long j = from; j <= to; j++)
            {
                action((int)i, (int)j);
            }
        }
    }

    public static void While(Func<bool> condition, Action action)
    {
        while (condition())
        {
            action();
        }
    }

    public static void While(Func<int, bool> condition, Action action)
    {
        for (int n = 0; condition(n); n++)
        {
            action();
        }
    }

    public static void While(Func<bool> condition, Action<int> action)
    {
        for (int n = 0; condition(); n++)
        {
            action(n);
        }
    }

    public static void While(Func<int, bool> condition, Action<int> action)
    {
        for (int n = 0; condition(n); n++)
        {
            action(n);
        }
    }

    public static void Do(Func<bool> condition, Action action)
    {
        do
        {
            action();
        }
        while (condition());
    }

    public static void Do(Func<int, bool> condition, Action action)
    {
        int n = 0;
        do
        {
            action();
            n++;
        }
        while (condition(n));
    }

    public static void Do(Func<bool> condition, Action<int> action)
    {
        int n = 0;
        do
        {
            action(n);
            n++;
        }
        while (condition());
    }

    public static void Do(Func<int, bool> condition, Action<int> action)
    {
        int n = 0;
        do
        {
            action(n);
            n++;
        }
        while (condition(n));
    }

    /// <summary>Every element of every sequence, in argument order; each enumerator is released, also when the action throws.</summary>
    public static void Foreach<T>(Action<T> action, params IEnumerable<T>[] sequences)
    {
        foreach (IEnumerable<T> sequence in sequences)
        {
            foreach (T item in sequence)
            {
                action(item);
            }
        }
    }

    internal static void CheckStep(int from, int to, int step)
    {
        if (step <= 0 && from <= to)
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The step must be positive to reach the end of the range.");
        }
    }
}

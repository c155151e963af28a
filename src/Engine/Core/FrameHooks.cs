using System;

namespace Engine;

/// <summary>
/// Engine modules' entry points into the frame. Hooks of a phase run in ascending <c>order</c>, then in
/// registration order. Registering or unregistering while hooks run takes effect from the next run of
/// that phase. An exception thrown by a hook is logged and the other hooks go on.
/// </summary>
public static class FrameHooks
{
    private static readonly Hook[][] Phases = CreatePhases();
    private static long _sequence;

    /// <summary>
    /// Adds <paramref name="action"/> to <paramref name="phase"/>; hooks run in ascending <paramref name="order"/>,
    /// equal orders in registration order. Registering the same action twice runs it twice. A reset
    /// clears every hook, so modules register again from their reset.
    /// </summary>
    public static void Register(FramePhase phase, Action action, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        Hook[] current = Phases[(int)phase];
        Hook added = new(action, order, ++_sequence);
        int at = current.Length;
        while (at > 0 && Compare(current[at - 1], added) > 0)
        {
            at--;
        }

        // Copy on write: a run in progress keeps walking the array it started with, and runs allocate nothing.
        Hook[] next = new Hook[current.Length + 1];
        Array.Copy(current, 0, next, 0, at);
        next[at] = added;
        Array.Copy(current, at, next, at + 1, current.Length - at);
        Phases[(int)phase] = next;
    }

    /// <summary>Removes the first registration of <paramref name="action"/> in <paramref name="phase"/>; true when one was found.</summary>
    public static bool Unregister(FramePhase phase, Action action)
    {
        Hook[] current = Phases[(int)phase];
        for (int i = 0; i < current.Length; i++)
        {
            if (current[i].Action == action)
            {
                Hook[] next = new Hook[current.Length - 1];
                Array.Copy(current, 0, next, 0, i);
                Array.Copy(current, i + 1, next, i, current.Length - i - 1);
                Phases[(int)phase] = next;
                return true;
            }
        }

        return false;
    }

    internal static void Run(FramePhase phase)
    {
        Hook[] hooks = Phases[(int)phase];
        for (int i = 0; i < hooks.Length; i++)
        {
            try
            {
                hooks[i].Action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal static void ResetForTests()
    {
        for (int i = 0; i < Phases.Length; i++)
        {
            Phases[i] = Array.Empty<Hook>();
        }

        _sequence = 0;
    }

    private static int Compare(Hook a, Hook b)
    {
        int byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    private static Hook[][] CreatePhases()
    {
        Hook[][] phases = new Hook[Enum.GetValues<FramePhase>().Length][];
        for (int i = 0; i < phases.Length; i++)
        {
            phases[i] = Array.Empty<Hook>();
        }

        return phases;
    }

    private readonly struct Hook
    {
        public readonly Action Action;
        public readonly int Order;
        public readonly long Sequence;

        public Hook(Action action, int order, long sequence)
        {
            Action = action;
            Order = order;
            Sequence = sequence;
        }
    }
}

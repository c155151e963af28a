using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Quv.Extension;

/// <summary>
/// Scheduled calls on a script component: each <c>Execute...</c> wraps the action in one small routine,
/// starts it on the component's own routine runner and returns the runner's handle.
/// </summary>
/// <remarks>
/// <para>The exact frame in which an action first runs is part of the contract, so every routine here
/// is an iterator whose steps map one to one onto runner passes: "at once" is the first step, inside
/// the start call; waiting one frame is handing out nothing; a delay is a nested seconds-sum routine
/// whose first step already counts the frame time of the calling frame, so a delay never runs its
/// action inside the call, not even for 0 seconds.</para>
/// <para>What happens on an inactive or destroyed component is the runner's decision: starting is
/// refused with a logged error and a null handle, and deactivating the object ends its routines.
/// Errors thrown by actions or conditions end their routine and are logged by the runner; an iterator
/// that threw is finished for good, so a failing action never runs again from the same call.</para>
/// </remarks>
public static class BehaviourExtension
{
    // Shared so that end-of-frame calls allocate no wait of their own.
    private static readonly EndOfFrameWait EndOfFrame;

    static BehaviourExtension()
    {
        EndOfFrame = Waits.EndOfFrame;
    }

    /// <summary>Runs <paramref name="action"/> once, in the first step in which <paramref name="condition"/> is missing or true (the first step is at once).</summary>
    public static Routine? ExecuteWhen(this ScriptComponent component, Action action, Func<bool>? condition)
    {
        return component.StartRoutine(WhenRoutine(action, condition));
    }

    /// <summary>Runs <paramref name="action"/> once per frame, from now on, until <paramref name="condition"/> is missing or true (tested before each run).</summary>
    public static Routine? ExecuteUntil(this ScriptComponent component, Action action, Func<bool>? condition)
    {
        return component.StartRoutine(UntilRoutine(action, condition));
    }

    /// <summary>Like <see cref="ExecuteUntil"/>, but at most <paramref name="count"/> runs.</summary>
    public static Routine? ExecuteCountUntil(this ScriptComponent component, Action action, int count, Func<bool>? condition)
    {
        return component.StartRoutine(CountUntilRoutine(action, count, condition));
    }

    /// <summary>Runs <paramref name="action"/> at most <paramref name="count"/> times, <paramref name="interval"/> seconds apart, until <paramref name="condition"/> is missing or true.</summary>
    public static Routine? ExecuteIntervalUntil(this ScriptComponent component, Action action, float interval, int count, Func<bool>? condition, bool timeScale = true)
    {
        return component.StartRoutine(IntervalCountUntilRoutine(action, interval, count, condition, timeScale));
    }

    /// <summary>Runs <paramref name="action"/> every <paramref name="interval"/> seconds until <paramref name="condition"/> is missing or true.</summary>
    public static Routine? ExecuteIntervalUntil(this ScriptComponent component, Action action, float interval, Func<bool>? condition, bool timeScale = true)
    {
        return component.StartRoutine(IntervalUntilRoutine(action, interval, condition, timeScale));
    }

    /// <summary>Each frame until <paramref name="finishCondition"/> is missing or true, runs <paramref name="action"/> when <paramref name="executeCondition"/> holds.</summary>
    public static Routine? ExecuteIfUntil(this ScriptComponent component, Action action, Func<bool> executeCondition, Func<bool>? finishCondition)
    {
        return component.StartRoutine(IfUntilRoutine(action, executeCondition, finishCondition));
    }

    /// <summary>
    /// Runs <paramref name="action"/> in the first frame F+k (k &gt;= 1) for which the frame times of
    /// the calling frame F up to F+k-1 add up to at least <paramref name="seconds"/>.
    /// </summary>
    public static Routine? ExecuteDelay(this ScriptComponent component, Action action, float seconds, bool timeScale = true)
    {
        return component.StartRoutine(DelayRoutine(action, seconds, timeScale));
    }

    /// <summary>Runs <paramref name="action"/> <paramref name="count"/> times, once per frame, the first at once.</summary>
    public static Routine? ExecuteCount(this ScriptComponent component, Action action, int count)
    {
        return component.StartRoutine(CountRoutine(action, count));
    }

    /// <summary>Runs <paramref name="action"/> at once and then every <paramref name="interval"/> seconds, forever.</summary>
    public static Routine? ExecuteInterval(this ScriptComponent component, Action action, float interval, bool timeScale = true)
    {
        return component.StartRoutine(IntervalRoutine(action, interval, timeScale));
    }

    /// <summary>
    /// For <paramref name="duration"/> seconds, runs <paramref name="action"/> each time
    /// <paramref name="interval"/> seconds have been summed; surplus time carries over, at most one run per frame.
    /// </summary>
    public static Routine? ExecuteInterval(this ScriptComponent component, Action action, float interval, float duration, bool timeScale = true)
    {
        return component.StartRoutine(IntervalDurationRoutine(action, interval, duration, timeScale));
    }

    /// <summary>Runs <paramref name="action"/> <paramref name="count"/> times, the first at once, then one wait of <paramref name="interval"/> seconds after each run.</summary>
    public static Routine? ExecuteIntervalCount(this ScriptComponent component, Action action, int count, float interval, bool timeScale = true)
    {
        return component.StartRoutine(IntervalCountRoutine(action, count, interval, timeScale));
    }

    /// <summary>Runs <paramref name="action"/> in the next frame's routine pass.</summary>
    public static Routine? ExecuteNextFrame(this ScriptComponent component, Action action)
    {
        return component.StartRoutine(NextFrameRoutine(action));
    }

    /// <summary>Runs <paramref name="action"/> at the end of the frame, after drawing.</summary>
    public static Routine? ExecuteEndOfFrame(this ScriptComponent component, Action action)
    {
        return component.StartRoutine(EndOfFrameRoutine(action));
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="frames"/> frames; at once for 0 or fewer.</summary>
    public static Routine? ExecuteAfterFrames(this ScriptComponent component, Action action, int frames)
    {
        return component.StartRoutine(AfterFramesRoutine(action, frames));
    }

    /// <summary>Stops every routine started on the component under <paramref name="methodName"/> and starts that method anew.</summary>
    public static Routine? RestartRoutine(this ScriptComponent component, string methodName)
    {
        component.StopRoutine(methodName);
        return component.StartRoutine(methodName);
    }

    /// <summary>
    /// Starts a routine that steps nested routines itself: a nested routine costs no frame pass, and a
    /// step that hands out <c>true</c> goes straight on with the next step.
    /// </summary>
    public static Routine? StartRoutineSync(this ScriptComponent component, IEnumerator enumerator)
    {
        return component.StartRoutine(FlattenRoutine(enumerator));
    }

    /// <summary>Sets the active switch of the component's scene object.</summary>
    public static void SetActive(this Component component, bool active)
    {
        component.SceneObject.SetActive(active);
    }

    /// <summary>True when the component's object belongs to no loaded scene, i.e. it is part of a template.</summary>
    public static bool IsTemplate(this Component component)
    {
        Scene? scene = component.SceneObject.Scene;
        return scene is null || string.IsNullOrEmpty(scene.Name);
    }

    /// <summary>Waits on the scaled or unscaled sum, then finishes.</summary>
    internal static IEnumerator WaitSeconds(float second, bool timeScale)
    {
        yield return Wait(second, timeScale);
    }

    /// <summary>Sums scaled or unscaled frame times; the first step counts the frame in which the wait is handed out.</summary>
    private static IEnumerator Wait(float seconds, bool timeScale)
    {
        float sum = timeScale ? Time.DeltaTime : Time.UnscaledDeltaTime;
        yield return null;

        // "Not less than" so that a NaN on either side ends the wait instead of hanging.
        while (sum < seconds)
        {
            sum += timeScale ? Time.DeltaTime : Time.UnscaledDeltaTime;
            yield return null;
        }
    }

    private static IEnumerator WhenRoutine(Action action, Func<bool>? condition)
    {
        while (condition is not null && !condition())
        {
            yield return null;
        }

        action();
    }

    private static IEnumerator UntilRoutine(Action action, Func<bool>? condition)
    {
        while (condition is not null && !condition())
        {
            action();
            yield return null;
        }
    }

    private static IEnumerator CountUntilRoutine(Action action, int count, Func<bool>? condition)
    {
        int counter = 0;
        while (condition is not null && !condition() && counter < count)
        {
            action();
            counter++;
            yield return null;
        }
    }

    private static IEnumerator IntervalCountUntilRoutine(Action action, float interval, int count, Func<bool>? condition, bool timeScale)
    {
        int counter = 0;
        while (condition is not null && !condition() && counter < count)
        {
            action();
            counter++;
            yield return Wait(interval, timeScale);
        }
    }

    private static IEnumerator IntervalUntilRoutine(Action action, float interval, Func<bool>? condition, bool timeScale)
    {
        while (condition is not null && !condition())
        {
            action();
            yield return Wait(interval, timeScale);
        }
    }

    private static IEnumerator IfUntilRoutine(Action action, Func<bool> executeCondition, Func<bool>? finishCondition)
    {
        while (finishCondition is not null && !finishCondition())
        {
            if (executeCondition())
            {
                action();
            }

            yield return null;
        }
    }

    private static IEnumerator DelayRoutine(Action action, float seconds, bool timeScale)
    {
        yield return Wait(seconds, timeScale);
        action();
    }

    private static IEnumerator CountRoutine(Action action, int count)
    {
        for (int counter = 0; counter < count; counter++)
        {
            action();
            yield return null;
        }
    }

    private static IEnumerator IntervalRoutine(Action action, float interval, bool timeScale)
    {
        while (true)
        {
            action();
            yield return Wait(interval, timeScale);
        }
    }

    private static IEnumerator IntervalDurationRoutine(Action action, float interval, float duration, bool timeScale)
    {
        float elapsed = 0f;
        float sinceRun = 0f;

        // Elapsed time is tested before this frame's time is added, so the last step that may run the
        // action is the one that begins within the duration.
        while (elapsed <= duration)
        {
            float delta = timeScale ? Time.DeltaTime : Time.UnscaledDeltaTime;
            elapsed += delta;
            sinceRun += delta;
            if (sinceRun >= interval)
            {
                action();
                sinceRun -= interval;
            }

            yield return null;
        }
    }

    private static IEnumerator IntervalCountRoutine(Action action, int count, float interval, bool timeScale)
    {
        for (int counter = 0; counter < count; counter++)
        {
            action();
            yield return Wait(interval, timeScale);
        }
    }

    private static IEnumerator NextFrameRoutine(Action action)
    {
        yield return null;
        action();
    }

    private static IEnumerator EndOfFrameRoutine(Action action)
    {
        yield return EndOfFrame;
        action();
    }

    private static IEnumerator AfterFramesRoutine(Action action, int frames)
    {
        for (int counter = 0; counter < frames; counter++)
        {
            yield return null;
        }

        action();
    }

    private static IEnumerator FlattenRoutine(IEnumerator enumerator)
    {
        Stack<IEnumerator> stack = new();
        stack.Push(enumerator);
        while (stack.Count > 0)
        {
            IEnumerator current = stack.Pop();
            while (current.MoveNext())
            {
                object? value = current.Current;
                if (value is IEnumerator nested)
                {
                    // The nested routine's first step runs in this same pass.
                    stack.Push(current);
                    current = nested;
                    continue;
                }

                if (value is true)
                {
                    continue;
                }

                yield return value;
            }
        }
    }
}

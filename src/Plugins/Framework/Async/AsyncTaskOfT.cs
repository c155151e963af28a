using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Quv.Async;

/// <summary>
/// A queue of steps run one after another as a routine on the hidden <see cref="AsyncTaskManager"/>:
/// each step's action runs once, its condition is polled once per frame, and the next step starts in
/// the same routine step in which the previous one was seen done.
/// </summary>
/// <remarks>
/// A step whose action or condition throws ends the routine there: the error is logged, the step stays
/// in <see cref="Tasks"/> and the queue is no longer running, so a later <see cref="Execute"/> goes on
/// from that step (whose action does not run again).
/// </remarks>
public class AsyncTask<T>
    where T : SingleTask
{
    public AsyncTask(Action? onFinish = null)
    {
        OnFinish = static () => { };
        if (onFinish is not null)
        {
            OnFinish += onFinish;
        }
    }

    /// <summary>The steps not yet done, in order.</summary>
    public List<T?> Tasks { get; } = new();

    public Action OnFinish { get; set; }

    public bool IsExecute { get; private set; }

    public bool IsFinish { get; private set; }

    public T? Append(T? task)
    {
        Tasks.Add(task);
        return task;
    }

    /// <summary>Appends a plain step; for a derived step type the built step is not a <typeparamref name="T"/> and a missing entry is appended.</summary>
    public T? Append(Action? action, Func<bool>? doneCondition = null)
    {
        return Append(new SingleTask(action, doneCondition) as T);
    }

    /// <summary>Starts the queue unless it is running; steps already done run before this returns.</summary>
    public void Execute()
    {
        if (IsExecute)
        {
            return;
        }

        IsExecute = true;
        AsyncTaskManager.Ins.StartRoutine(Run());
    }

    /// <summary>Empties the queue and returns to idle; a running routine is not stopped.</summary>
    public void Clear()
    {
        Tasks.Clear();
        IsExecute = false;
        IsFinish = false;
    }

    private IEnumerator Run()
    {
        T? current = First();
        while (current is not null)
        {
            if (!Step(current, out bool done))
            {
                yield break;
            }

            if (!done)
            {
                yield return null;
                continue;
            }

            Tasks.Remove(current);
            current = First();
        }

        try
        {
            OnFinish();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        IsExecute = false;
        IsFinish = true;
    }

    private bool Step(T current, out bool done)
    {
        try
        {
            current.Execute();
            done = current.Check();
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            IsExecute = false;
            done = false;
            return false;
        }
    }

    private T? First() => Tasks.Count > 0 ? Tasks[0] : null;
}

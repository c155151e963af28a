using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Async;

/// <summary>
/// A queue of parameterless actions posted from any thread and run on the main thread by one drain per
/// engine callback. Shared by the event bus's deferred dispatches and the main-thread dispatcher.
/// </summary>
/// <remarks>
/// The drain swaps the waiting list out under the lock and runs the batch outside it, so a poster on
/// another thread never waits for a batch to finish, and an action that posts again lands in the
/// fresh waiting list for the next drain. A failing action is logged and the rest of its batch still
/// runs; the run list is emptied before the next drain, so no action ever runs twice. Both lists are
/// kept and reused, so a steady stream of posts allocates nothing here.
/// </remarks>
internal sealed class ActionQueue
{
    private readonly object _gate = new();
    private List<Action?> _waiting = new();
    private List<Action?> _running = new();
    private volatile bool _idle = true;

    /// <summary>True when nothing was posted since the last drain (read without the lock).</summary>
    public bool IsIdle => _idle;

    /// <summary>The actions waiting for the next drain (the live list; callers hold no lock, so main thread only).</summary>
    public List<Action?> Waiting => _waiting;

    /// <summary>The batch of the drain that is running (empty between drains).</summary>
    public List<Action?> Running => _running;

    /// <summary>Appends <paramref name="action"/> (a missing one too; the drain skips it).</summary>
    public void Post(Action? action)
    {
        lock (_gate)
        {
            _waiting.Add(action);
            _idle = false;
        }
    }

    /// <summary>Runs what was posted before this call, in posting order.</summary>
    public void Drain()
    {
        if (_idle)
        {
            return;
        }

        List<Action?> batch;
        lock (_gate)
        {
            batch = _waiting;
            _waiting = _running;
            _running = batch;
            _idle = true;
        }

        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                Action? action = batch[i];
                if (action is null)
                {
                    continue;
                }

                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
        finally
        {
            batch.Clear();
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _waiting.Clear();
            _running.Clear();
            _idle = true;
        }
    }
}

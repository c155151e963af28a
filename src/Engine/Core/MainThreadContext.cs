using System;
using System.Collections.Generic;
using System.Threading;

namespace Engine;

/// <summary>
/// The main thread's <see cref="SynchronizationContext"/>: work posted from any thread runs on the main
/// thread at step 6 of the frame, after the routine pass. Work posted before the frame's per-frame
/// callbacks runs in that same frame; work posted while the queue runs waits for the next frame.
/// </summary>
/// <remarks>The queue is the one cross-thread path of the core, so it is the one that takes a lock; a pump with nothing queued does not.</remarks>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private List<Work> _incoming = new();
    private List<Work> _running = new();

    // The count of work waiting, written under the lock and read without it, so a frame with nothing
    // queued takes no lock.
    private volatile int _waiting;

    internal MainThreadContext()
    {
    }

    /// <summary>Work waiting for the next pump.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _incoming.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate)
        {
            _incoming.Add(new Work(d, state, null));
            _waiting = _incoming.Count;
        }
    }

    /// <summary>Runs at once on the main thread; from another thread, waits until the next pump has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (MainThread.IsCurrent)
        {
            d(state);
            return;
        }

        using ManualResetEventSlim done = new(false);
        lock (_gate)
        {
            _incoming.Add(new Work(d, state, done));
            _waiting = _incoming.Count;
        }

        done.Wait();
    }

    public override SynchronizationContext CreateCopy()
    {
        return this;
    }

    /// <summary>Step 6: runs the work queued so far; exceptions are logged and the rest goes on.</summary>
    internal void Pump()
    {
        // Work whose Post returned before this read is seen here; work posted later waits for the next pump.
        if (_waiting == 0)
        {
            return;
        }

        lock (_gate)
        {
            if (_incoming.Count == 0)
            {
                return;
            }

            // Swap buffers so producers never wait for the work to run, and nothing is allocated per frame.
            (_incoming, _running) = (_running, _incoming);
            _waiting = 0;
        }

        for (int i = 0; i < _running.Count; i++)
        {
            Work work = _running[i];
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            finally
            {
                work.Done?.Set();
            }
        }

        _running.Clear();
    }

    internal void ResetForTests()
    {
        lock (_gate)
        {
            foreach (Work work in _incoming)
            {
                work.Done?.Set();
            }

            _incoming.Clear();
            _waiting = 0;
        }
    }

    private readonly struct Work
    {
        public readonly SendOrPostCallback Callback;
        public readonly object? State;
        public readonly ManualResetEventSlim? Done;

        public Work(SendOrPostCallback callback, object? state, ManualResetEventSlim? done)
        {
            Callback = callback;
            State = state;
            Done = done;
        }
    }
}

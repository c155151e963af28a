using System;
using System.Collections.Generic;
using System.Threading;

namespace Engine;

/// <summary>
/// The main thread's <see cref="SynchronizationContext"/>: work posted from any thread runs on the main
/// thread at step 6 of the frame, after the routine pass. Work posted before the frame's per-frame
/// callbacks runs in that same frame; work posted while the queue runs waits for the next frame.
/// </summary>
/// <remarks>The queue is the one cross-thread path of the core, so it is the one that takes a lock, and only when something was posted.</remarks>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private List<Work> _incoming = new();
    private List<Work> _running = new();

    // Raised under the gate by every post; the pump reads it without the gate, so a frame with nothing
    // queued (nearly every frame) takes no lock. A post that lands just after the read is run by the
    // next pump, as one made while the queue runs is.
    private volatile bool _hasIncoming;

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

    /// <summary>
    /// Queues <paramref name="d"/> for the next pump on the main thread (step 6); safe from any thread, and from the main
    /// thread too, where it still waits for the pump. Never runs the work inline.
    /// </summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate)
        {
            _incoming.Add(new Work(d, state, null));
            _hasIncoming = true;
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
            _hasIncoming = true;
        }

        done.Wait();
    }

    /// <summary>This same context: there is one main-thread queue, so a copy would only split it.</summary>
    public override SynchronizationContext CreateCopy()
    {
        return this;
    }

    /// <summary>Step 6: runs the work queued so far; exceptions are logged and the rest goes on.</summary>
    internal void Pump()
    {
        if (!_hasIncoming)
        {
            return;
        }

        lock (_gate)
        {
            _hasIncoming = false;
            if (_incoming.Count == 0)
            {
                return;
            }

            // Swap buffers so producers never wait for the work to run, and nothing is allocated per frame.
            (_incoming, _running) = (_running, _incoming);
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
            _hasIncoming = false;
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

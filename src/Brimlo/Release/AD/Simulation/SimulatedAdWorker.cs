using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using Engine;
using Quv.Async;

namespace Quv.AD;

/// <summary>
/// The simulated network's own thread: runs scheduled notifications at their real time, in the order
/// of their due time and, for equal times, of their scheduling. A failing subscriber is logged on the
/// main thread and the rest goes on.
/// </summary>
internal sealed class SimulatedAdWorker : IDisposable
{
    private readonly object _gate = new();
    private readonly PriorityQueue<Action, (long Due, long Order)> _queue = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Thread _thread;
    private long _order;
    private bool _stopped;

    public SimulatedAdWorker()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Simulated ad network" };
        _thread.Start();
    }

    /// <summary>The worker's thread (notifications are raised there).</summary>
    public int ThreadId => _thread.ManagedThreadId;

    /// <summary>Runs <paramref name="action"/> on the worker after <paramref name="delaySeconds"/> real seconds.</summary>
    public void Schedule(float delaySeconds, Action action)
    {
        long due = _clock.ElapsedTicks + (long)(Math.Max(0f, delaySeconds) * Stopwatch.Frequency);
        lock (_gate)
        {
            if (_stopped)
            {
                return;
            }

            _queue.Enqueue(action, (due, _order++));
            Monitor.Pulse(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            _queue.Clear();
            Monitor.Pulse(_gate);
        }

        if (Thread.CurrentThread != _thread)
        {
            _thread.Join(TimeSpan.FromSeconds(2));
        }
    }

    private void Run()
    {
        while (true)
        {
            Action? next = null;
            lock (_gate)
            {
                while (!_stopped && next is null)
                {
                    if (_queue.TryPeek(out _, out (long Due, long Order) when))
                    {
                        long wait = when.Due - _clock.ElapsedTicks;
                        if (wait <= 0)
                        {
                            next = _queue.Dequeue();
                            break;
                        }

                        Monitor.Wait(_gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                    }
                    else
                    {
                        Monitor.Wait(_gate);
                    }
                }

                if (_stopped)
                {
                    return;
                }
            }

            try
            {
                next!();
            }
            catch (Exception error)
            {
                EngineThread.ExecuteUpdate(() => Log.Error("The simulated ad network's notification failed in a subscriber: " + error));
            }
        }
    }
}

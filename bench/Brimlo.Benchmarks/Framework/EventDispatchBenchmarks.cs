/*
 * Times dispatching one enum event through UEvent to a chosen number of listeners. Setup registers
 * them once; both benchmarks then dispatch that event and return the sum the listeners build up.
 */
using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Events;

namespace Brimlo.Benchmarks.Framework;

/// <summary>
/// Dispatching an enumerator event to 1, 10 and 100 handlers, typed and plain callbacks mixed, with
/// no arguments and with one. A dispatch must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EventDispatchBenchmarks
{
    private HeadlessHost? _host;
    private object[] _one = Array.Empty<object>();
    private int _sum;

    public enum BenchEvent
    {
        Tick,
        Other,
    }

    [Params(1, 10, 100)]
    public int Handlers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        for (int i = 0; i < Handlers; i++)
        {
            // Even indexes get a typed callback and odd ones a plain one: 10 handlers make 5 of
            // each, 1 handler just a typed one.
            if (i % 2 == 0)
            {
                // Tick has the value 0, so the + 1 makes a typed callback add 1, as a plain one
                // does.
                UEvent.Listen(BenchEvent.Tick, (BenchEvent e) => _sum += (int)e + 1);
            }
            else
            {
                UEvent.Listen(BenchEvent.Tick, () => _sum++);
            }
        }

        // Built here so that the array and the boxed 1 aren't counted as allocations of the
        // dispatch.
        _one = new object[] { 1 };
        UEvent.Dispatch(BenchEvent.Tick);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "UEvent.Dispatch(enum) without arguments")]
    public int Dispatch()
    {
        UEvent.Dispatch(BenchEvent.Tick);
        return _sum;
    }

    [Benchmark(Description = "UEvent.Dispatch(enum, args) with a prepared argument list")]
    public int DispatchWithArguments()
    {
        UEvent.Dispatch(BenchEvent.Tick, _one);
        return _sum;
    }
}

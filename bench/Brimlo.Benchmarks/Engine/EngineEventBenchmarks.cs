/*
 * Registers four pairs of listeners on one event, then times raising it and returns the sum they
 * share.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Brimlo.Benchmarks.EngineFrame;

/// <summary>Invoking an event with persistent and run-time listeners: must allocate nothing.</summary>
[MemoryDiagnoser]
public class EngineEventBenchmarks
{
    private readonly EngineEvent<int> _changed = new();
    private int _sum;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < 4; i++)
        {
            // The two listeners of a pair cancel out: Invoke(1) adds 4 and subtracts 4, leaving
            // _sum at 0.
            _changed.AddPersistentListener(value => _sum += value);
            _changed.AddListener(value => _sum -= value);
        }

        _changed.Invoke(0);
    }

    [Benchmark(Description = "invoke an event with 8 listeners")]
    public int Invoke()
    {
        _changed.Invoke(1);
        return _sum;
    }
}

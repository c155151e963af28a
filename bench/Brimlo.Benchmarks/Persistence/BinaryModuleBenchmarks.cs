using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Quv.Extension;

namespace Brimlo.Benchmarks.Persistence;

/// <summary>
/// Reading a binary module the backend wrote itself: 100,000 named values (enumerations, each naming
/// its type). Type and field lookups are made once per type, so this stays in milliseconds.
/// </summary>
[MemoryDiagnoser]
public class BinaryModuleBenchmarks
{
    private byte[] _bytes = System.Array.Empty<byte>();

    [GlobalSetup]
    public void Setup()
    {
        var values = new List<object>(100_000);
        for (int i = 0; i < 100_000; i++)
        {
            values.Add((LogKind)(i % 4));
        }

        _bytes = ByteExtension.ToBytes(values);
    }

    [Benchmark]
    public int ReadHundredThousandNamedValues() => _bytes.ToType<List<object>>().Count;
}

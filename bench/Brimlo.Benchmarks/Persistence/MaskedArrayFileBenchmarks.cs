using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using Quv.Security;
using Quv.Util;

namespace Brimlo.Benchmarks.Persistence;

/// <summary>
/// Reading a file of 10,000 masked integers (and one of masked floats) written by the binary object
/// form: the allocation per read should stay near the size of the file, which the run prints.
/// </summary>
[MemoryDiagnoser]
public class MaskedArrayFileBenchmarks
{
    private const int Count = 10_000;

    private string _folder = string.Empty;
    private string _ints = string.Empty;
    private string _floats = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "brimlo-bench-masked-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var ints = new cInt[Count];
        var floats = new cFloat[Count];
        for (int i = 0; i < Count; i++)
        {
            ints[i] = i * 7;
            floats[i] = i * 0.5f;
        }

        _ints = Path.Combine(_folder, "ints.bin");
        _floats = Path.Combine(_folder, "floats.bin");
        SerializeUtil.SerializaBinary(_ints, ints);
        SerializeUtil.SerializaBinary(_floats, floats);
        Console.WriteLine("// file sizes: cInt[] " + new FileInfo(_ints).Length + " B, cFloat[] " + new FileInfo(_floats).Length + " B");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    [Benchmark(Description = "read 10,000 cInt from a file")]
    public int ReadInts() => SerializeUtil.DeserializenBinary<cInt[]>(_ints)!.Length;

    [Benchmark(Description = "read 10,000 cFloat from a file")]
    public int ReadFloats() => SerializeUtil.DeserializenBinary<cFloat[]>(_floats)!.Length;
}

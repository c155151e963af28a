/*
 * Times sorting entries by Score and then by a second key, a number or a name as TextSecondKey
 * selects. Setup builds the entries once and keeps them in source; the benchmarks sort work, a
 * copy renewed before each iteration.
 */
using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Quv.Extension;

namespace Brimlo.Benchmarks.Extension;

/// <summary>The two-key sorts against the list's own sort with a hand-written comparison of the same keys.</summary>
[MemoryDiagnoser]
public class MultiKeySortBenchmarks
{
    private const int Count = 100_000;

    private Entry[] source = Array.Empty<Entry>();
    private List<Entry> work = new();

    [Params(false, true)]
    public bool TextSecondKey { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives each benchmark and parameter value the same entries, so their times
        // can be compared.
        var random = new Random(42);
        source = new Entry[Count];
        for (int i = 0; i < Count; i++)
        {
            // With 1,000 possible scores for 100,000 entries, about 100 share each score, so the
            // second key is often needed.
            source[i] = new Entry(random.Next(0, 1000), random.Next(0, 1_000_000), "n" + random.Next(0, 100_000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// List.Sort works in place, so a reused list would arrive already sorted. With an iteration
    /// setup, BenchmarkDotNet by default runs one call per iteration, which gives each call a fresh
    /// copy.
    /// </summary>
    [IterationSetup]
    public void Refill() => work = new List<Entry>(source);

    [Benchmark(Baseline = true)]
    public List<Entry> HandWritten()
    {
        if (TextSecondKey)
        {
            work.Sort((a, b) =>
            {
                int byScore = a.Score.CompareTo(b.Score);
                // Names follow the current culture's order, as string.CompareTo does, so the
                // result can vary with the machine's culture.
                return byScore != 0 ? byScore : string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);
            });
        }
        else
        {
            work.Sort((a, b) =>
            {
                int byScore = a.Score.CompareTo(b.Score);
                return byScore != 0 ? byScore : a.Tie.CompareTo(b.Tie);
            });
        }

        return work;
    }

    [Benchmark]
    public List<Entry> SortAsc() => TextSecondKey ? work.SortAsc(e => e.Score, e => e.Name) : work.SortAsc(e => e.Score, e => e.Tie);

    [Benchmark]
    public List<Entry> SortDesc() => TextSecondKey ? work.SortDesc(e => e.Score, e => e.Name) : work.SortDesc(e => e.Score, e => e.Tie);

    // The untyped key getters (keys boxed as comparable objects), the form the key-getter arrays take.
    [Benchmark]
    public List<Entry> SortAscUntypedKeys() => TextSecondKey
        ? work.SortAsc(new Func<Entry, IComparable>[] { e => e.Score, e => e.Name })
        : work.SortAsc(new Func<Entry, IComparable>[] { e => e.Score, e => e.Tie });

    public sealed record Entry(int Score, int Tie, string Name);
}

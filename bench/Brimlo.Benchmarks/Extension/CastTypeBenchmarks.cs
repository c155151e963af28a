/*
 * Compares two round trips of a number through text: the CastType extension, and .NET's own
 * ToString and Parse. Setup boxes a million numbers of the type Kind names; both benchmarks walk
 * that array and fold each parsed value into an integer total that they return.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Quv.Extension;

namespace Brimlo.Benchmarks.Extension;

/// <summary>The general conversion of 1,000,000 numbers to stored text and back, against direct formatting and parsing.</summary>
[MemoryDiagnoser]
public class CastTypeBenchmarks
{
    private const int Count = 1_000_000;

    private readonly object[] numbers = new object[Count];
    private readonly string[] texts = new string[Count];

    [Params("int", "float", "double")]
    public string Kind { get; set; } = "int";

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < Count; i++)
        {
            // The casts to object keep each number's own type. Without them the arms would share
            // the type double, and ints and floats would be boxed as doubles.
            numbers[i] = Kind switch
            {
                "int" => (object)(i * 37 - 500_000),
                "float" => (object)(i * 0.37f),
                _ => (object)(i * 0.037),
            };
            texts[i] = numbers[i].CastType<string>();
        }
    }

    [Benchmark(Baseline = true)]
    public int Direct()
    {
        int length = 0;
        for (int i = 0; i < Count; i++)
        {
            switch (numbers[i])
            {
                case int value:
                    // Adding just the lowest bit keeps the total within 1,000,000, so it can't
                    // overflow: 37 adds 1, 36 adds 0.
                    length += int.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) & 1;
                    break;
                case float value:
                    length += float.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) > 0 ? 1 : 0;
                    break;
                case double value:
                    length += double.Parse(value.ToString("G15", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) > 0 ? 1 : 0;
                    break;
            }
        }

        return length;
    }

    [Benchmark]
    public int ToTextAndBack()
    {
        int length = 0;
        for (int i = 0; i < Count; i++)
        {
            string text = numbers[i].CastType<string>();
            // Folds as Direct does, so both do like work. The target type comes from Kind, since
            // text doesn't carry it.
            length += Kind switch
            {
                "int" => text.CastType<int>() & 1,
                "float" => text.CastType<float>() > 0 ? 1 : 0,
                _ => text.CastType<double>() > 0 ? 1 : 0,
            };
        }

        return length;
    }
}

/*
 * Times number formatting over three arrays that Setup derives from the same random digit strings:
 * the strings themselves, their double values and decimal texts with separators. Each benchmark
 * walks one array and returns the summed length of the results, so the formatting work cannot be
 * discarded as unused. The fixed seed gives each run the same amounts.
 */
using System;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Quv.Maths;

namespace Brimlo.Benchmarks.Maths;

/// <summary>
/// <see cref="BigNumber.Format"/> of 1,000,000 amounts (coin counts of 1 to 28 digits, the way the game
/// writes them, and decimal texts with a point and separators) against the base library's
/// <c>double.ToString("N0")</c> of the same amounts, in the same run.
/// </summary>
[MemoryDiagnoser]
public class BigNumberFormatBenchmarks
{
    /// <summary>
    /// Also passed as OperationsPerInvoke, so the reported time and allocation are per formatted
    /// value; the loops must cover exactly this many items.
    /// </summary>
    private const int Count = 1_000_000;

    private readonly string[] _integers = new string[Count];
    private readonly string[] _decimals = new string[Count];
    private readonly double[] _doubles = new double[Count];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1);
        for (int i = 0; i < Count; i++)
        {
            // The upper bound is exclusive, so this gives 1 to 28 digits.
            int digits = random.Next(1, 29);
            var text = new char[digits];
            // The first digit is 1 to 9, so no text has a leading zero.
            text[0] = (char)('1' + random.Next(9));
            for (int d = 1; d < digits; d++)
            {
                text[d] = (char)('0' + random.Next(10));
            }

            _integers[i] = new string(text);
            _doubles[i] = double.Parse(_integers[i], CultureInfo.InvariantCulture);
            // Only the first 20 digits are kept, so longer amounts are smaller here than in the
            // other arrays. "1234567" becomes "1,234,567.00"; the fraction is zero throughout
            // because the source is a whole number.
            _decimals[i] = decimal.Parse(_integers[i].Length > 20 ? _integers[i].Substring(0, 20) : _integers[i], CultureInfo.InvariantCulture).ToString("N2", CultureInfo.InvariantCulture);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count, Description = "double.ToString(\"N0\")")]
    public int DoubleN0()
    {
        int length = 0;
        foreach (double value in _doubles)
        {
            length += value.ToString("N0", CultureInfo.InvariantCulture).Length;
        }

        return length;
    }

    [Benchmark(OperationsPerInvoke = Count, Description = "BigNumber.Format, integer texts")]
    public int FormatIntegers()
    {
        int length = 0;
        foreach (string value in _integers)
        {
            length += BigNumber.Format(value).Length;
        }

        return length;
    }

    [Benchmark(OperationsPerInvoke = Count, Description = "BigNumber.Format, decimal texts with separators")]
    public int FormatDecimals()
    {
        int length = 0;
        foreach (string value in _decimals)
        {
            length += BigNumber.Format(value).Length;
        }

        return length;
    }
}

/*
 * Makes code that takes a Random repeatable: ranged integer draws are computed from the same
 * scripted doubles, so one list drives both kinds.
 */
using System;

namespace Quv.Framework.Tests.Util;

/// <summary>A generator whose double draws are fixed (or the given list, repeated), counting its draws.</summary>
internal sealed class ScriptedRandom : Random
{
    private readonly double[] _doubles;
    private int _next;

    public ScriptedRandom(params double[] doubles) => _doubles = doubles;

    public int DoubleDraws { get; private set; }

    public int IntDraws { get; private set; }

    public override double NextDouble()
    {
        DoubleDraws++;
        return _doubles[_next++ % _doubles.Length];
    }

    public override int Next(int minValue, int maxValue)
    {
        IntDraws++;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        // A draw of 0.5 on 2 to 6 gives 4. Equal bounds consume no double, so only IntDraws rises.
        return minValue == maxValue ? minValue : minValue + (int)(NextDouble() * ((long)maxValue - minValue));
    }
}

using System;
using System.Collections.Generic;

namespace Quv.Extension.Tests.Support;

/// <summary>A seeded generator that counts its draws, installed in place of a class's own.</summary>
public sealed class CountingRandom : Random
{
    public CountingRandom(int seed = 1234) : base(seed)
    {
    }

    public int Draws { get; private set; }

    public List<(int Min, int Max)> Ranges { get; } = new();

    public override int Next(int minValue, int maxValue)
    {
        Draws++;
        Ranges.Add((minValue, maxValue));
        return base.Next(minValue, maxValue);
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override double NextDouble()
    {
        Draws++;
        return base.NextDouble();
    }
}

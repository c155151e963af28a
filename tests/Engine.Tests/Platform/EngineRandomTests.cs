/*
 * Checks the shared random generator for repeatable sequences and for results that stay in bounds.
 * Each test seeds it first, so a failure repeats with the same draws. Bounds are tested by drawing
 * thousands of values rather than by inspecting the generator.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Engine.Tests.Platform;

public sealed class EngineRandomTests
{
    [Fact]
    public void TheSameSeedOrSavedStateReplaysTheSameValues()
    {
        EngineRandom.InitState(42);
        float[] first = Enumerable.Range(0, 8).Select(_ => EngineRandom.Value).ToArray();
        RandomState middle = EngineRandom.State;
        int[] after = Enumerable.Range(0, 8).Select(_ => EngineRandom.Range(0, 1000)).ToArray();

        EngineRandom.InitState(42);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => EngineRandom.Value).ToArray());
        // Restoring the saved state resumes after the eighth draw, so the integers must match
        // although the generator was seeded again in between.
        EngineRandom.State = middle;
        Assert.Equal(after, Enumerable.Range(0, 8).Select(_ => EngineRandom.Range(0, 1000)).ToArray());

        EngineRandom.InitState(43);
        Assert.NotEqual(first, Enumerable.Range(0, 8).Select(_ => EngineRandom.Value).ToArray());
    }

    /// <summary>
    /// The upper bound is excluded and equal bounds return that number. Reversed bounds keep the
    /// same rule: (3, -2) includes 3 and excludes -2, giving -1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(-2, 3, -2, 2)]
    [InlineData(3, -2, -1, 3)]
    [InlineData(int.MinValue, int.MaxValue, int.MinValue, int.MaxValue - 1)]
    public void IntegerRangesStayInsideTheirBounds(int min, int maxExclusive, int lowest, int highest)
    {
        EngineRandom.InitState(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int value = EngineRandom.Range(min, maxExclusive);
            Assert.InRange(value, lowest, highest);
            seen.Add(value);
        }

        // For small ranges 2000 draws should hit each value, so the distinct count must equal the
        // range's size. The long arithmetic is needed because the full int range would overflow
        // the subtraction.
        if ((long)highest - lowest < 10)
        {
            Assert.Equal((int)((long)highest - lowest + 1), seen.Count);
        }
    }

    [Fact]
    public void FloatValuesStayInsideTheirInclusiveBounds()
    {
        EngineRandom.InitState(9);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(EngineRandom.Value, 0f, 1f);
            Assert.InRange(EngineRandom.Range(2f, -3f), -3f, 2f);
        }

        Assert.Equal(4f, EngineRandom.Range(4f, 4f));
    }

    [Fact]
    public void GeometricDrawsStayOnOrInsideTheirShapes()
    {
        EngineRandom.InitState(11);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(EngineRandom.InsideUnitCircle.Magnitude, 0f, 1.00001f);
            Assert.InRange(EngineRandom.InsideUnitSphere.Magnitude, 0f, 1.00001f);
            Assert.InRange(EngineRandom.OnUnitSphere.Magnitude, 0.9999f, 1.0001f);
            Quaternion q = EngineRandom.Rotation;
            // A rotation must be a unit quaternion; the squared length avoids a square root, and
            // the margin covers float rounding.
            Assert.InRange((q.X * q.X) + (q.Y * q.Y) + (q.Z * q.Z) + (q.W * q.W), 0.9999f, 1.0001f);
            Color c = EngineRandom.ColorHSV(0f, 1f, 0.5f, 1f, 0.5f, 1f, 0.25f, 0.75f);
            Assert.InRange(c.A, 0.25f, 0.75f);
            // The largest RGB channel equals the HSV value, which was asked to lie between 0.5 and
            // 1.
            Assert.InRange(Math.Max(c.R, Math.Max(c.G, c.B)), 0.5f, 1f);
        }
    }
}

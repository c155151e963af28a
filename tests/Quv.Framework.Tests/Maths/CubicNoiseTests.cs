/*
 * Tests CubicNoise, which places pseudo-random lattice values octave units apart and blends
 * between them. Lattice recomputes those values independently, so samples taken exactly on lattice
 * points have a known result. The other tests check properties instead: repeatability, tiling,
 * continuity and refused arguments.
 */
using System;
using Quv.Maths.Noise;

namespace Quv.Framework.Tests.Maths;

public sealed class CubicNoiseTests
{
    // The lattice value, written out from its definition, as the oracle for samples on the lattice.
    private static float Lattice(int seed, int x, int y)
    {
        // The products overflow int and have to wrap, since the wrapped bits are the value; a
        // checked context would throw. The division brings the result into -1 to 1.
        unchecked
        {
            int value = (((x ^ y) * 134775813) ^ (seed + x)) * (((1103515245 * x) << 16) ^ ((1103515245 * y) - 134775813));
            return value / 2147483647f;
        }
    }

    [Fact]
    public void TheSameSettings_GiveTheSameNoise_AnotherSeedAnother()
    {
        var a = new CubicNoise(42, 8);
        var b = new CubicNoise(42, 8);
        var other = new CubicNoise(43, 8);
        int differing = 0;
        for (int i = 0; i < 100; i++)
        {
            float x = i * 1.37f, y = i * -0.71f;
            Assert.Equal(a.Sample(x, y), b.Sample(x, y));
            Assert.Equal(a.Sample(x), b.Sample(x));
            if (a.Sample(x, y) != other.Sample(x, y))
            {
                differing++;
            }
        }

        Assert.True(differing > 90);
    }

    [Theory]
    [InlineData(7, 1, 3)]
    [InlineData(-12345, 4, -2)]
    [InlineData(0, 16, 5)]
    public void SamplesOnTheLattice_AreTheScaledLatticeValues(int seed, int octave, int cell)
    {
        var noise = new CubicNoise(seed, octave);
        // On a lattice point the blend comes down to that point's value, so only the scaling is
        // left: -1 to 1 becomes about -0.5 to 0.83 in one dimension, which uses row 0, and -0.25
        // to 0.75 in two.
        Assert.Equal((Lattice(seed, cell, 0) * 0.666666f) + 0.166666f, noise.Sample(cell * octave), 6);
        Assert.Equal((Lattice(seed, cell, cell + 1) * 0.5f) + 0.25f, noise.Sample(cell * octave, (cell + 1) * octave), 6);
    }

    [Fact]
    public void Periods_TileAwayFromZero_ButNotAcrossIt()
    {
        var tiled = new CubicNoise(9, 1, 4, 3);
        foreach (float x in new[] { 1f, 1.3f, 2.75f, 5.5f, 11.01f })
        {
            Assert.Equal(tiled.Sample(x), tiled.Sample(x + 4f), 5);
            Assert.Equal(tiled.Sample(x, 2.5f), tiled.Sample(x + 4f, 5.5f), 5);
        }

        // Near 0 the signed remainder of negative cells breaks the repetition.
        Assert.NotEqual(tiled.Sample(0.5f), tiled.Sample(4.5f));
    }

    [Fact]
    public void BetweenLatticePoints_TheNoiseIsContinuous()
    {
        var noise = new CubicNoise(3, 10);
        for (float x = 0f; x < 100f; x += 0.5f)
        {
            Assert.True(MathF.Abs(noise.Sample(x) - noise.Sample(x + 0.001f)) < 0.01f);
            Assert.True(MathF.Abs(noise.Sample(x, 7f) - noise.Sample(x + 0.001f, 7f)) < 0.01f);
        }
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(-2, 5, 5)]
    [InlineData(1, 0, 5)]
    [InlineData(1, 5, -1)]
    public void SpacingsAndPeriodsBelowOne_AreRefused(int octave, int periodX, int periodY) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new CubicNoise(1, octave, periodX, periodY));
}

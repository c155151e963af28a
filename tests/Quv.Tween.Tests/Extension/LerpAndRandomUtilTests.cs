/*
 * Checks angle interpolation, the random helpers and the rectangle helpers as plain functions,
 * without a tween or a frame step. Random results are tested by range over repeated draws, or with
 * bounds that leave a single possible answer.
 */
using System;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Extension;

public class LerpAndRandomUtilTests
{
    /// <summary>
    /// The difference is reduced to the short way and added to `from`, and the result is not
    /// wrapped back into 0 to 360. From 0 to 190 the short way is -170, so half is -85; exactly 180
    /// stays positive. Factor 2 stops at 90 when clamped and reaches 180 when not.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, false, 360f)]
    [InlineData(10f, 350f, 0.5f, false, 0f)]
    [InlineData(0f, 180f, 0.5f, true, 90f)]
    [InlineData(0f, 190f, 0.5f, true, -85f)]
    [InlineData(0f, 90f, 2f, true, 90f)]
    [InlineData(0f, 90f, 2f, false, 180f)]
    public void LerpAngle_TakesTheShortWayWithoutWrapping(float from, float to, float factor, bool clamped, float expected)
    {
        float actual = clamped ? LerpUtil.LerpAngle(from, to, factor) : LerpUtil.LerpAngleUnClamped(from, to, factor);
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void LerpAngle_VectorsWorkPerComponent()
    {
        // The components take the short way independently: +20, -170 and -20 degrees, halved.
        Vector3 v = LerpUtil.LerpAngleUnClamped(new Vector3(350f, 0f, 10f), new Vector3(10f, 190f, 350f), 0.5f);
        Assert.Equal(360f, v.X, 4);
        Assert.Equal(-85f, v.Y, 4);
        Assert.Equal(0f, v.Z, 4);
    }

    /// <summary>
    /// The upper bound is exclusive, so (0, 1) can give just 0. Equal bounds return that value, and
    /// reversed bounds throw.
    /// </summary>
    [Fact]
    public void RandomInt_BoundsAndErrors()
    {
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(0, RandomUtil.RandomInt(0, 1));
            int drawn = RandomUtil.RandomInt(0, 10);
            Assert.InRange(drawn, 0, 9);
        }

        Assert.Equal(5, RandomUtil.RandomInt(5, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtil.RandomInt(5, 3));
    }

    /// <summary>
    /// The bounds are cut to their low 32 bits: 2^32 + 10 becomes 10, so the draws stay between 0
    /// and 9.
    /// </summary>
    [Fact]
    public void RandomLong_NarrowsBoundsTo32Bits()
    {
        for (int i = 0; i < 100; i++)
        {
            Assert.InRange(RandomUtil.RandomLong(0L, (1L << 32) + 10L), 0L, 9L);
        }
    }

    /// <summary>
    /// Unlike `RandomInt`, the float version takes its bounds in either order.
    /// </summary>
    [Fact]
    public void RandomFloat_AcceptsReversedBounds()
    {
        for (int i = 0; i < 100; i++)
        {
            Assert.InRange(RandomUtil.RandomFloat(10f, 0f), 0f, 10f);
        }
    }

    [Fact]
    public void RandomBoolean_GivesBothValues()
    {
        bool sawTrue = false;
        bool sawFalse = false;
        // Stops as soon as both values were seen; the limit keeps the loop finite if one of them
        // does not come up.
        for (int i = 0; i < 200 && !(sawTrue && sawFalse); i++)
        {
            if (RandomUtil.RandomBoolean())
            {
                sawTrue = true;
            }
            else
            {
                sawFalse = true;
            }
        }

        Assert.True(sawTrue && sawFalse);
    }

    /// <summary>
    /// Equal smallest and largest bounds leave one possible size, 2, and extents are half the size.
    /// </summary>
    [Fact]
    public void RandomBounds_DrawsSizeBetweenTheSizes()
    {
        Bounds drawn = RandomUtil.RandomBounds(new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f)), new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f)));
        Assert.Equal(1f, drawn.Extents.X, 5);
    }

    /// <summary>
    /// The amount applies to both sides of an axis: the origin moves by 1 and the size changes by
    /// 2.
    /// </summary>
    [Fact]
    public void RectHelpers_ShrinkAndGrowOnEverySide()
    {
        Rect reduced = new Rect(0f, 0f, 10f, 10f).Reduce(1f);
        Assert.Equal(new Rect(1f, 1f, 8f, 8f), reduced);
        Assert.Equal(new Rect(-1f, -1f, 12f, 12f), new Rect(0f, 0f, 10f, 10f).Expand(1f));
    }
}

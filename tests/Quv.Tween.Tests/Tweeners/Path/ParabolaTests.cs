/*
 * Exercises the parabola tweener at three levels: the static formula, the point cache with its two
 * samplers, and whole tweens played through the builder. Cache tests get a tweener from Arc, which
 * is never played, and either call RefreshCache or sample directly. Played tests advance by
 * StepFrames, where four frames make 0.25 seconds, so two frames are the middle of the usual
 * tween. Exact equality is used where the result must not drift by a bit, and a tolerance where
 * lengths or angles are computed.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Glentra;
using Quv.Tween.Tests.Builders;

namespace Quv.Tween.Tests.Tweeners.Path;

public class ParabolaTests : TweenTestBase
{
    /// <summary>
    /// Builds an unplayed tweener with fixed ends. Precision is the factor step between cached
    /// points, so 0.25 gives points at 0, 0.25, 0.5, 0.75 and 1.
    /// </summary>
    private static TweenParabola Arc(Vector3 start, Vector3 end, float height, float precision = TweenPathBase.DefaultPrecision)
    {
        var tweener = new TweenParabola();
        tweener.Reset();
        tweener.Start.SetPosition(start);
        tweener.End.SetPosition(end);
        tweener.Height = height;
        tweener.SetPrecision(precision);
        return tweener;
    }

    /// <summary>
    /// With height 1 the offset is 1 - 4 * (0.5 - factor)^2. At 0.5 this is 1, at 0 and 1 it is 0,
    /// and at 1.5 or -0.5 it is -3, so factors outside 0 to 1 continue the curve instead of
    /// stopping at an end.
    /// </summary>
    public static IEnumerable<object[]> ArcCases => new[]
    {
        new object[] { 0f, Vector3.Zero },
        new object[] { 0.5f, new Vector3(1f, 1f, 0f) },
        new object[] { 1f, new Vector3(2f, 0f, 0f) },
        new object[] { 1.5f, new Vector3(3f, -3f, 0f) },
        new object[] { -0.5f, new Vector3(-1f, -3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ArcCases))]
    public void StaticArc_IsExactAndUnclamped(float factor, Vector3 expected)
    {
        Assert.Equal(expected, TweenParabola.GetPositionByFactor(Vector3.Zero, new Vector3(2f, 0f, 0f), 1f, factor));
    }

    [Fact]
    public void StaticArc_FollowsTheFloatOrderOfOperations()
    {
        Vector3 start = new Vector3(0.1f, -3.3f, 7f);
        Vector3 end = new Vector3(5.7f, 2.2f, -1.9f);
        const float height = 2.7f;
        const float factor = 0.37f;
        // The expected value repeats the grouping of the multiplications and is compared without
        // tolerance. Regrouping them in the formula can change the last bit of the float and fail
        // this check.
        float u = 0.5f - factor;
        float k = (height * -8f) * 0.5f;
        float offset = height + (u * (k * u));
        float y = start.Y + ((end.Y - start.Y) * factor);
        Assert.Equal(y + offset, TweenParabola.GetPositionByFactor(start, end, height, factor).Y);
        // The up vector is used at its own length: at the middle the offset is 1, and 1 * (0, 2,
        // 0) lifts the point to y = 2.
        Assert.Equal(new Vector3(1f, 2f, 0f), TweenParabola.GetPositionByFactor(Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(0f, 2f, 0f), 1f, 0.5f));
    }

    /// <summary>
    /// A step that does not divide 1 evenly gets a shorter last segment: 0.3 gives 0, 0.3, 0.6, 0.9
    /// and then 1, hence five points.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 101)]
    [InlineData(0.05f, 21)]
    [InlineData(0.1f, 11)]
    [InlineData(0.3f, 5)]
    public void Cache_EndsExactlyAtTheEnd(float precision, int count)
    {
        TweenParabola arc = Arc(Vector3.Zero, new Vector3(2f, 0f, 0f), 1f, precision);
        arc.RefreshCache();
        Assert.Equal(count, arc.CachePointCount);
        Assert.Equal(new Vector3(2f, 0f, 0f), arc.CachePointList[count - 1].Position);
        Assert.Equal(arc.GetPositionByFactor(precision), arc.CachePointList[1].Position);

        // Both samplers must reach the end at factor 1, whether they go by factor or by distance
        // walked.
        arc.SampleByFactor(1f, out Vector3 cached, out _);
        arc.SampleByFactorSpeedBased(1f, out Vector3 walked, out _);
        TweenAssert.Near(new Vector3(2f, 0f, 0f), cached, 1e-5f);
        TweenAssert.Near(new Vector3(2f, 0f, 0f), walked, 1e-5f);
    }

    [Fact]
    public void Cache_FacingAlongSegments_LastPointKeepsThePreviousFacing()
    {
        TweenParabola arc = Arc(Vector3.Zero, new Vector3(0f, 0f, 4f), 0f, 0.25f);
        arc.RefreshCache();
        Assert.Equal(5, arc.CachePointCount);
        Assert.Equal(4f, arc.Length, 5);
        // Points lie one unit apart. Distance is the size of one segment, while Length is the path
        // travelled before the point's own segment: point 2 sits at z = 2 but has Length 1, and
        // point 1 has Length 0.
        Assert.Equal(1f, arc.CachePointList[2].Distance, 5);
        Assert.Equal(1f, arc.CachePointList[2].Length, 5);
        Assert.Equal(0f, arc.CachePointList[1].Length);

        TweenParabola turning = Arc(Vector3.Zero, new Vector3(4f, 0f, 0f), 0f, 0.5f);
        turning.RefreshCache();
        TweenAssert.Near(new Vector3(0f, 90f, 0f), turning.CachePointList[0].EulerAngle);
        // No segment starts at the last point, so it has no direction of its own and takes over
        // the facing of the point before it.
        Assert.Equal(turning.CachePointList[1].EulerAngle, turning.CachePointList[2].EulerAngle);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Precision_BelowTheMinimum_BecomesTheDefaultAtRefresh(float precision)
    {
        TweenParabola arc = Arc(Vector3.Zero, Vector3.One, 1f, precision);
        // The setter stores the value as given; the replacement happens in RefreshCache, and the
        // default step of 0.01 then yields 101 points.
        Assert.Equal(precision, arc.Precision);
        arc.RefreshCache();
        Assert.Equal(TweenPathBase.DefaultPrecision, arc.Precision);
        Assert.Equal(101, arc.CachePointCount);
    }

    [Fact]
    public void CoincidentPoints_HaveNoLength_AndTheWalkerDoesNotDivideByZero()
    {
        TweenParabola arc = Arc(Vector3.One, Vector3.One, 0f, 0.1f);
        // With a total length of zero there is no distance to divide by, so the walker must return
        // the shared point and a zero rotation rather than NaN.
        arc.SampleByFactorSpeedBased(0.5f, out Vector3 position, out Vector3 euler);
        Assert.Equal(0f, arc.Length);
        Assert.Equal(Vector3.One, position);
        Assert.Equal(Vector3.Zero, euler);
    }

    [Fact]
    public void CachedSampler_MovesForwardThroughEverySegment()
    {
        TweenParabola arc = Arc(Vector3.Zero, new Vector3(4f, 0f, 0f), 0f, 0.25f);
        // Factor 0.5 falls exactly on the cached point at x = 2. Just past it, 0.5001 must give
        // about 2.0004 from the next segment, without a jump.
        arc.SampleByFactor(0.5f, out Vector3 atBoundary, out _);
        arc.SampleByFactor(0.5001f, out Vector3 justAfter, out _);
        Assert.Equal(new Vector3(2f, 0f, 0f), atBoundary);
        Assert.True(justAfter.X > 2f && justAfter.X < 2.01f);
    }

    [Fact]
    public void KeepForwardAndPreCache_Switches()
    {
        TweenParabola arc = Arc(Vector3.Zero, Vector3.One, 1f);
        // Keeping forward needs the cache, so it switches PreCache on and blocks switching it off.
        // Clearing it lifts the block but leaves PreCache on until it is cleared separately.
        arc.SetKeepForward(true);
        Assert.True(arc.PreCache);
        arc.SetPreCache(false);
        Assert.True(arc.PreCache);
        arc.SetKeepForward(false);
        Assert.True(arc.PreCache);
        arc.SetPreCache(false);
        Assert.False(arc.PreCache);
    }

    [Fact]
    public void Builder_MovesAlongTheArc_WithEndsFixedAtTheCall()
    {
        var moved = new SceneObject("Moved").Transform;
        var from = new SceneObject("From").Transform;
        var to = new SceneObject("To").Transform;
        to.Position = new Vector3(2f, 0f, 0f);
        TweenParabola tweener = Zolmo.Parabola(moved, from, to, 1f, 0.25f);
        Assert.Equal(TargetPositionMode.CustomValue, tweener.Start.Mode);
        // The ends were copied as custom values at the call, so moving the end object now must not
        // bend the running path.
        to.Position = new Vector3(50f, 0f, 0f);

        StepFrames(2);
        Assert.Equal(new Vector3(1f, 1f, 0f), moved.Position);
        StepFrames(2);
        Assert.Equal(new Vector3(2f, 0f, 0f), moved.Position);
    }

    [Fact]
    public void PreCacheWithoutFacing_TurnsTheTarget_ButSpeedBasingDoesNot()
    {
        var cached = new SceneObject("Cached").Transform;
        Zolmo.Parabola(cached, Vector3.Zero, new Vector3(4f, 0f, 0f), 0f, 0.25f).SetPreCache(true);
        var walked = new SceneObject("Walked").Transform;
        // When speed based, the last argument is a speed: 4 units at 8 units per second take 0.5
        // seconds. Two frames are then a quarter of the way, x = 1, and eight frames reach the
        // end.
        TweenParabola speed = Zolmo.Parabola(walked, Vector3.Zero, new Vector3(4f, 0f, 0f), 0f, 8f).SetSpeedBased(true);
        Assert.Equal(0.5f, speed.GetSpeedBasedDuration(), 4);

        StepFrames(2);
        TweenAssert.Near(new Vector3(0f, 90f, 0f), cached.EulerAngles);
        Assert.Equal(Vector3.Zero, walked.EulerAngles);
        TweenAssert.Near(new Vector3(2f, 0f, 0f), cached.Position, 1e-5f);
        TweenAssert.Near(new Vector3(1f, 0f, 0f), walked.Position);
        StepFrames(6);
        TweenAssert.Near(new Vector3(4f, 0f, 0f), walked.Position);
    }
}

/*
 * Pins down how AnimationCurve evaluates between keys, outside them and when its keys are edited.
 * Expected numbers come from the cubic Hermite formula or from mapping a time back into the key
 * range. The tests share no state: each builds its curves from scratch. The tests of key editing
 * depend on the order of their calls, because the indices they expect follow from the keys left by
 * the step before.
 */
using System;
using Engine;

namespace Engine.Tests.AnimationCurves;

public class AnimationCurveTests
{
    [Fact]
    public void Default_curve_is_the_two_key_linear_ramp()
    {
        AnimationCurve curve = new();
        Assert.Equal(2, curve.Length);
        Assert.Equal(new Keyframe(0f, 0f, 1f, 1f), curve[0]);
        Assert.Equal(new Keyframe(1f, 1f, 1f, 1f), curve[1]);
        Assert.Equal(0.25f, curve.Evaluate(0.25f), 6);
        Assert.Equal(0.7f, curve.Evaluate(0.7f), 6);
        // A curve without keys evaluates to 0, and a curve with one key returns that key's value
        // at whatever time is asked, even far before it.
        Assert.Equal(0f, new AnimationCurve(Array.Empty<Keyframe>()).Evaluate(0.5f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(2f, 3f)).Evaluate(-9f));
    }

    /// <summary>
    /// With t as the time, the value is 3t² - 2t³ + out * (t³ - 2t² + t) + in * (t³ - t²). For 2, 2
    /// at 0.25 that is 0.15625 + 0.28125 - 0.09375 = 0.34375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0.25f, 0.15625f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(4f, 0f, 0.5f, 1f)]
    [InlineData(0f, 4f, 0.5f, 0f)]
    [InlineData(2f, 2f, 0.25f, 0.34375f)]
    public void Segments_are_cubic_hermite(float outTangent, float inTangent, float time, float expected)
    {
        AnimationCurve curve = new(new Keyframe(0f, 0f, 0f, outTangent), new Keyframe(1f, 1f, inTangent, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Tangents_scale_with_the_segment_length()
    {
        // Over a span of 2 a slope of 1 on both sides is the straight line.
        AnimationCurve curve = new(new Keyframe(1f, 0f, 1f, 1f), new Keyframe(3f, 2f, 1f, 1f));
        Assert.Equal(0.5f, curve.Evaluate(1.5f), 5);
        Assert.Equal(1f, AnimationCurve.Linear(0f, 0f, 4f, 2f).Evaluate(2f), 5);
        Assert.Equal(5f, AnimationCurve.EaseInOut(0f, 0f, 2f, 10f).Evaluate(1f), 5);
        // A quarter of the way along, flat tangents give 0.15625 of the rise, and 10 * 0.15625 =
        // 1.5625.
        Assert.Equal(1.5625f, AnimationCurve.EaseInOut(0f, 0f, 2f, 10f).Evaluate(0.5f), 4);
        Assert.Equal(7f, AnimationCurve.Constant(0f, 1f, 7f).Evaluate(0.3f));
    }

    /// <summary>
    /// An infinite tangent on either side of a segment is enough: the first segment has it on its
    /// left key, the second on its right. The left value holds until the next key's exact time.
    /// </summary>
    [Fact]
    public void Infinite_tangents_give_steps()
    {
        AnimationCurve curve = new(
            new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
            new Keyframe(1f, 5f, 0f, 0f),
            new Keyframe(2f, 9f, float.NegativeInfinity, 0f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(5f, curve.Evaluate(1.5f));
        Assert.Equal(9f, curve.Evaluate(2f));
    }

    /// <summary>
    /// The keys span times 1 to 2, so wrapping is measured from 1, not 0. Loop at -0.75 is 1.75
    /// before the start, which lands at 1.25 and gives 12.5. PingPong at 0.25 is mirrored to 1.75
    /// and gives 17.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, -1f, 10f)]
    [InlineData(WrapMode.Clamp, 5f, 20f)]
    [InlineData(WrapMode.Loop, 2.5f, 15f)]
    [InlineData(WrapMode.Loop, -0.75f, 12.5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 15f)]
    [InlineData(WrapMode.PingPong, 3.25f, 12.5f)]
    [InlineData(WrapMode.PingPong, 0.25f, 17.5f)]
    [InlineData(WrapMode.Default, 9f, 20f)]
    [InlineData(WrapMode.ClampForever, -9f, 10f)]
    public void Wrap_modes_apply_outside_the_keys(WrapMode mode, float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(1f, 10f, 2f, 20f);
        curve.PreWrapMode = mode;
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_stay_sorted_and_unique()
    {
        AnimationCurve curve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Assert.Equal(1, curve.AddKey(0.5f, 3f));
        // A second key at a taken time is refused with -1, and the first value stays.
        Assert.Equal(-1, curve.AddKey(0.5f, 4f));
        Assert.Equal(3f, curve.Evaluate(0.5f));
        Assert.Equal(3, curve.AddKey(new Keyframe(2f, 2f)));
        Assert.Equal(0, curve.AddKey(new Keyframe(-1f, 2f)));

        // The key at time 0 leaves index 1 and lands last, so the returned index is the new one,
        // 4.
        Assert.Equal(4, curve.MoveKey(1, new Keyframe(3f, 7f)));
        Assert.Equal(new[] { -1f, 0.5f, 1f, 2f, 3f }, Array.ConvertAll(curve.Keys, k => k.Time));
        // Time 3 is already taken, so the move returns the old index and the key there keeps its
        // value 7.
        Assert.Equal(2, curve.MoveKey(2, new Keyframe(3f, 9f)));
        Assert.Equal(7f, curve[4].Value);

        curve.RemoveKey(0);
        Assert.Equal(4, curve.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(4));

        // Assigned keys are sorted, and of two keys at time 2 the first given, with value 0, is
        // kept.
        curve.Keys = new[] { new Keyframe(2f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 5f) };
        Assert.Equal(2, curve.Length);
        Assert.Equal(1f, curve[0].Time);
        Assert.Equal(0f, curve[1].Value);

        Keyframe[] copy = curve.Keys;
        copy[0].Value = 99f;
        Assert.Equal(1f, curve[0].Value);
    }

    /// <summary>
    /// The added key must take tangents that fit the line. With flat ones the value at 0.25 would
    /// be 0.625 instead of 0.5.
    /// </summary>
    [Fact]
    public void Adding_a_key_on_the_curve_keeps_its_shape()
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        curve.AddKey(0.5f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(0.25f), 3);
        Assert.Equal(1.5f, curve.Evaluate(0.75f), 3);
    }

    [Fact]
    public void Weighted_keys_match_hermite_at_one_third_and_bend_otherwise()
    {
        Keyframe a = new(0f, 0f, 0f, 0f, Keyframe.DefaultWeight, Keyframe.DefaultWeight);
        Keyframe b = new(1f, 1f, 0f, 0f, Keyframe.DefaultWeight, Keyframe.DefaultWeight);
        AnimationCurve weighted = new(a, b);
        AnimationCurve plain = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        foreach (float t in new[] { 0.1f, 0.25f, 0.5f, 0.8f })
        {
            Assert.Equal(plain.Evaluate(t), weighted.Evaluate(t), 4);
        }

        // Full weights pull both handles across the whole segment. The curve stays symmetric, so
        // its middle is still 0.5, but it starts more slowly.
        a.OutWeight = 1f;
        b.InWeight = 1f;
        AnimationCurve heavy = new(a, b);
        Assert.Equal(0.5f, heavy.Evaluate(0.5f), 4);
        Assert.True(heavy.Evaluate(0.2f) < plain.Evaluate(0.2f));
    }
}

/*
 * Compares the blend formulas of ColorBlendUtil with numbers worked out separately. A table covers
 * the modes with a fixed result for one source and destination pair; Dissolve is random and has
 * its own test. Further tests probe branch limits, alpha handling and zero divisors, mostly with
 * Grey, which puts one value in r, g and b so that reading R is enough. Results are not clamped to
 * 0..1, so negative values and values above 1 are expected.
 */
using System;
using Engine;
using Engine.Hosting;
using Quv.Render.Draw;

namespace Quv.Framework.Tests.Render;

public sealed class ColorBlendUtilTests : EngineTestBase
{
    /// <summary>
    /// Some channels sit exactly on the 0.5 threshold (source alpha, destination green), so the
    /// table also fixes which side of a branch takes equality.
    /// </summary>
    private static readonly Color Src = new(0.8f, 0.2f, 0.6f, 0.5f);
    private static readonly Color Dst = new(0.25f, 0.5f, 0.75f, 0.9f);

    // Expected values worked out apart from the code, in double precision, for the source and
    // destination above (channels r, g, b, a).
    [Theory]
    [InlineData(ColorBlendMode.None, 0.8f, 0.2f, 0.6f, 0.5f)]
    [InlineData(ColorBlendMode.Normal, 0.525f, 0.35f, 0.675f, 0.7f)]
    [InlineData(ColorBlendMode.Darken, 0.25f, 0.2f, 0.6f, 0.5f)]
    [InlineData(ColorBlendMode.Multiply, 0.2f, 0.1f, 0.45f, 0.45f)]
    [InlineData(ColorBlendMode.ColorBurn, 0.2f, -0.6f, 0.4666667f, 0.4444444f)]
    [InlineData(ColorBlendMode.LinearBurn, 0.05f, -0.3f, 0.35f, 0.4f)]
    [InlineData(ColorBlendMode.DarkerColor, 0.25f, 0.5f, 0.75f, 0.9f)]
    [InlineData(ColorBlendMode.Lighten, 0.8f, 0.5f, 0.75f, 0.9f)]
    [InlineData(ColorBlendMode.Screen, 0.85f, 0.6f, 0.9f, 0.95f)]
    [InlineData(ColorBlendMode.ColorDodge, 1.066667f, 0.4f, 2.4f, 5f)]
    [InlineData(ColorBlendMode.LinearDodge, 1.05f, 0.7f, 1.35f, 1.4f)]
    [InlineData(ColorBlendMode.LighterColor, 0.8f, 0.2f, 0.6f, 0.5f)]
    [InlineData(ColorBlendMode.Overlay, 0.4f, 0.4f, 0.9f, 0.9f)]
    [InlineData(ColorBlendMode.SoftLight, 0.7527864f, 0.2f, 0.72f, 0.7f)]
    [InlineData(ColorBlendMode.HardLight, 0.7f, 0.2f, 0.9f, 0.9f)]
    [InlineData(ColorBlendMode.VividLight, -0.2133333f, 0.2f, 0.7333333f, 0.7222222f)]
    [InlineData(ColorBlendMode.LinearLight, 0.3f, 0.2f, 1.1f, 1.3f)]
    [InlineData(ColorBlendMode.PinLight, 0f, 0.2f, 0.6f, 0.5f)]
    [InlineData(ColorBlendMode.HardMix, 1f, 0f, 1f, 1f)]
    [InlineData(ColorBlendMode.Difference, 0.55f, 0.3f, 0.15f, 0.4f)]
    [InlineData(ColorBlendMode.Exclusion, 0.65f, 0.5f, 0.45f, 0.5f)]
    [InlineData(ColorBlendMode.Subtract, 0.55f, -0.3f, -0.15f, -0.4f)]
    [InlineData(ColorBlendMode.Divide, 3.2f, 0.4f, 0.8f, 0.5555556f)]
    [InlineData(ColorBlendMode.Hue, 0.75f, 0.25f, 0.5833333f, 1f)]
    [InlineData(ColorBlendMode.Saturation, 0.1875f, 0.46875f, 0.75f, 1f)]
    [InlineData(ColorBlendMode.Color, 0.75f, 0.1875f, 0.5625f, 1f)]
    [InlineData(ColorBlendMode.Luminosity, 0.2666667f, 0.5333333f, 0.8f, 1f)]
    [InlineData((ColorBlendMode)27, 0.8f, 0.2f, 0.6f, 0.5f)]
    public void EveryMode_MatchesItsTable(ColorBlendMode mode, float r, float g, float b, float a)
    {
        // Normal mixes by source alpha, alpha included: r = 0.8 · 0.5 + 0.25 · 0.5 = 0.525.
        // ColorBurn is 1 - (1 - s) / d, so g = 1 - 0.8 / 0.5 = -0.6. DarkerColor picks one whole
        // colour: r + g + b is 1.5 for the destination against 1.6 for the source. Hue keeps the
        // destination's largest and smallest channels, 0.75 and 0.25, and arranges them by the
        // source's hue. The number 27 gives the source back, as None does.
        Color blended = ColorBlendUtil.Blend(Src, Dst, mode);
        AssertClose(new Color(r, g, b, a), blended);
    }

    [Fact]
    public void Dissolve_TakesOneWholeColour_AndBothTurnUp()
    {
        // A fixed seed makes the 200 draws repeat from run to run.
        EngineRandom.InitState(7);
        int sources = 0;
        for (int i = 0; i < 200; i++)
        {
            Color c = ColorBlendUtil.Blend(Src, Dst, ColorBlendMode.Dissolve);
            // Comparing whole colours rules out a choice made separately for each channel.
            Assert.True(c == Src || c == Dst);
            sources += c == Src ? 1 : 0;
        }

        // A wide band around half of the draws: it shows that both colours occur without fixing an
        // exact share.
        Assert.InRange(sources, 60, 140);
    }

    /// <summary>
    /// Both rows have the same destination, so the source picks the branch. At 0.75 the result is 2
    /// · 0.75 · 0.25 = 0.375; at 0.25 the same product would be 0.125, but the other branch gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0f)]
    [InlineData(0.75f, 0.25f, 0.375f)]
    public void Overlay_FollowsItsTwoBranches(float s, float d, float expected) =>
        Assert.Equal(expected, ColorBlendUtil.Overlay(Grey(s), Grey(d)).R, 6);

    /// <summary>
    /// The destination picks the branch: with the same source of 0.9, a destination of 0.4 gives 0
    /// and one of 0.6 gives 0.9. The minimum is not taken against the destination itself, which
    /// would give 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.4f, 0f)]
    [InlineData(0.1f, 0.4f, 0f)]
    [InlineData(0.9f, 0.6f, 0.9f)]
    public void PinLight_IsZeroBelowHalfAndMinAbove(float s, float d, float expected) =>
        Assert.Equal(expected, ColorBlendUtil.PinLight(Grey(s), Grey(d)).R, 6);

    [Fact]
    public void NormalAndMultiply_TreatAlphaAsTheirFormulasSay()
    {
        Color opaque = new(0.1f, 0.2f, 0.3f, 1f);
        // With source alpha 0 the destination comes back whole, its alpha of 0.9 included; with
        // alpha 1 the source does.
        AssertClose(Dst, ColorBlendUtil.Normal(new Color(1f, 1f, 1f, 0f), Dst));
        AssertClose(opaque, ColorBlendUtil.Normal(opaque, Dst));
        Assert.Equal(0.5f, ColorBlendUtil.Multiply(new Color(1f, 1f, 1f, 0.5f), Color.White).A);
        // HardMix gives 1 as soon as the two values add up to 1, so 0.5 + 0.5 lies on the upper
        // side.
        Assert.Equal(1f, ColorBlendUtil.HardMix(Grey(0.5f), Grey(0.5f)).R);
    }

    [Theory]
    [InlineData(ColorBlendMode.Hue)]
    [InlineData(ColorBlendMode.Saturation)]
    [InlineData(ColorBlendMode.Color)]
    [InlineData(ColorBlendMode.Luminosity)]
    public void HsvModes_GiveOpaqueResultsEvenForTransparentInputs(ColorBlendMode mode) =>
        Assert.Equal(1f, ColorBlendUtil.Blend(Src with { A = 0f }, Dst with { A = 0f }, mode).A);

    [Fact]
    public void ZeroDivisors_PassTheirUndefinedChannelsOn()
    {
        // Float division by zero does not throw, so infinity and NaN reach the result, and a
        // caller has to expect them.
        Assert.True(float.IsInfinity(ColorBlendUtil.Divide(Grey(0.5f), Grey(0f)).R));
        Assert.True(float.IsNaN(ColorBlendUtil.VividLight(Grey(0.5f), Grey(1f)).R));
        // Step gives 1 when the first argument is at least the second, equality included. The
        // value comes first and the edge second, the reverse of the HLSL function.
        Assert.Equal(0f, ColorBlendUtil.Step(0.2f, 0.3f));
        Assert.Equal(1f, ColorBlendUtil.Step(0.3f, 0.3f));
    }

    private static Color Grey(float v) => new(v, v, v, 1f);

    private static void AssertClose(Color expected, Color actual)
    {
        for (int i = 0; i < 4; i++)
        {
            // The tolerance is 2e-6 for values up to 1 and grows with larger ones, since float
            // spacing grows too: for an expected 5 it is 1e-5. A NaN makes the comparison false
            // and so fails the check.
            float tolerance = 2e-6f * Math.Max(1f, Math.Abs(expected[i]));
            Assert.True(Math.Abs(expected[i] - actual[i]) <= tolerance, $"channel {i}: expected {expected[i]}, got {actual[i]} ({actual})");
        }
    }
}

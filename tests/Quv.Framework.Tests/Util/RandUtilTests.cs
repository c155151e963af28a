/*
 * Checks the random helpers, which all draw from one shared generator inside RandUtil. Tests
 * control that generator in one of two ways: SetRandSeed makes a real sequence repeatable, for
 * properties such as bounds and coverage, while UseGenerator installs a ScriptedRandom whose
 * listed draws make exact results predictable. The script starts over once its values are used up,
 * and its counters show how many draws a call consumed. Each test must set its seed or script
 * before drawing, since the order of calls determines the values.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class RandUtilTests : EngineTestBase
{
    private enum Suit
    {
        Clubs,
        Diamonds,
        Hearts,
        Spades,
    }

    [Fact]
    public void OneEngineSeed_ReplaysTheSharedGenerator_WhateverElseDrawsFromTheEngine()
    {
        // Resets the engine, seeds it, optionally consumes engine draws, and only then uses
        // RandUtil. The joined text covers several kinds of draw, so a change in any of them shows
        // up as a different string.
        static string Run(int seed, int otherDraws)
        {
            EngineReset.ResetAll();
            EngineRandom.InitState(seed);
            for (int i = 0; i < otherDraws; i++)
            {
                _ = EngineRandom.Value;
            }

            return string.Join(",", RandUtil.RandInt(0, 1000), RandUtil.RandFloat(0f, 1f), RandUtil.RandHexString(8), RandUtil.RandVector3(Vector3.Zero, 5f));
        }

        Assert.Equal(Run(1234, 0), Run(1234, 0));
        // Seven extra engine draws change nothing, so the shared generator must take its seed from
        // the engine's seed and not from its next value.
        Assert.Equal(Run(1234, 0), Run(1234, 7)); // the utility's stream is its own
        Assert.NotEqual(Run(1234, 0), Run(4321, 0));
    }

    [Fact]
    public void SetRandSeed_RepeatsTheSequence_ResetDrawsAFreshSeedFromTheEngine()
    {
        RandUtil.SetRandSeed(42);
        int[] first = Enumerable.Range(0, 8).Select(_ => RandUtil.RandInt(0, 100)).ToArray();
        RandUtil.SetRandSeed(42);
        int[] second = Enumerable.Range(0, 8).Select(_ => RandUtil.RandInt(0, 100)).ToArray();
        Assert.Equal(first, second);

        // The same engine state before each reset must lead to the same fresh seed, and so to the
        // same first draw.
        EngineRandom.InitState(9);
        RandUtil.ResetRandSeed();
        float a = RandUtil.RandZeroToOne();
        EngineRandom.InitState(9);
        RandUtil.ResetRandSeed();
        Assert.Equal(a, RandUtil.RandZeroToOne());
    }

    [Fact]
    public void IntegerDraws_KeepTheirBounds()
    {
        RandUtil.SetRandSeed(1);
        // The upper bound is exclusive: (0, 1) can only give 0 and (7, 8) only 7. Equal bounds are
        // the exception and return that value, while reversed bounds throw.
        Assert.Equal(3, RandUtil.RandInt(3, 3));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(0, RandUtil.RandInt(0, 1)));
        Assert.Equal(7, RandUtil.RandInt(new Vector2Int(7, 8)));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandUtil.RandInt(2, 1));
        // The exception is the one C# raises when an array is created with a negative length.
        Assert.Throws<OverflowException>(() => RandUtil.RandBytes(-1));
        Assert.Equal(16, RandUtil.RandBytes(16).Length);
    }

    /// <summary>
    /// The formula is min + draw * (max - min): for 0.75 in -4 to 4 that is -4 + 0.75 * 8 = 2. With
    /// bounds 2 and 1 the span is -1, so a draw of 0.5 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f, 1f, 0f)]
    [InlineData(0.99999999999, 0f, 1f, 1f)] // the double result rounds up to max itself
    [InlineData(0.0, 2f, 1f, 2f)] // reversed bounds draw in (1, 2]
    [InlineData(0.5, 2f, 1f, 1.5f)]
    [InlineData(0.75, -4f, 4f, 2f)]
    public void RandFloat_IsMinPlusTheDrawTimesTheSpan(double draw, float min, float max, float expected)
    {
        RandUtil.UseGenerator(new ScriptedRandom(draw));
        Assert.Equal(expected, RandUtil.RandFloat(min, max));
    }

    [Fact]
    public void TheWholeFloatRange_StaysFinite()
    {
        // The span from float.MinValue to float.MaxValue overflows a float, so the arithmetic has
        // to run in double. The three draws test the bottom, the middle and nearly the top of the
        // range.
        RandUtil.UseGenerator(new ScriptedRandom(0.0, 0.5, 0.999999));
        Vector3 point = RandUtil.RandVector3();
        Assert.Equal(float.MinValue, point.X);
        // The tolerance looks huge but is tiny beside the range of about 3.4e38 on either side of
        // zero.
        Assert.Equal(0f, point.Y, 1e30f);
        Assert.True(float.IsFinite(point.Z) && point.Z > 3e38f);
        Assert.True(float.IsFinite(RandUtil.RandVector2().X));
    }

    [Fact]
    public void OnPlane_DrawsXThenZ_AndLeavesYAtZero()
    {
        var generator = new ScriptedRandom(0.25, 0.75);
        RandUtil.UseGenerator(generator);
        Assert.Equal(new Vector3(0.25f, 0f, 0.75f), RandUtil.RandVector3(0f, 1f, true));
        // Y must not consume a draw; otherwise Z would receive the wrong scripted value.
        Assert.Equal(2, generator.DoubleDraws);
        // The script is back at 0.25, so X = 0 + 0.25 * 1 and Z = 2 + 0.75 * 1. The Y bounds of 5
        // and 1 are ignored.
        Assert.Equal(new Vector3(0.25f, 0f, 2.75f), RandUtil.RandVector3(new Vector3(0f, 5f, 2f), new Vector3(1f, 1f, 3f), true));
    }

    [Fact]
    public void RandVector3AroundACentre_FallsInside_MeasuredInThePlaneWhenOnPlane()
    {
        RandUtil.SetRandSeed(5);
        var centre = new Vector3(1f, 10f, -2f);
        for (int i = 0; i < 200; i++)
        {
            Vector3 inSpace = RandUtil.RandVector3(centre, 2f);
            // Squared distance against squared radius, 2 * 2 = 4; the comparison is strict, so a
            // point on the surface does not count as inside.
            Assert.True((inSpace - centre).SqrMagnitude < 4f);

            // A centre high above the plane still yields points: the distance is measured in the plane.
            Vector3 onPlane = RandUtil.RandVector3(centre, 2f, true);
            Assert.Equal(0f, onPlane.Y);
            Assert.True(MathF.Pow(onPlane.X - centre.X, 2) + MathF.Pow(onPlane.Z - centre.Z, 2) < 4f);
        }

        // Nothing can fall strictly inside a radius of 0: the draws stop and the centre answers.
        Assert.Equal(new Vector3(1f, 0f, -2f), RandUtil.RandVector3(centre, 0f, true));
        // Comparisons with NaN are false, so no candidate is ever accepted and the draws must be
        // bounded for the call to return.
        Assert.Equal(centre, RandUtil.RandVector3(centre, float.NaN));
    }

    [Fact]
    public void Colours_RotationsAndDates_DrawTheirComponentsInOrder()
    {
        // A single scripted value repeats for every draw, so each component sits at the middle of
        // its range.
        RandUtil.UseGenerator(new ScriptedRandom(0.5));
        Assert.Equal(new Color(128f / 255f, 128f / 255f, 128f / 255f, 256f / 255f), RandUtil.RandColor256());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), RandUtil.RandColor());
        // Each channel is interpolated between its own bounds: blue runs from 0.5 to 1 and gives
        // 0.5 + 0.5 * 0.5 = 0.75.
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.5f), RandUtil.RandColor(new Color(0f, 0f, 0.5f, 0f), new Color(0.5f, 1f, 1f, 1f)));
        Assert.Equal(Quaternion.Euler(180f, 180f, 180f), RandUtil.RandQuaternion());
        // Half of the 20-day span is 10 days, counted from 1 January.
        Assert.Equal(new DateTime(2000, 1, 11), RandUtil.RandDateTime(new DateTime(2000, 1, 1), new DateTime(2000, 1, 21)));
        // 32 hexadecimal digits and four hyphens.
        Assert.Equal(36, RandUtil.RandGuid().Length);
    }

    [Fact]
    public void RandIntList_IsInclusive_AndRefusesRangesThatAreTooSmall()
    {
        RandUtil.SetRandSeed(3);
        // Three draws from 1 to 3 must return each value once, which shows both the inclusive
        // upper bound and the lack of repeats.
        Assert.Equal(new[] { 1, 2, 3 }, RandUtil.RandIntList(1, 3, 3).OrderBy(x => x));
        Assert.All(RandUtil.RandIntArray(1, 2, 2, true), v => Assert.InRange(v, 1, 2));
        // Adding one to this inclusive upper bound would overflow an int, so the range must be
        // handled without that step.
        Assert.All(RandUtil.RandIntList(int.MaxValue - 1, int.MaxValue, 2), v => Assert.True(v >= int.MaxValue - 1));
        // The range holds three values, too few for four. Assert.Throws matches the exact type, so
        // this case and the reversed range below must keep their different exceptions.
        Assert.Throws<ArgumentOutOfRangeException>(() => RandUtil.RandIntList(1, 3, 4, true));
        Assert.Throws<ArgumentException>(() => RandUtil.RandIntList(3, 1, 1));
    }

    [Fact]
    public void RandomTexts_UseTheirAlphabets()
    {
        RandUtil.SetRandSeed(11);
        Assert.Matches("^[0-9]{40}$", RandUtil.RandNumString(40));
        Assert.Matches("^[0-9a-f]{40}$", RandUtil.RandHexString(40));
        Assert.Matches("^[0-9a-z]{200}$", RandUtil.RandNumAndCharString(200, false));
        string mixed = RandUtil.RandNumAndCharString(200);
        Assert.Matches("^[0-9a-zA-Z]{200}$", mixed);
        // The pattern alone would accept a text without capitals; 200 characters under a fixed
        // seed make this check repeatable.
        Assert.Contains(mixed, char.IsUpper);
        // Ten digits followed by 26 lower-case letters, held as one-character strings, which puts
        // "z" at index 35.
        Assert.Equal(36, RandUtil.Char.Length);
        Assert.Equal("z", RandUtil.Char[35]);
    }

    [Fact]
    public void Shuffles_KeepTheItems_AndLeaveEmptyListsWithoutDrawing()
    {
        RandUtil.SetRandSeed(8);
        Assert.Equal("aabcd", string.Concat(RandUtil.StringToRand("dcaba").OrderBy(c => c)));
        List<int> list = Enumerable.Range(0, 20).ToList();
        // The shuffle works in place and returns the same list, so callers lose the earlier order.
        Assert.Same(list, RandUtil.ListToRand(list));
        Assert.Equal(Enumerable.Range(0, 20), list.OrderBy(x => x));
        // A shuffle may legitimately return the original order; the fixed seed keeps this check
        // from failing at random.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
        int[] array = { 1, 2, 3, 4 };
        Assert.Equal(new[] { 1, 2, 3, 4 }, RandUtil.ArrayToRand(array).OrderBy(x => x));
        System.Collections.IList untyped = new System.Collections.ArrayList { "x", "y" };
        Assert.Equal(2, RandUtil.ListToRand(untyped).Count);

        var generator = new ScriptedRandom(0.5);
        RandUtil.UseGenerator(generator);
        RandUtil.ListToRand(new List<int>());
        Assert.Equal(string.Empty, RandUtil.StringToRand(string.Empty));
        // Leaving the generator untouched matters because a wasted draw would shift every later
        // value of a seeded sequence.
        Assert.Equal(0, generator.IntDraws);
    }

    [Fact]
    public void RandEnum_CoversEveryMember_AndRefusesOtherTypes()
    {
        RandUtil.SetRandSeed(2);
        var seen = new HashSet<Suit>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(RandUtil.RandEnum<Suit>());
        }

        // Missing one of four members in 200 even draws is practically impossible, and the seed
        // makes the outcome repeatable.
        Assert.Equal(4, seen.Count);
        Assert.Throws<InvalidOperationException>(() => RandUtil.RandEnum<int>());
    }

    /// <summary>
    /// With weights 0 and 1 the draw is 0 or 1 with equal chance. The first item wins when the draw
    /// is at most 0, so it takes about half of the results despite its zero weight.
    /// </summary>
    [Fact]
    public void IntegerWeights_DrawInZeroToSumInclusive_SoAZeroFirstWeightStillWins()
    {
        RandUtil.SetRandSeed(21);
        var items = new[] { "first", "second" };
        int first = 0;
        const int Draws = 20000;
        for (int i = 0; i < Draws; i++)
        {
            if (RandUtil.Random(items, new List<int> { 0, 1 }) == "first")
            {
                first++;
            }
        }

        // For 20,000 draws the standard deviation is about 0.0035, so a margin of 0.03 leaves
        // ample room.
        Assert.InRange(first / (double)Draws, 0.47, 0.53);
        RandUtil.UseGenerator(new ScriptedRandom(0.0, 0.5));
        Assert.Equal("first", RandUtil.Random(items, new List<int> { 0, 7 }));
        Assert.Equal("second", RandUtil.Random(items, new List<int> { 0, 7 }));
        Assert.ThrowsAny<ArgumentException>(() => RandUtil.Random(new List<string>(), new List<int>()));
    }

    /// <summary>
    /// Float weights are compared with a raw draw between 0 and 1 that is not scaled to their
    /// total. Here the total is 0.5, so 0.9999999 passes every running sum and falls to "c",
    /// although its weight is 0.
    /// </summary>
    [Fact]
    public void FloatWeights_ADrawAboveTheTotal_GivesTheLastItem()
    {
        RandUtil.UseGenerator(new ScriptedRandom(0.9999999));
        Assert.Equal("c", RandUtil.Random(new[] { "a", "b", "c" }, new List<float> { 0.2f, 0.3f, 0f }));
        RandUtil.UseGenerator(new ScriptedRandom(0.1));
        Assert.Equal("a", RandUtil.Random(new[] { "a", "b", "c" }, new List<float> { 0.2f, 0.3f, 0.5f }));
        RandUtil.UseGenerator(new ScriptedRandom(0.3));
        // The running sums are 0.2, 0.5 and 1.0; 0.3 passes the first and stops at the second.
        Assert.Equal("b", RandUtil.Random(new[] { "a", "b", "c" }, new List<float> { 0.2f, 0.3f, 0.5f }));
    }

    [Fact]
    public void RandBool_IsTrueAboveTheThreshold()
    {
        // The default threshold is 0.5 and the comparison is strict, so a draw of exactly 0.5 is
        // false. The last draw, 0.2, is true only because the threshold drops to 0.1.
        RandUtil.UseGenerator(new ScriptedRandom(0.5, 0.51, 0.2));
        Assert.False(RandUtil.RandBool());
        Assert.True(RandUtil.RandBool());
        Assert.True(RandUtil.RandBool(0.1f));
    }
}

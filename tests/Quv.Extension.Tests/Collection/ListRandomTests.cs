/*
 * Checks the random picks and the shuffle of the list helpers, partly by counting draws and partly
 * by statistics. Tests that depend on the draws first put a CountingRandom into the static Rand of
 * IListExtension or ListExtension, because a generator set there outlives the test that set it.
 * Tally repeats a pick 12000 times, and AssertShare compares one key's share with the expected
 * probability.
 */
using System;
using System.Collections.Generic;
using Quv.Extension.Tests.Support;

namespace Quv.Extension.Tests.Collection;

public class ListRandomTests
{
    private const int Draws = 12000;

    private static Dictionary<T, int> Tally<T>(Func<T> draw) where T : notnull
    {
        var tally = new Dictionary<T, int>();
        for (int i = 0; i < Draws; i++)
        {
            T value = draw();
            tally[value] = tally.GetValueOrDefault(value) + 1;
        }

        return tally;
    }

    private static void AssertShare(Dictionary<string, int> tally, string key, double expected)
    {
        // At 12000 draws the standard deviation of a share is at most about 0.0046, so a margin of
        // 0.02 is over four deviations wide; fewer draws would need a wider margin.
        double share = tally.GetValueOrDefault(key) / (double)Draws;
        Assert.InRange(share, expected - 0.02, expected + 0.02);
    }

    [Fact]
    public void Single_picks_give_the_default_without_drawing_when_nothing_qualifies()
    {
        var rand = new CountingRandom();
        IListExtension.Rand = rand;

        Assert.Null(new List<string>().Random());
        Assert.Equal(0, new List<int>().Random());
        Assert.Equal(0, rand.Draws);
        Assert.Null(new[] { "a", "b" }.Random(s => s == "z"));
        Assert.Equal(0, rand.Draws);
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal("b", new[] { "a", "b", "c" }.Random(s => s == "b"));
        }

        var uniform = Tally(() => new[] { "a", "b", "c" }.Random());
        AssertShare(uniform, "a", 1 / 3.0);
        AssertShare(uniform, "c", 1 / 3.0);
    }

    /// <summary>
    /// An item is taken when the draw is not above the running total of weights. For 3, 0, 2 the
    /// draw is one of 0 to 5: 0 to 3 give e0, the total stays 3 at e1, and 4 and 5 give e2, hence
    /// 4/6, 0 and 2/6. All zeros leave just the draw 0, which goes to e0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, new[] { 1 / 6.0, 5 / 6.0 })]
    [InlineData(new[] { 3, 0, 2 }, new[] { 4 / 6.0, 0, 2 / 6.0 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1.0, 0, 0 })]
    public void Integer_weights_draw_from_zero_to_the_sum_inclusive(int[] weights, double[] shares)
    {
        IListExtension.Rand = new CountingRandom(7);
        var items = new List<string>();
        for (int i = 0; i < weights.Length; i++)
        {
            items.Add("e" + i);
        }

        var tally = Tally(() => items.Random(item => weights[items.IndexOf(item)]));

        for (int i = 0; i < shares.Length; i++)
        {
            AssertShare(tally, "e" + i, shares[i]);
        }
    }

    [Fact]
    public void Float_weights_draw_by_share_and_all_zero_gives_the_first()
    {
        IListExtension.Rand = new CountingRandom(11);
        var items = new List<string> { "a", "b" };

        var tally = Tally(() => items.Random(item => item == "a" ? 1f : 3f));
        AssertShare(tally, "a", 0.25);
        AssertShare(tally, "b", 0.75);
        Assert.Equal("a", items.Random(item => 0f));
    }

    [Fact]
    public void Weighted_picks_need_a_non_empty_list()
    {
        // An empty list throws when weights are given, whereas the unweighted pick returns the
        // default.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new List<int>().Random(item => 1));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new int[0].Random(item => 1f));
    }

    [Fact]
    public void Several_picks_respect_counts_repeats_and_bounds()
    {
        IListExtension.Rand = new CountingRandom(3);
        var two = new List<string> { "a", "b" };

        var error = Assert.Throws<IndexOutOfRangeException>(() => two.Random(3));
        Assert.Equal("Index was outside the bounds of the array.", error.Message);
        // Passing true lets equal values come back together, but it does not lift the limit set by
        // the list's length.
        Assert.Throws<IndexOutOfRangeException>(() => two.Random(3, true));
        Assert.Empty(two.Random(0));
        Assert.Equal(new[] { "x", "x" }, new[] { "x", "x" }.Random(2, true));

        // Five picks from five different values must be all of them in some order, so the result
        // is sorted before comparing.
        var all = new[] { 1, 2, 3, 4, 5 }.Random(5);
        all.Sort();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, all);

        // Too few different values: refused instead of drawing for ever.
        var refused = Assert.Throws<ArgumentException>(() => new[] { 1, 1, 2 }.Random(3));
        Assert.Contains("different values", refused.Message);
    }

    [Fact]
    public void Weighted_picks_of_several_make_at_least_one_and_stop_at_what_can_be_drawn()
    {
        IListExtension.Rand = new CountingRandom(5);
        var items = new List<string> { "a", "b", "c" };

        // A count of 0 still yields one item, and 10 is cut to the three that exist.
        Assert.Single(items.Random(item => 1, 0));
        var all = items.Random(item => 1, 10);
        all.Sort(StringComparer.Ordinal);
        Assert.Equal(items, all);

        // Only "a" (an integer draw of 0) and "c" can come back, so two values end the picking.
        var drawable = items.Random(item => item == "c" ? 1 : 0, 3);
        drawable.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "a", "c" }, drawable);
        // With float weights "a" does not get the share that an integer draw of 0 gives it, so "c"
        // comes back alone although three were asked for.
        Assert.Equal(new[] { "c" }, items.Random(item => item == "c" ? 1f : 0f, 3));
        Assert.Equal(new[] { "a" }, items.Random(item => 0f, 3));
    }

    [Fact]
    public void RandSort_makes_three_exchanges_per_element_with_its_own_generator()
    {
        var rand = new CountingRandom(9);
        ListExtension.Rand = rand;
        var empty = new List<int>();
        var one = new List<int> { 4 };
        var many = new List<int> { 1, 2, 3, 4, 5, 6 };

        Assert.Same(empty, empty.RandSort());
        Assert.Equal(0, rand.Draws);
        Assert.Equal(new[] { 4 }, one.RandSort());
        // One element costs 3 exchanges of 2 draws each, 6 in all; the six elements below add 36.
        Assert.Equal(6, rand.Draws);
        Assert.Same(many, many.RandSort());
        Assert.Equal(6 + 36, rand.Draws);
        Assert.All(rand.Ranges, range => Assert.Equal(0, range.Min));
        // Sorting back to 1 to 6 shows that the shuffle lost and duplicated nothing.
        many.Sort();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, many);
    }
}

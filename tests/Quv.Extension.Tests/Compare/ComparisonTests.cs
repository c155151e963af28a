/*
 * Pins the comparisons and comparers built from key getters, along with the small order tests on
 * single values. ComparisonUtil turns getters into a comparison that walks the keys until one
 * differs, and the comparer objects offer such an ordering through Compare. Descending order
 * equals ascending order with the elements swapped, and custom order takes a mode beside each key.
 * Entry is a record, so sorted lists can be checked by value.
 */
using System;
using System.Collections.Generic;

namespace Quv.Extension.Tests.Compare;

public class ComparisonTests
{
    private sealed record Entry(int Score, string Name);

    [Fact]
    public void Later_keys_run_only_on_a_tie()
    {
        int nameCalls = 0;
        var comparison = ComparisonUtil.GetAscComparison<Entry>(e => e.Score, e => { nameCalls++; return e.Name; });

        Assert.True(comparison(new Entry(1, "z"), new Entry(2, "a")) < 0);
        Assert.Equal(0, nameCalls);
        Assert.True(comparison(new Entry(2, "b"), new Entry(2, "a")) > 0);
        Assert.Equal(2, nameCalls);
    }

    [Fact]
    public void Descending_is_ascending_with_the_elements_swapped()
    {
        var asc = ComparisonUtil.GetAscComparison<Entry>(e => e.Score, e => e.Name);
        var desc = ComparisonUtil.GetDescComparison<Entry>(e => e.Score, e => e.Name);
        var typedDesc = ComparisonUtil.GetDescComparison<Entry, int>(e => e.Score);
        var entries = new[] { new Entry(1, "a"), new Entry(1, "b"), new Entry(3, "a") };

        foreach (Entry a in entries)
        {
            foreach (Entry b in entries)
            {
                // Signs are compared because the size of a CompareTo result carries no meaning.
                Assert.Equal(Math.Sign(asc(b, a)), Math.Sign(desc(a, b)));
                Assert.Equal(Math.Sign(b.Score.CompareTo(a.Score)), Math.Sign(typedDesc(a, b)));
            }
        }
    }

    [Fact]
    public void Custom_modes_are_per_key_position_and_antisymmetric()
    {
        var comparison = ComparisonUtil.GetCustomComparison<Entry>(e => (e.Score, SortMode.Desc), e => (e.Name, SortMode.Asc));
        var list = new List<Entry> { new(1, "b"), new(3, "a"), new(1, "a") };

        list.Sort(comparison);

        Assert.Equal(new[] { new Entry(3, "a"), new Entry(1, "a"), new Entry(1, "b") }, list);
        Assert.Equal(-comparison(list[0], list[2]), comparison(list[2], list[0]));

        // A getter that gives the two elements different modes at one position has no consistent order.
        var mixed = ComparisonUtil.GetCustomComparison<Entry>(e => (e.Score, e.Score > 1 ? SortMode.Desc : SortMode.Asc));
        // Score 1 asks for Asc and score 3 for Desc at the same position, so neither order can be
        // chosen and the comparison throws. Two entries with score 3 agree on Desc and compare as
        // equal.
        var error = Assert.Throws<ArgumentException>(() => mixed(new Entry(1, "a"), new Entry(3, "a")));
        Assert.Contains("position 0", error.Message);
        Assert.Equal(0, mixed(new Entry(3, "a"), new Entry(3, "b")));
        Assert.True(ComparisonUtil.GetCustomComparison<Entry, int>(e => (e.Score, (SortMode)2))(new Entry(1, "a"), new Entry(3, "a")) > 0);
    }

    [Fact]
    public void Empty_getters_fail_at_first_use_and_null_keys_follow_the_receiver_rule()
    {
        var comparison = ComparisonUtil.GetAscComparison<Entry>();
        // Building without getters works and the failure waits for the first comparison; a null
        // getter array fails while building.
        Assert.Throws<IndexOutOfRangeException>(() => comparison(new Entry(1, "a"), new Entry(2, "b")));
        Assert.Throws<NullReferenceException>(() => ComparisonUtil.GetAscComparison<Entry>(null!));

        var byName = ComparisonUtil.GetAscComparison<string?>(s => s!);
        // CompareTo is called on the left key: "a" against null is positive, while null on the
        // left throws.
        Assert.True(byName("a", null) > 0);
        Assert.Throws<NullReferenceException>(() => byName(null, "a"));
        Assert.Throws<ArgumentException>(() => ComparisonUtil.GetAscComparison<object>(o => (IComparable)o)(1, 1.5f));
    }

    [Fact]
    public void Comparers_wrap_the_comparisons()
    {
        var items = new System.Collections.ArrayList { "bb", "a", "ccc" };
        // ArrayList.Sort takes a non-generic IComparer, so a bare Comparison would not do here.
        items.Sort(ComparerUtil.GetDescComparer(o => ((string)o).Length));
        Assert.Equal(new object[] { "ccc", "bb", "a" }, items.ToArray());

        var asc = new AscComparer<string>(s => s.Length);
        Assert.Single(asc.KeyGetters);
        Assert.True(asc.Compare("a", "bb") < 0);
        Assert.True(ComparerUtil.GetCustomComparer<string>(s => (s.Length, SortMode.Desc)).Compare("a", "bb") > 0);
    }

    /// <summary>
    /// Reversed bounds are not swapped: 3 is not between 5 and 1. An included bound matches by
    /// equality alone, so 5 passes with lower 5 and upper 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5, false, false, false)]
    [InlineData(5, 1, 5, false, true, true)]
    [InlineData(1, 1, 5, true, false, true)]
    [InlineData(3, 5, 1, false, false, false)]
    [InlineData(5, 5, 1, true, false, true)]
    [InlineData(3, 1, 5, false, false, true)]
    public void Between(int value, int lower, int upper, bool includeLower, bool includeUpper, bool expected)
    {
        Assert.Equal(expected, value.Between(lower, upper, includeLower, includeUpper));
    }

    [Fact]
    public void Order_tests_and_clamp()
    {
        Assert.Equal(5, 7.Clamp(0, 5));
        // The parentheses matter: without them the minus would apply to the result of 1.Clamp(0,
        // 5), giving -1.
        Assert.Equal(0, (-1).Clamp(0, 5));
        Assert.Equal(3, 3.Clamp(0, 5));
        Assert.True(1.LessThan(2));
        Assert.True(2.LessOrEqual(2));
        Assert.True("b".GreaterThan("a"));
        Assert.False(1.GreaterOrEqual(2));
        var error = Assert.Throws<ArgumentNullException>(() => ((string?)null)!.LessThan("a"));
        Assert.Null(error.ParamName);
    }
}

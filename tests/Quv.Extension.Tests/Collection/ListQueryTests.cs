/*
 * Pins the results of the list helpers for lookups, neighbours, minima and maxima, projections,
 * in-place edits and sorts. A test builds its input, calls the helpers mostly as extension methods
 * and checks the returned value, the list afterwards, or both where a helper edits in place and
 * returns the same list. The tests share just the Numbers list, which they read without changing,
 * so their order does not matter.
 */
using System;
using System.Collections.Generic;
using System.Drawing;

namespace Quv.Extension.Tests.Collection;

public class ListQueryTests
{
    private static readonly IList<int> Numbers = new List<int> { 1, 2, 3, 4 };

    [Fact]
    public void Ends_of_missing_and_empty_lists()
    {
        IList<string>? missing = null;

        Assert.Null(missing.First());
        Assert.Equal(0, ((IList<int>?)null).Last());
        Assert.Null(new List<string>().Last());
        Assert.Null(missing.First(2));
        Assert.Empty(new List<int>().Last(2)!);
        Assert.True(missing.IsNullOrEmpty());
        Assert.Throws<NullReferenceException>(() => missing!.IsEmpty());
    }

    [Fact]
    public void Counted_ends_scan_from_their_side()
    {
        // A counted Last walks backwards, so the pair comes out as 4, 3 and not in list order.
        Assert.Equal(new[] { 4, 3 }, Numbers.Last(2));
        Assert.Equal(new[] { 1, 2 }, Numbers.First(2));
        Assert.Equal(new[] { 4, 2 }, Numbers.Last(2, n => n % 2 == 0));
        Assert.Empty(Numbers.First(0)!);
        Assert.Equal(3, Numbers.Last(n => n < 4));
        Assert.Equal(2, Numbers.IndexOf(n => n > 2));
        Assert.Equal(-1, Numbers.IndexOf(n => n > 9));
    }

    [Theory]
    [InlineData("a", null, "b")]
    [InlineData("c", "b", null)]
    [InlineData("z", null, null)]
    public void Neighbours(string item, string? before, string? after)
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal(before, list.Before(item));
        Assert.Equal(after, list.After(item));
    }

    [Fact]
    public void Min_and_max_keep_the_earliest_tie_and_count_forms_sort_indices()
    {
        // "a" ties with "c" at length 1 and "bb" with "dd" at length 2; the earlier word wins both
        // times.
        var words = new List<string> { "bb", "a", "c", "dd" };

        Assert.Equal("a", words.Min(w => w.Length));
        Assert.Equal("bb", words.Max(w => w.Length));
        Assert.Equal(1, new List<int> { 5, 1, 3 }.Min());
        Assert.Equal(new[] { 1, 3 }, new List<int> { 5, 1, 3 }.Min(n => n, 2));
        Assert.Equal(new[] { 5, 3 }, new List<int> { 5, 1, 3 }.Max(2));
        // Asking for 4 of 3 elements throws, yet an empty list gives null for the same count, so
        // emptiness is decided before the range. The exact message also rules out a parameter
        // name, which .NET would append.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new List<int> { 5, 1, 3 }.Max(n => n, 4));
        Assert.Equal("Specified argument was out of the range of valid values.", error.Message);
        Assert.Null(new List<int>().Max(n => n, 4));
        Assert.Null(((IList<string>?)null).Min(w => w.Length));
    }

    [Fact]
    public void Projections_and_walks()
    {
        Assert.Empty(((IList<string>?)null).ToDictionary(s => s));
        Assert.Equal(3, new[] { "a", "bbb" }.ToDictionary(s => s, s => s.Length)["bbb"]);
        Assert.Throws<ArgumentException>(() => new[] { "a", "b" }.ToDictionary(s => s.Length));
        Assert.Equal(new[] { "1", "2", "3", "4" }, Numbers.ToList(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        var seen = new List<int>();
        Assert.Same(Numbers, Numbers.ForEach(null));
        Numbers.ForEachReverse(n => n > 2, seen.Add);
        IListExtension.ForEach(Numbers, n => n < 2, seen.Add);
        Assert.Equal(new[] { 4, 3, 1 }, seen);
    }

    [Fact]
    public void Unique_edits()
    {
        var list = new List<string> { "x" };

        // True here means the item was added; the collection version of AddUnique in SequenceTests
        // returns true when the item was already there.
        Assert.True(list.AddUnique("a"));
        Assert.False(list.AddUnique("a"));
        Assert.False(list.InsertUnique(0, "x"));

        var target = new List<string> { "x" };
        // "x" is already in the target and the second "a" repeats one just inserted, so 2 go in,
        // in source order, ahead of "x".
        Assert.Equal(2, target.InsertRangeUnique(0, new[] { "a", "x", "b", "a" }));
        Assert.Equal(new[] { "a", "b", "x" }, target);
    }

    /// <summary>
    /// A move that would leave the list is refused whole, not shortened: "b" down 2 from index 1
    /// would need index 3, so nothing changes and the result is false. A step of 0 also reports
    /// false.
    /// </summary>
    [Theory]
    [InlineData("c", 1, true, true, "a,c,b")]
    [InlineData("a", 1, true, false, "a,b,c")]
    [InlineData("b", 2, false, false, "a,b,c")]
    [InlineData("a", 2, false, true, "b,c,a")]
    [InlineData("b", 0, true, false, "a,b,c")]
    public void Moves(string item, int step, bool up, bool moved, string expected)
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal(moved, up ? list.MoveUp(item, step) : list.MoveDown(item, step));
        Assert.Equal(expected, string.Join(",", list));
    }

    /// <summary>
    /// With persistOne false the whole run goes, so "a,x,x,x" becomes "a". A list that is one
    /// single run differs by side: from the end it is emptied, from the start one "x" stays. Equal
    /// items that are not adjacent, as in "x,a,x", are left alone.
    /// </summary>
    [Theory]
    [InlineData("a,x,x,x", true, false, "a,x")]
    [InlineData("x,x,a", true, true, "x,a")]
    [InlineData("a,x,x,x", false, false, "a")]
    [InlineData("x,x,a", false, true, "a")]
    [InlineData("x,x", false, false, "")]
    [InlineData("x,x", false, true, "x")]
    [InlineData("x,a,x", true, false, "x,a,x")]
    public void Repeat_removal_at_the_ends(string input, bool persistOne, bool atStart, string expected)
    {
        var list = new List<string>(input.Split(','));

        IList<string> result = atStart ? list.RemoveStartRepeat(persistOne) : list.RemoveEndRepeat(persistOne);

        Assert.Same(list, result);
        Assert.Equal(expected, string.Join(",", list));
    }

    [Fact]
    public void Distinct_and_take_and_remove_work_in_place()
    {
        var list = new List<string> { "b", "a", "b", "c", "a" };
        Assert.Same(list, list.Distinct());
        Assert.Equal(new[] { "b", "a", "c" }, list);

        // Point is a struct, so a miss gives (0, 0), which is also the first element here; the
        // count of 2 is what proves that nothing was removed.
        var points = new List<Point> { new(0, 0), new(1, 1) };
        Assert.Equal(Point.Empty, points.GetAndRemove(new Point(5, 5)));
        Assert.Equal(2, points.Count);
        Assert.Equal(new Point(1, 1), points.GetAndRemove(new Point(1, 1)));
        Assert.Equal(new[] { new Point(0, 0) }, points);

        var letters = new List<string> { "a", "b", "c" };
        Assert.Equal("b", letters.GetAndRemove(1));
        // An index past the end gives null, while a negative one throws.
        Assert.Null(letters.GetAndRemove(5));
        Assert.Equal(new[] { "a", "c" }, letters);
        Assert.Throws<ArgumentOutOfRangeException>(() => letters.GetAndRemove(-1));
    }

    [Fact]
    public void Key_sorts_order_by_keys_in_turn()
    {
        var words = new List<string> { "bb", "a", "ccc", "ab", "c" };

        Assert.Equal(new[] { "a", "c", "ab", "bb", "ccc" }, new List<string>(words).SortAsc(w => w.Length, w => w));
        Assert.Equal(new[] { "ccc", "bb", "ab", "c", "a" }, new List<string>(words).SortDesc(w => w.Length, w => w));
        Assert.Equal(new[] { "ccc", "ab", "bb", "a", "c" }, new List<string>(words).Sort(w => (w.Length, SortMode.Desc), w => (w, SortMode.Asc)));
        Assert.Equal(new[] { 1, 2, 3 }, new List<int> { 3, 1, 2 }.SortAsc());
        Assert.Equal(new[] { 3, 2, 1 }, new List<int> { 3, 1, 2 }.SortDesc());
        // Sorting one element needs no comparison, so the empty getter array does no harm here,
        // though a comparison built without getters throws when it is used.
        Assert.Single(new List<int> { 1 }.SortAsc(new Func<int, IComparable>[0]));
    }

    [Fact]
    public void Typed_key_sorts_order_like_the_untyped_ones()
    {
        var pairs = new List<(int Score, string Name)> { (2, "b"), (1, "z"), (2, "a"), (3, "c") };
        int nameCalls = 0;

        var typed = new List<(int Score, string Name)>(pairs).SortAsc(p => p.Score, p => { nameCalls++; return p.Name; });
        var untyped = new List<(int Score, string Name)>(pairs).SortAsc(new Func<(int Score, string Name), IComparable>[] { p => p.Score, p => p.Name });

        Assert.Equal(untyped, typed);
        Assert.Equal(new[] { (1, "z"), (2, "a"), (2, "b"), (3, "c") }, typed);
        // Only the two entries with score 2 tie. Comparing them reads two names, so the limit of 4
        // leaves room for that pair to be compared twice.
        Assert.True(nameCalls <= 4, "the name is read only for equal scores");
        Assert.Equal(new[] { (3, "c"), (2, "b"), (2, "a"), (1, "z") }, new List<(int Score, string Name)>(pairs).SortDesc(p => p.Score, p => p.Name));
        Assert.Equal(new[] { 3, 2, 1 }, new List<int> { 2, 3, 1 }.SortDesc(n => n, n => n, n => n));
        // The null key makes the comparison throw, and List.Sort wraps that in
        // InvalidOperationException.
        Assert.Throws<InvalidOperationException>(() => new List<string?> { null, "a" }.SortAsc(s => s!, s => s!.Length));
    }
}

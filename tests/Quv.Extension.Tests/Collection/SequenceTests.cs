/*
 * Pins how the helpers for plain sequences, collections and ArrayLists treat null, empty, tied and
 * repeated input, including where they differ from the list helpers. Walk wraps its arguments in
 * an iterator, which makes overload resolution pick the sequence versions. Counters inside some
 * lambdas show when and how often a helper calls back. The ArrayList test installs its own
 * generator in the static ArrayListExtension.Rand to count draws.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Quv.Extension.Tests.Support;

namespace Quv.Extension.Tests.Collection;

public class SequenceTests
{
    private sealed record Hit(string Name, int Distance);

    // A sequence that is not a list, so the sequence helpers (not the list ones) are chosen.
    private static IEnumerable<T> Walk<T>(params T[] items)
    {
        foreach (T item in items)
        {
            yield return item;
        }
    }

    [Fact]
    public void Emptiness_of_null_sequences_differs_from_collections()
    {
        IEnumerable<int>? missing = null;

        Assert.True(missing.IsEmpty());
        Assert.False(missing.IsNotEmpty());
        Assert.True(missing.IsNullOrEmpty());
        Assert.True(((IEnumerable<char>)string.Empty).IsEmpty());
        Assert.Throws<NullReferenceException>(() => ((ICollection<int>?)null)!.IsEmpty());
        Assert.Throws<NullReferenceException>(() => ((ArrayList?)null)!.IsEmpty());
        // The missing predicate goes unnoticed on an empty sequence because there is nothing to
        // call it on; the first element makes it fail.
        Assert.False(Walk<int>().Any(null!));
        Assert.Throws<NullReferenceException>(() => Walk(1).Any(null!));
        Assert.False(missing.Any(n => true));
    }

    [Fact]
    public void Min_and_max_keep_the_first_tie_and_skip_nulls()
    {
        int calls = 0;
        var hits = Walk<Hit?>(new Hit("a", 3), null, new Hit("b", 7), new Hit("c", 7));

        // Three calls for four items: the null is skipped before the key is read. "b" and "c" tie
        // at 7 and the first wins.
        Assert.Equal("b", hits.Max(h => { calls++; return h!.Distance; }, out int far)!.Name);
        Assert.Equal((7, 3), (far, calls));
        Assert.Equal("y", Walk(new Hit("x", 5), new Hit("y", 2), new Hit("z", 2)).Min(h => h.Distance)!.Name);
        Assert.Null(Walk<Hit?>(null, null).Min(h => h!.Distance, out int none));
        Assert.Equal(0, none);
        Assert.Equal(-3, Walk(-3, 4).Min(n => n));
    }

    [Fact]
    public void Ends_with_counts()
    {
        // First(0) on a sequence still gives one element, while the list version gives none.
        // Last(2) keeps source order, 2 then 3, where the list version counts back from the end.
        Assert.Equal(new[] { 1 }, Walk(1, 2, 3).First(0));
        Assert.Empty(Walk(1, 2, 3).Last(0)!);
        Assert.Equal(new[] { 2, 3 }, Walk(1, 2, 3).Last(2));
        Assert.Equal(new[] { 1, 2, 3 }, Walk(1, 2, 3).Last(9));
        Assert.Null(((IEnumerable<int>?)null).First(2));
        Assert.Null(((IEnumerable<string>?)null).Last());
        Assert.Equal(3, Walk(1, 2, 3).Last());
        Assert.Throws<ArgumentNullException>(() => ((IEnumerable<int>?)null)!.ToList());
        Assert.Equal(new[] { "1" }, Walk(1).ToArray(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(2, Walk(1, 1, 2).ToHashSet().Count);
        Assert.Equal(2, Walk(1, 2, 3).Find(n => n > 1));
        Assert.Equal(0, Walk(1).Has(n => n > 5));
    }

    [Fact]
    public void Select_is_lazy_repeatable_and_may_drop_nulls()
    {
        int calls = 0;
        var source = new[] { "a", "", "b" };
        // The false argument drops null results. Nothing runs until enumeration, and each pass
        // maps all 3 items again, so two passes make 6 calls.
        IEnumerable<string?> mapped = source.Select(s => { calls++; return s.Length == 0 ? null : s; }, false);

        Assert.Equal(0, calls);
        Assert.Equal(new[] { "a", "b" }, new List<string?>(mapped));
        Assert.Equal(new[] { "a", "b" }, new List<string?>(mapped));
        Assert.Equal(6, calls);
        Assert.Equal(3, new List<string?>(source.Select(s => s.Length == 0 ? null : s)).Count);

        using IEnumerator<string?> walk = mapped.GetEnumerator();
        walk.MoveNext();
        // The enumerator cannot rewind; a second pass needs a new one from GetEnumerator.
        Assert.Throws<NotSupportedException>(() => walk.Reset());
    }

    [Fact]
    public void Collection_AddUnique_reports_presence_not_addition()
    {
        var set = new HashSet<string> { "x" };

        // True means "x" was already there; adding "y" returns false although the set grows to 2.
        Assert.True(set.AddUnique("x"));
        Assert.False(set.AddUnique("y"));
        Assert.Equal(2, set.Count);

        ICollection<string> empty = new HashSet<string>();
        // The count follows the same rule: "x" and "y" go in, and the 1 stands for the second "x",
        // found present.
        Assert.Equal(1, empty.AddRangeUnique(new[] { "x", "y", "x" }));
        Assert.Equal(2, empty.Count);

        var target = new HashSet<int> { 1 };
        target.AddRange(new[] { 1, 2 });
        Assert.Equal(2, target.Count);
        ((HashSet<int>?)null)!.AddRange(Array.Empty<int>());
    }

    [Fact]
    public void ArrayList_helpers()
    {
        var rand = new CountingRandom();
        ArrayListExtension.Rand = rand;
        var empty = new ArrayList();
        var one = new ArrayList { "a" };

        Assert.Null(empty.Random());
        Assert.Null(empty.RandSort().First());
        Assert.Equal(0, rand.Draws);
        Assert.Equal("a", one.RandSort().Last());
        Assert.Equal(6, rand.Draws);
        Assert.Equal("a", one.Random<string>());
        Assert.Equal(0, empty.First<int>());
        // The item is cast to the requested type, so a string read as int throws; the empty list
        // has nothing to cast and gives 0.
        Assert.Throws<InvalidCastException>(() => one.First<int>());

        var words = new ArrayList { "bb", "a", "ccc", "dd" };
        // No two words share both length and text, so the expected order does not depend on the
        // sort being stable.
        Assert.Equal(new object[] { "a", "bb", "dd", "ccc" }, words.SortAsc(o => ((string)o).Length, o => (string)o).ToArray());
        Assert.Equal(new object[] { "ccc", "dd", "bb", "a" }, words.SortDesc(o => ((string)o).Length, o => (string)o).ToArray());
        Assert.Equal(new object[] { "ccc", "bb", "dd", "a" }, words.Sort(o => (((string)o).Length, SortMode.Desc), o => ((string)o, SortMode.Asc)).ToArray());
    }
}

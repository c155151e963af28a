/*
 * Pins down the edge cases of the array extension methods: copying and chunking, index checks,
 * clearing, searching, joining and sorting. Each test calls the extensions on small literal arrays
 * and compares whole results, with special attention to null, empty and out-of-range input. The
 * shuffle test replaces the extension class's static generator with a counting one to measure how
 * many numbers are drawn.
 */
using System;
using System.Collections.Generic;
using Quv.Extension.Tests.Support;

namespace Quv.Extension.Tests.Collection;

public class ArrayExtensionTests
{
    /// <summary>
    /// From index 3 of five elements only two are left, so a length of 4 returns those two, or four
    /// with zeros when padding. Starting right at the end gives an empty array.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 3, 4, false, new[] { 4, 5 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 3, 4, true, new[] { 4, 5, 0, 0 })]
    [InlineData(new[] { 1, 2, 3 }, 0, 2, false, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2, 3 }, 3, 1, false, new int[0])]
    public void BlockCopy_cuts_or_pads_past_the_end(int[] array, int index, int length, bool pad, int[] expected)
    {
        Assert.Equal(expected, array.BlockCopy(index, length, pad));
    }

    [Fact]
    public void Chunks_are_lazy_repeatable_and_refuse_an_empty_length()
    {
        var array = new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };
        IEnumerable<int[]> chunks = array.BlockCopy(4);

        // The second pass shows that the same sequence can be enumerated again from the start.
        for (int pass = 0; pass < 2; pass++)
        {
            var lengths = new List<int>();
            foreach (int[] chunk in chunks)
            {
                lengths.Add(chunk.Length);
            }

            Assert.Equal(new[] { 4, 4, 2 }, lengths);
        }

        Assert.Equal(new[] { 8, 9, 0, 0 }, new List<int[]>(array.BlockCopy(4, true))[2]);

        // Making the sequence does not throw. Its length and source are checked only when the
        // first element is requested, so a caller sees the error late.
        IEnumerable<int[]> never = array.BlockCopy(0);
        Assert.Throws<ArgumentOutOfRangeException>(() => never.GetEnumerator().MoveNext());
        IEnumerable<int[]> missing = ((int[]?)null)!.BlockCopy(2);
        Assert.Throws<NullReferenceException>(() => missing.GetEnumerator().MoveNext());
    }

    [Fact]
    public void Index_tests_and_clearing()
    {
        var array = new[] { 1, 2, 3 };
        // This array starts at index 1, so 3 is valid and 0 is not; a check against zero and the
        // length would get both wrong.
        var grid = Array.CreateInstance(typeof(int), new[] { 3 }, new[] { 1 });

        // Indexes outside the array are ignored, and the same instance comes back so calls can be
        // chained.
        Assert.Same(array, array.ClearAt(-1).ClearAt(3));
        Assert.Equal(new[] { 1, 2, 3 }, array);
        Assert.Equal(new[] { 1, 0, 3 }, array.ClearAt(1));
        Assert.True(grid.WithinIndex(3, 0));
        Assert.False(grid.WithinIndex(0, 0));
        Assert.False(((Array?)null).WithinIndex(0));
        Assert.Null(((int[]?)null).ClearAll());
        Assert.Equal(new[] { 0, 0, 0 }, array.ClearAll());
        Assert.True(new int[0].IsNullOrEmpty());
        Assert.True(((int[]?)null).IsNullOrEmpty());
        Assert.Throws<NullReferenceException>(() => ((Array?)null)!.IsEmpty());
    }

    [Fact]
    public void Searches_and_joins()
    {
        var words = new[] { "a", "bb", "cc" };

        Assert.Equal(-1, words.IndexOf("z"));
        Assert.Equal(2, words.IndexOf("cc"));
        // With no elements the result is the element type's default: null for strings, 0 for
        // integers.
        Assert.Null(new string[0].First());
        Assert.Equal(0, new int[0].Last());
        Assert.Equal("cc", words.Last(w => w.Length == 2));
        Assert.Equal(new[] { "bb", "cc" }, words.Find(w => w.Length == 2));
        Assert.True(words.Contains("bb"));
        // The null element comes before the match and makes the search throw.
        Assert.Throws<NullReferenceException>(() => new[] { null, "a" }.Contains("a"));

        // Joining with null returns the same instance, while a real join returns a new array.
        Assert.Same(words, words.CombineArray(null));
        string[] joined = words.CombineArray(new[] { "d" })!;
        Assert.Equal(new[] { "a", "bb", "cc", "d" }, joined);
        Assert.Equal(3, words.Length);
        Assert.Equal(new object[] { 1, 2 }, new[] { 1, 2 }.AsObjects());
    }

    [Fact]
    public void Sorts_whole_arrays_and_ranges()
    {
        Assert.Equal(new[] { 3, 1, 2 }, new[] { 3, 1, 2 }.SortAsc(0, 0, n => n));
        // Index 1 and length 2 select only 2 and 1, so the outer 3 and 0 keep their places.
        Assert.Equal(new[] { 3, 1, 2, 0 }, new[] { 3, 2, 1, 0 }.SortAsc(1, 2, n => n));
        Assert.Equal(new[] { 3, 2, 1 }, new[] { 1, 3, 2 }.SortDesc());
        // Length decides first, longest in front; the tie between "a" and "b" falls to the second
        // key.
        Assert.Equal(new[] { "ccc", "a", "b" }, new[] { "b", "ccc", "a" }.Sort(s => (s.Length, SortMode.Desc), s => (s, SortMode.Asc)));
        Assert.Throws<ArgumentNullException>(() => new[] { 1 }.Sort((Comparison<int>)null!));
        Assert.Empty(new int[0].Sort((a, b) => throw new InvalidOperationException()));
    }

    [Fact]
    public void RandSort_draws_six_times_per_element_from_its_own_generator()
    {
        var rand = new CountingRandom();
        // Rand is static, so the counter has to be in place before the shuffle under test runs.
        ArrayExtension.Rand = rand;

        Assert.Equal(new[] { 7 }, new[] { 7 }.RandSort());
        Assert.Equal(6, rand.Draws);
        Assert.Empty(new int[0].RandSort());
        // The count is cumulative, so staying at 6 means the empty array drew nothing.
        Assert.Equal(6, rand.Draws);
    }
}

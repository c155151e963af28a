/*
 * Pins down the dictionary extension methods for both generic dictionaries and the untyped
 * Hashtable, whose results differ in places. The tests cover lookups with defaults, adding and
 * merging, random picks, walks with callbacks, and removal by value. Many cases separate a missing
 * key from a stored null or zero, and a null dictionary from an empty one. The random test swaps
 * the extension class's static generator for a counting one before it draws.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Quv.Extension.Tests.Support;

namespace Quv.Extension.Tests.Collection;

public class IDictionaryExtensionTests
{
    [Fact]
    public void GetValue_gives_stored_values_and_defaults_for_missing_or_null_keys()
    {
        var names = new Dictionary<string, string?> { ["a"] = null };
        var counts = new Dictionary<int, int> { [1] = 0 };

        // A stored null counts as found and wins over the fallback, just as the stored 0 does
        // further down.
        Assert.Null(names.GetValue("a", "fallback"));
        Assert.Equal("fallback", names.GetValue("b", "fallback"));
        Assert.Equal("fallback", names.GetValue(null!, "fallback"));
        // A null key yields the default even on a null dictionary, but with a real key the null
        // dictionary throws.
        Assert.Equal("fallback", ((IDictionary<string, string?>?)null).GetValue(null!, "fallback"));
        Assert.ThrowsAny<NullReferenceException>(() => ((IDictionary<string, string>?)null).GetValue("a", "d"));
        Assert.Equal(0, counts.GetValue(1, 9));
        Assert.Equal(9, counts.GetValue(2, 9));

        var table = new Hashtable { ["a"] = 1 };
        // On a Hashtable a missing key gives null and not the supplied 5, unlike the generic
        // version.
        Assert.Null(table.GetValue("b", 5));
        Assert.Equal(5, ((IDictionary?)null).GetValue(null, 5));
    }

    [Fact]
    public void GetOrAdd_adds_the_given_default_once()
    {
        var cache = new Dictionary<string, List<int>>();
        var first = new List<int>();

        Assert.Same(first, cache.GetOrAdd("k", first));
        // The key exists by now, so the new list is discarded and the first one returned.
        Assert.Same(first, cache.GetOrAdd("k", new List<int>()));
        Assert.Same(first, cache["k"]);
        Assert.Single(cache);
        Assert.Throws<ArgumentNullException>(() => cache.GetOrAdd(null!, first));

        var table = new Hashtable { ["k"] = null };
        // A key stored with a null value makes the call throw instead of returning that null, and
        // the entry is left as it was.
        Assert.Throws<ArgumentException>(() => table.GetOrAdd("k", 1));
        Assert.Null(table["k"]);
        Assert.Equal(2, table.GetOrAdd("n", 2));
    }

    [Fact]
    public void Adds_replace_and_ranges_keep_first_or_last()
    {
        var map = new Dictionary<string, int>();

        // Called through the class name because Dictionary has its own TryAdd, which would be
        // chosen over the extension in a normal call.
        Assert.True(IDictionaryExtension.TryAdd(map, "a", 1));
        Assert.False(IDictionaryExtension.TryAdd(map, "a", 2));
        Assert.False(map.TryAdd(new KeyValuePair<string, int>("a", 3)));
        Assert.Equal(1, map["a"]);
        Assert.Same(map, map.AddOrReplace("a", 4));
        Assert.Equal(4, map["a"]);
        Assert.Throws<ArgumentException>(() => map.Add(new KeyValuePair<string, int>("a", 0)));

        // The same key appears twice in one batch: without replacing, the first value stays; with
        // it, the last one wins.
        var pairs = new[] { KeyValuePair.Create("x", 1), KeyValuePair.Create("x", 2) };
        Assert.Equal(1, new Dictionary<string, int>().AddRange(pairs, false)["x"]);
        Assert.Equal(2, new Dictionary<string, int>().AddRange(pairs, true)["x"]);
        Assert.Null(((IDictionary<string, int>?)null)!.AddRange(Array.Empty<KeyValuePair<string, int>>(), true));

        var merged = new Dictionary<string, int> { ["k"] = 0 };
        Assert.Same(merged, merged.Merge());
        // Maps are applied from left to right and overwrite, so k goes from 0 to 1 to 2.
        merged.Merge(new Dictionary<string, int> { ["k"] = 1 }, new Dictionary<string, int> { ["k"] = 2, ["z"] = 3 });
        Assert.Equal((2, 3), (merged["k"], merged["z"]));

        var table = new Hashtable { ["a"] = 1 };
        table.AddRange(new Hashtable { ["a"] = 2, ["b"] = 3 }, false);
        Assert.Equal((1, 3), ((int)table["a"]!, (int)table["b"]!));
        Assert.True(table.TryAdd("c", 1));
        Assert.False(table.TryAdd("c", 2));
    }

    [Fact]
    public void Random_draws_once_from_its_own_generator_and_none_when_empty()
    {
        var rand = new CountingRandom();
        // Rand is static, so it is set before any draw is counted.
        IDictionaryExtension.Rand = rand;

        Assert.Null(new Dictionary<int, string>().Random());
        Assert.Null(new Hashtable().Random());
        // An empty dictionary returns the default without using up a random number.
        Assert.Equal(0, rand.Draws);
        Assert.Equal("one", new Dictionary<int, string> { [1] = "one" }.Random());
        Assert.Equal(1, rand.Draws);

        var map = new Dictionary<int, string> { [0] = "a", [1] = "b", [2] = "c" };
        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 3000; i++)
        {
            string value = map.Random();
            seen[value] = seen.GetValueOrDefault(value) + 1;
        }

        // An even pick expects 1000 hits per value, with a standard deviation of about 26, so a
        // margin of 150 tolerates chance but catches a real bias.
        Assert.All(seen.Values, count => Assert.InRange(count, 850, 1150));
        // A value that was never picked has no entry to fail the range check, so the number of
        // entries is tested too.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Walks_follow_enumeration_order_and_skip_null_callbacks()
    {
        var map = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        var seen = new List<string>();

        Assert.Same(map, map.ForEach((k, v) => seen.Add(k + v)));
        // The first callback filters and the second acts, so only b and c are added after the
        // three entries of the full walk.
        map.ForEach((k, v) => v > 1, (k, v) => seen.Add(k));
        Assert.Equal(new[] { "a1", "b2", "c3", "b", "c" }, seen);
        Assert.Null(((IDictionary<string, int>?)null)!.ForEach(null));
        Assert.Same(map, map.ForEach(null, (k, v) => seen.Add(k)));

        Assert.Equal(KeyValuePair.Create("b", 2), map.Find((k, v) => v > 1));
        // Find returns a nullable pair, so no match is null and cannot be mistaken for a default
        // pair.
        Assert.Null(map.Find((k, v) => v > 5));
        Assert.Null(map.Find(null));

        // FindAll without a predicate gives null, while a predicate that matches nothing gives an
        // empty result.
        Assert.Null(map.FindAll(null));
        Assert.Empty(map.FindAll((k, v) => false)!);
        Assert.Equal(new[] { "b", "c" }, map.FindAll((k, v) => v > 1)!.Keys);
        // The callback adds a key during the walk, which invalidates the enumeration. It also
        // changes the map, so this check comes after the others that use it.
        Assert.Throws<InvalidOperationException>(() => map.ForEach((k, v) => map[k + "!"] = v));

        var table = new Hashtable { ["a"] = 1 };
        Assert.Equal("a", table.Find(entry => (int)entry.Value! == 1)!.Value.Key);
        Assert.Null(table.FindAll(null));
        Assert.Single(table.FindAll((k, v) => true)!);
    }

    [Fact]
    public void RemoveValue_removes_one_pair_per_call()
    {
        var map = new Dictionary<string, int> { ["a"] = 7, ["b"] = 7 };

        // Both keys hold 7, but a call removes only the first one met, so it takes two calls
        // before the third finds nothing.
        Assert.True(map.RemoveValue(7));
        Assert.Equal(new[] { "b" }, map.Keys);
        Assert.True(map.RemoveValue(7));
        Assert.False(map.RemoveValue(7));

        var withNull = new Dictionary<string, string?> { ["n"] = null, ["x"] = "x" };
        // The null stored under "n" is met before "x" and makes the comparison throw, so nothing
        // is removed.
        Assert.Throws<NullReferenceException>(() => withNull.RemoveValue("x"));
        Assert.Equal(2, withNull.Count);

        var table = new Hashtable { ["a"] = 1 };
        Assert.True(table.RemoveValue(1));
        Assert.False(table.RemoveValue(1));
    }

    [Fact]
    public void Emptiness_tests()
    {
        Assert.True(((Dictionary<int, int>?)null).IsNullOrEmpty());
        Assert.True(new Dictionary<int, int>().IsEmpty());
        Assert.False(new Hashtable { [1] = 1 }.IsNullOrEmpty());
        // IsEmpty needs a real dictionary; only IsNullOrEmpty accepts null.
        Assert.Throws<NullReferenceException>(() => ((Dictionary<int, int>?)null)!.IsEmpty());
    }
}

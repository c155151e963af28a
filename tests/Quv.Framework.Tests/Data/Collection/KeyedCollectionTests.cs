/*
 * Pins down the small collections of Quv.Data: two-part keys and the dictionary indexed by them,
 * string-keyed sets that add what they are asked for, list sections and the library's own tuple.
 * The tests build their own instances and share no state. Several assertions fix behaviour that
 * differs from the standard collections, such as reads that insert and indexes that pass a
 * section's end, so callers may depend on them.
 */
using System;
using System.Collections.Generic;
using Quv.Data;
using Quv.Framework.Tests.Data.Json;

namespace Quv.Framework.Tests.Data.Collection;

public class KeyedCollectionTests
{
    private enum Mode
    {
        Awake = 0,
        Start = 1,
    }

    [Fact]
    public void Unordered_keys_find_swapped_pairs_of_one_type()
    {
        // With both parts of one type and no flag, (a, b) and (b, a) are the same key, so adding
        // the swapped pair throws as a duplicate and leaves the value 1 in place.
        var dictionary = new MultiDictionary<string, string, int>();
        dictionary.Add("a", "b", 1);
        Assert.True(dictionary.TryGetValue("b", "a", out int found));
        Assert.Equal(1, found);
        Assert.Throws<ArgumentException>(() => dictionary.Add("b", "a", 2));
        Assert.Equal(1, dictionary["a", "b"]);

        // Passing true makes the order count, and the swapped pairs become two entries.
        var ordered = new MultiDictionary<string, string, int>(true);
        ordered.Add("a", "b", 1);
        ordered.Add("b", "a", 2);
        Assert.Equal(2, ordered.Count);
        Assert.Equal(2, ordered["b", "a"]);
    }

    [Fact]
    public void Parts_are_compared_not_just_their_hashes()
    {
        // Both keys hash to the same bucket (x ^ x == 0), but their parts differ.
        var a = new CompositeKey<int, int>(5, 5);
        var b = new CompositeKey<int, int>(7, 7);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals(b));

        var dictionary = new MultiDictionary<int, int, string>();
        dictionary.Add(5, 5, "five");
        dictionary.Add(7, 7, "seven");
        Assert.Equal("seven", dictionary[7, 7]);
        // The key (6, 6) also hashes to 0, so a lookup that trusted the hash alone would wrongly
        // find an entry.
        Assert.False(dictionary.TryGetValue(6, 6, out string? missing));
        Assert.Null(missing);
    }

    [Fact]
    public void Type_and_mode_caches_find_what_they_stored()
    {
        var cache = new MultiDictionary<Type, Mode, List<string>?>();
        Assert.False(cache.TryGetValue(typeof(string), Mode.Awake, out _));
        // A null value is a real entry: TryGetValue answers true with null, which lets a cache
        // tell "looked up, nothing there" from "not looked up yet".
        cache.Add(typeof(string), Mode.Awake, null);
        cache.Add(typeof(string), Mode.Start, new List<string> { "x" });
        cache.Add(typeof(int), Mode.Awake, new List<string>());
        Assert.True(cache.TryGetValue(typeof(string), Mode.Awake, out List<string>? none));
        Assert.Null(none);
        Assert.Equal("x", cache[typeof(string), Mode.Start]![0]);
        Assert.True(cache.ContainsKey(typeof(int), Mode.Awake));
        cache.Remove(typeof(int), Mode.Awake);
        // The second removal finds no such key and must pass quietly.
        cache.Remove(typeof(int), Mode.Awake);
        Assert.False(cache.ContainsKey(typeof(int), Mode.Awake));
        Assert.Throws<KeyNotFoundException>(() => cache[typeof(long), Mode.Start]);
    }

    [Fact]
    public void Composite_key_equality_edges()
    {
        var key = new CompositeKey<string?, int>(null, 1);
        Assert.True(key.Equals(new CompositeKey<string?, int>(null, 1)));
        Assert.False(key.Equals(null));
        Assert.False(key.Equals("(, 1)"));
        Assert.False(key.Equals(new CompositeKey<string?, long>(null, 1)));
        // A null part adds 0 to the hash, so the exclusive or leaves the hash of the other part.
        Assert.Equal(1.GetHashCode(), key.GetHashCode());
        // The leading true makes the order count here as well; without it (1, 2) equals (2, 1), as
        // the next line shows.
        Assert.True(new CompositeKey<int, int>(true, 1, 2) != new CompositeKey<int, int>(true, 2, 1));
        Assert.True(new CompositeKey<int, int>(1, 2) == new CompositeKey<int, int>(2, 1));
        // Parts of different types are compared place by place even without the flag.
        Assert.False(new CompositeKey<int, long>(1, 2).Equals(new CompositeKey<int, long>(2, 1)));
    }

    [Fact]
    public void Reads_add_missing_keys()
    {
        var set = new KeyValueSet<string, int>();
        // Reading an absent key stores the fallback, so "a" holds 5 from here on and the later
        // fallback 9 is ignored.
        Assert.Equal(5, set.Get("a", 5));
        Assert.Equal(5, set.Dic["a"]);
        Assert.Equal(5, set.Get("a", 9));
        // Without a fallback the type's default is stored and returned.
        Assert.Equal(0, set["b"]);
        Assert.True(set.Dic.ContainsKey("b"));
        Assert.Equal(3, set.Set("a", 3));
        // The second index is a fallback for reading and has no effect on a write: 4 is stored,
        // not 100.
        set["c", 100] = 4;
        Assert.Equal(4, set.Dic["c"]);
        Assert.Equal("3", set.Get<string>("a"));
        set.Clear();
        Assert.Empty(set.Dic);
    }

    [Fact]
    public void Typed_conversions_never_fail()
    {
        var set = new KeyValueSet<string, int>();
        // The capture takes in the messages logged inside the block; their number is not checked
        // here.
        JsonUtilTests.Capture(() =>
        {
            Assert.Equal(12, set.Set<int>("n", "12"));
            Assert.Equal(12, set.Dic["n"]);
            // Text that is no number gives the default, and that default is also what gets stored.
            Assert.Equal(0, set.Set<int>("bad", "x"));
            Assert.Equal(0, set.Dic["bad"]);
            Assert.Equal(1.5f, new KeyValueSet<string, string>().Set<float>("f", "1.5"));
        });
    }

    [Fact]
    public void Json_text_uses_the_format_layout()
    {
        var set = new KeyValueSet<string, int>();
        set.Set("a", 3);
        Assert.Equal("{\n\t\"a\":3\n}", set.ToJson());
        Assert.Equal(set.ToJson(), set.ToString());
    }

    [Fact]
    public void String_sets_store_objects_as_json()
    {
        Assert.Empty(new KeyValueSet(null).Dic);
        Assert.Empty(new KeyValueSet(string.Empty).Dic);
        var set = new KeyValueSet("{\"k\":\"v\",\"n\":null}");
        Assert.Equal("v", set.Get("k"));
        Assert.Null(set.Get("n"));
        // Values must be strings or null; a number is an error and is not converted.
        Assert.Throws<Quv.Data.Json.JsonException>(() => new KeyValueSet("{\"k\":1}"));

        set.SetObject("cell", new Cell { X = 3, Y = 4 });
        // The object is kept as compact JSON text. The two -1 members are not set above, so they
        // show the initial values of Cell.
        Assert.Equal("{\"X\":3,\"Y\":4,\"ColorIndex\":-1,\"CollectionIndex\":-1}", set.Dic["cell"]);
        Cell back = set.GetObject<Cell>("cell");
        Assert.Equal((3, 4), (back.X, back.Y));

        // The failing read has already added the key with a null value, so a caller that catches
        // the error finds the set changed.
        Assert.ThrowsAny<Exception>(() => set.GetObject<Cell>("missing"));
        Assert.True(set.Dic.ContainsKey("missing"));
        Assert.Null(set.Dic["missing"]);
    }

    [Fact]
    public void Sections_view_a_list_without_checks()
    {
        var list = new List<int> { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };
        ListSection<int> section = list.GetSection(2, 3);
        Assert.Equal(3, section.Count);
        Assert.Equal(2, section[0]);
        // Indexes are only shifted by the start: 5 reads list[7] although the section counts 3
        // items, and 8 fails because list[10] lies outside the list itself.
        Assert.Equal(7, section[5]);
        Assert.Throws<ArgumentOutOfRangeException>(() => section[8]);
        // A section copies nothing, so writing section[1] changes list[3].
        section[1] = 30;
        Assert.Equal(30, list[3]);
        Assert.Equal(4, ListSection<int>.GetSection(list, 4, 1)[0]);
    }

    [Fact]
    public void Tuples_compare_by_items()
    {
        var a = Quv.Data.Tuple.Create<string?, int>(null, 1);
        Assert.True(a.Equals(new Quv.Data.Tuple<string?, int>(null, 1)));
        // Null and the empty string are different items.
        Assert.False(a.Equals(new Quv.Data.Tuple<string?, int>(string.Empty, 1)));
        Assert.False(a.Equals(null));
        // The system tuple with equal items is still another type and does not match.
        Assert.False(a.Equals(System.Tuple.Create<string?, int>(null, 1)));
        Assert.Equal(1.GetHashCode(), a.GetHashCode());
    }
}

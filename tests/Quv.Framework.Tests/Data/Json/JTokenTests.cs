/*
 * Covers the JSON tree model: parsing text into typed tokens, reading and changing objects and
 * arrays, converting plain values and writing text back. Access comes in three strengths that
 * recur throughout: As throws on a wrong kind, Get returns null, and Opt returns a fallback.
 * Absent members yield a none token that carries the requested name, whereas array indexes outside
 * the range throw. Several tests use sizes or depths at a limit, so a changed limit in the reader
 * or writer shows up here.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class JTokenTests
{
    /// <summary>
    /// One member for each kind of token. The long is the largest 64-bit value, and 1E+40 is too
    /// large for a float and so becomes a double.
    /// </summary>
    private const string Sample = "{\"i\":1,\"l\":9223372036854775807,\"f\":1.5,\"d\":1E+40,\"s\":\"t\\u00e9\",\"b\":true,\"n\":null,"
        + "\"a\":[1,{\"x\":[]}],\"o\":{\"p\":{\"q\":2}}}";

    [Fact]
    public void Parsing_builds_the_tree_and_writes_it_back_byte_for_byte()
    {
        JObject obj = JObject.Parse(Sample)!;
        Assert.Equal(new[] { "i", "l", "f", "d", "s", "b", "n", "a", "o" }, obj.Keys.ToArray());
        Assert.IsType<JInt>(obj["i"]);
        Assert.IsType<JLong>(obj["l"]);
        Assert.IsType<JFloat>(obj["f"]);
        Assert.IsType<JDouble>(obj["d"]);
        Assert.IsType<JString>(obj["s"]);
        Assert.IsType<JBool>(obj["b"]);
        Assert.IsType<JNull>(obj["n"]);
        Assert.Equal("a", obj["a"].Name);
        // Text survives unchanged except for the hex digits of the escape, which the writer puts
        // in upper case.
        Assert.Equal(Sample.Replace("\\u00e9", "\\u00E9"), obj.ToString());
    }

    [Fact]
    public void Pretty_text_uses_the_writers_layout()
    {
        JObject obj = JObject.Parse("{\"a\":1,\"bb\":[1,2],\"e\":{}}")!;
        // The colon is padded to the longest name met so far in the object: "a" comes before "bb"
        // and gets no extra space, while "e" after it does. An empty object still takes two lines.
        Assert.Equal("{\n\t\"a\" : 1,\n\t\"bb\" : [\n\t\t1,\n\t\t2\n\t],\n\t\"e\"  : {\n\t}\n}", obj.ToFormatString());
        // The formatted route refuses a bare value as the root, while ToString accepts it.
        Assert.Equal("Can't add a value here", Assert.Throws<JsonException>(() => new JInt(1).ToFormatString()).Message);
        Assert.Equal("1", new JInt(1).ToString());
    }

    /// <summary>
    /// The kind follows the size of a number and not its precision: 0.123456789 has more digits
    /// than a float keeps and is still a JFloat.
    /// </summary>
    [Theory]
    [InlineData("[9223372036854775807]", typeof(JLong))]
    [InlineData("[2147483647]", typeof(JInt))]
    [InlineData("[0.123456789]", typeof(JFloat))]
    public void Number_kinds_follow_the_readers_tokens(string json, Type kind)
    {
        Assert.IsType(kind, JArray.Parse(json)!.First);
    }

    // No token holds such an integer, and a rounded one would write back as another number.
    [Theory]
    [InlineData("[18446744073709551615,1]")]
    [InlineData("[9223372036854775808]")]
    [InlineData("{\"a\":99999999999999999999}")]
    public void An_integer_beyond_the_signed_64_bit_range_does_not_parse(string json)
    {
        JsonException error = Assert.Throws<JsonException>(() => JToken.Parse(json));
        Assert.Contains("out of the range of a 64-bit signed number", error.Message);
        var fallback = new JArray();
        // OptParse turns the same failure into the caller's fallback, or into an empty object when
        // none is given.
        Assert.Same(fallback, JToken.OptParse(json, fallback));
        Assert.Equal(0, JObject.OptParse(json).Count);
    }

    [Fact]
    public void Negative_zero_keeps_its_sign_through_a_round_trip()
    {
        JToken tree = JToken.Parse("[-0.0,0.0,-0]")!;
        // The sign survives on -0.0 because it is a float; the integer -0 has no signed zero and
        // is written as 0.
        Assert.Equal("[-0.0,0.0,0]", tree.ToString());
        Assert.True(float.IsNegative(tree[0].AsFloat()));
    }

    [Fact]
    public void A_tree_deeper_than_the_reader_reads_fails_to_write_instead_of_overflowing_the_stack()
    {
        var root = new JArray();
        JArray inner = root;
        // The nesting is built in a loop, so nothing here recurses. The writer must stop at its
        // depth limit, because a stack overflow cannot be caught in .NET and would end the whole
        // test run.
        for (int i = 0; i < 100_000; i++)
        {
            var next = new JArray();
            inner.Add(next);
            inner = next;
        }

        JsonException error = Assert.Throws<JsonException>(() => root.ToString());
        Assert.Equal("Max allowed object depth reached while trying to export JSON text", error.Message);
        Assert.Throws<JsonException>(() => root.ToFormatString());
    }

    /// <summary>
    /// The innermost array counts as level 1 and the loop adds an object for each further level, so
    /// 101 means an array inside 100 objects. That is the deepest tree that can be written, and it
    /// must also parse again.
    /// </summary>
    [Theory]
    [InlineData(101, true)]
    [InlineData(102, false)]
    public void Writing_is_limited_to_the_depth_the_reader_reads(int levels, bool writable)
    {
        JToken tree = new JArray();
        for (int i = 1; i < levels; i++)
        {
            var outer = new JObject();
            outer["a"] = tree;
            tree = outer;
        }

        if (writable)
        {
            Assert.Equal(tree.ToString(), JToken.Parse(tree.ToString())!.ToString());
        }
        else
        {
            Assert.Throws<JsonException>(() => tree.ToString());
        }
    }

    /// <summary>
    /// Empty text, text that is no JSON, a root of the wrong kind and text that breaks off are all
    /// treated alike.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":")]
    public void OptParse_gives_an_empty_object_or_the_default(string json)
    {
        JObject empty = JObject.OptParse(json);
        Assert.Equal(0, empty.Count);
        var fallback = new JObject();
        Assert.Same(fallback, JObject.OptParse(json, fallback));
        // An explicit null fallback is returned as null and not replaced by an empty token.
        Assert.Null(JToken.OptParse("{", null));
    }

    [Fact]
    public void Parse_forms_answer_by_kind()
    {
        // Empty text and a root of the other kind give null, whereas malformed text throws, as the
        // {"a":} case below shows.
        Assert.Null(JToken.Parse(""));
        Assert.Null(JObject.Parse("[1]"));
        Assert.Null(JArray.Parse("{}"));
        Assert.NotNull((JArray?)"[1]");
        Assert.NotNull((JObject?)"{}");
        Assert.Equal(2, JArray.OptParse("[1,2]").Count);
        Assert.Throws<JsonException>(() => JToken.Parse("{\"a\":}"));
        var d = new JObject();
        JObject parsed = JObject.OptParse("{\"k\":1}", d)!;
        // The fallback object is neither filled nor returned when parsing succeeds.
        Assert.NotSame(d, parsed);
        Assert.Equal(1, parsed["k"].AsInt());
    }

    [Fact]
    public void A_missing_member_is_a_named_none()
    {
        JObject obj = JObject.OptParse("{\"a\":1}");
        JToken missing = obj["code"];
        Assert.True(missing.IsNone);
        Assert.False(missing.IsValid);
        // The none token is a real object, so a null check does not detect an absent member;
        // callers need IsNone or IsValid.
        Assert.False(missing == null);
        Assert.Equal("code", missing.Name);
        Assert.Equal(7, missing.OptInt(7));
        Assert.Null(missing.GetString());
        Assert.Equal(string.Empty, missing.OptString());
        // The requested name travels with the none token, which is how the error can say which
        // member was missing.
        Assert.Equal("Try to do AsString() on None token! (name=\"code\")", Assert.Throws<JInvalidTypeException>(() => missing.AsString()).Message);
    }

    [Fact]
    public void Object_storage_keeps_places_names_and_nulls()
    {
        var obj = new JObject();
        obj["a"] = 1;
        obj["b"] = null!;
        obj["c"] = "x";
        // Writing an existing name changes the value and keeps its place, so "a" stays first.
        obj["a"] = 2;
        // An integer index on an object is used as a name, here "0", and appends a fourth member.
        obj[0] = true;
        Assert.Equal(4, obj.Count);
        Assert.Equal("{\"a\":2,\"b\":null,\"c\":\"x\",\"0\":true}", obj.ToString());
        Assert.True(obj[0].AsBool());

        JToken shared = new JInt(5);
        // A token holds a single name and the last assignment sets it. Members are written under
        // the token's own name, so the shared token appears twice as "y" in the expected text.
        obj["x"] = shared;
        obj["y"] = shared;
        Assert.Equal("{\"a\":2,\"b\":null,\"c\":\"x\",\"0\":true,\"x\":5,\"y\":5}".Replace("\"x\":5", "\"y\":5"), obj.ToString());

        obj.Remove("b");
        obj.Remove("absent");
        Assert.True(obj["b"].IsNone);
        // Six names were stored and "b" was removed; removing "absent" changed nothing.
        Assert.Equal(5, obj.Count);
        // Add on an existing name replaces the value, unlike Add on a standard dictionary.
        obj.Add("c", "z");
        Assert.Equal("z", obj["c"].AsString());
        Assert.Throws<ArgumentNullException>(() => obj[(string)null!] = 1);
    }

    [Fact]
    public void A_duplicate_name_keeps_the_first_place_and_the_last_value()
    {
        Assert.Equal("{\"a\":3,\"b\":2}", JObject.Parse("{\"a\":1,\"b\":2,\"a\":3}")!.ToString());
    }

    [Fact]
    public void Array_indexing_and_its_failures()
    {
        JArray array = JArray.Parse("[1,2,3]")!;
        array.Name = "list";
        // Text that reads as an integer works as an array index, including surrounding spaces and
        // a plus sign.
        Assert.Equal(2, array["1"].AsInt());
        Assert.Equal(3, array[" +2 "].AsInt());
        Assert.Equal("Index 3 out of array range! (count=3,name=\"list\")", Assert.Throws<JIndexOutOfRangeException>(() => array[3]).Message);
        Assert.Throws<JIndexOutOfRangeException>(() => array[-1]);
        Assert.Throws<JIndexOutOfRangeException>(() => array[3] = 1);
        // Text that is no integer is reported as a wrong kind of access and not as a bad index.
        Assert.Equal("Try to do Get[string]() on Array token! (name=\"list\")", Assert.Throws<JInvalidTypeException>(() => array["x"]).Message);
        Assert.Throws<JInvalidTypeException>(() => array["x"] = 1);

        // Null is stored as a null token, and elements have no name.
        array[0] = null!;
        Assert.True(array[0].IsNull);
        Assert.Null(array[0].Name);
        Assert.Null(new JArray().First);
        Assert.Null(new JArray().Last);
        // Insert and RemoveAt raise the standard range exception, not the library's own one that
        // the indexer throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => array.Insert(5, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.RemoveAt(5));
    }

    /// <summary>
    /// Each segment steps down one level, and a failed step yields none and keeps going, so the
    /// result is named after the last segment: "o.missing.deeper" gives "deeper". The empty segment
    /// in "o..p" fails in the same way. "list.1" is found but has no name because it is an array
    /// element.
    /// </summary>
    [Theory]
    [InlineData("a", "None", "a")]
    [InlineData("a.b", "None", "b")]
    [InlineData("o.p.q", "Number", "q")]
    [InlineData("o.p.z", "None", "z")]
    [InlineData("o.missing.deeper", "None", "deeper")]
    [InlineData("i.x", "None", "x")]
    [InlineData("list.1", "Number", null)]
    [InlineData("list.1.x", "None", "x")]
    [InlineData("", "None", "")]
    [InlineData("o..p", "None", "p")]
    public void Dotted_paths(string path, string kind, string? name)
    {
        JObject obj = JObject.Parse("{\"i\":1,\"o\":{\"p\":{\"q\":2}},\"list\":[5,6,7]}")!;
        JToken found = obj.Get(path);
        Assert.Equal(kind, found.Type.ToString());
        Assert.Equal(name, found.Name);
    }

    [Fact]
    public void Paths_into_arrays_must_stay_in_range_and_values_have_no_children()
    {
        JObject obj = JObject.Parse("{\"list\":[1,2,3]}")!;
        // A path that leaves an array's range throws, in contrast to a missing object member.
        Assert.Throws<JIndexOutOfRangeException>(() => obj.Get("list.5"));
        // A plain value does not split the path, so the none token is named "a.b" as a whole.
        JToken none = new JInt(3).Get("a.b");
        Assert.True(none.IsNone);
        Assert.Equal("a.b", none.Name);
    }

    public static IEnumerable<object?[]> AccessMatrix()
    {
        // kind, operation, expected result ("!" = fails with the type error naming the operation)
        var obj = new JObject();
        var arr = new JArray();
        // The numbers show the conversions: 4294967297 is 2^32 + 1 and becomes 1 as an int, while
        // 2.5 and -2.9 are cut towards zero to 2 and -2.
        JToken[] tokens = { new JBool(true), new JInt(7), new JLong(4294967297), new JFloat(2.5f), new JDouble(-2.9), new JString("12"), new JNull(), new JNone("m"), obj, arr };
        // A row lists the outcomes for the token at the same position above. "-" stands for null,
        // "obj" and "arr" for the very same container, and 9 and "d" for the fallbacks passed to
        // OptInt and OptString. The string row shows that only the Opt form converts across kinds:
        // AsInt fails, GetInt is null, OptInt gives 12.
        string[] expected =
        {
            // AsBool GetBool OptBool AsInt GetInt OptInt AsString GetString OptString AsObject AsArray AsCollection GetValue
            "True True True ! - 9 ! - True ! ! ! True",
            "! - False 7 7 7 ! - 7 ! ! ! 7",
            "! - False 1 1 1 ! - 4294967297 ! ! ! 4294967297",
            "! - False 2 2 2 ! - 2.5 ! ! ! 2.5",
            "! - False -2 -2 -2 ! - -2.9 ! ! ! -2.9",
            "! - False ! - 12 12 12 12 ! ! ! 12",
            "! - False ! - 9 ! - d ! ! ! -",
            "! - False ! - 9 ! - d ! ! ! -",
            "! - False ! - 9 ! - d obj ! obj -",
            "! - False ! - 9 ! - d ! arr arr -",
        };
        for (int i = 0; i < tokens.Length; i++)
        {
            yield return new object?[] { tokens[i], expected[i] };
        }
    }

    [Theory]
    [MemberData(nameof(AccessMatrix))]
    public void As_Get_Opt_matrix(JToken token, string expected)
    {
        string Run(string label, Func<object?> op)
        {
            try
            {
                object? result = op();
                // Containers count as returned only when they are the same instance. Numbers are
                // formatted without regard to culture; bool is not IFormattable and falls through
                // to ToString, which gives "True".
                return result switch
                {
                    null => "-",
                    JObject o when ReferenceEquals(o, token) => "obj",
                    JArray a when ReferenceEquals(a, token) => "arr",
                    IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
                    _ => result.ToString()!,
                };
            }
            catch (JInvalidTypeException error)
            {
                // The message must name the operation the caller used, even if that operation is
                // carried out through another one.
                Assert.StartsWith("Try to do " + label + "() on " + token.Type + " token!", error.Message);
                return "!";
            }
        }

        // The calls must stay in the column order given above the expected rows, since the results
        // are joined by position.
        string[] actual =
        {
            Run("AsBool", () => token.AsBool()), Run("GetBool", () => token.GetBool()), Run("OptBool", () => token.OptBool()),
            Run("AsInt", () => token.AsInt()), Run("GetInt", () => token.GetInt()), Run("OptInt", () => token.OptInt(9)),
            Run("AsString", () => token.AsString()), Run("GetString", () => token.GetString()), Run("OptString", () => token.OptString("d")),
            Run("AsObject", () => token.AsObject()), Run("AsArray", () => token.AsArray()), Run("AsCollection", () => token.AsCollection()),
            Run("GetValue", () => token.GetValue()),
        };
        using var scope = new CultureScope(string.Empty);
        Assert.Equal(expected, string.Join(" ", actual));
    }

    [Fact]
    public void Containers_refuse_value_access_and_values_refuse_container_access()
    {
        Assert.Equal("Try to do Count() on Number token! (name=\"\")", Assert.Throws<JInvalidTypeException>(() => new JInt(1).Count).Message);
        Assert.Throws<JInvalidTypeException>(() => new JInt(1)["a"]);
        Assert.Throws<JInvalidTypeException>(() => new JInt(1)[0] = 1);
        Assert.Throws<JInvalidTypeException>(() => new JObject().AsValue());
        Assert.Equal(3, new JObject().OptObject(null)!.Count + 3);
        // On a wrong kind the Opt forms give an empty container, so the result can be used without
        // a null check; for a collection that container is an array.
        Assert.Equal(0, new JInt(1).OptArray().Count);
        Assert.Equal(0, new JInt(1).OptObject().Count);
        Assert.IsType<JArray>(new JInt(1).OptCollection());
    }

    [Fact]
    public void Enumeration_accessors_go_through_numbers()
    {
        Assert.Equal(Suit.Hearts, new JInt(2).AsEnum<Suit>());
        Assert.Equal(Suit.Spades, new JString("3").OptEnum(Suit.Clubs));
        // Enumeration values come from numbers alone: "3" is parsed to Spades, but the name
        // "Spades" is not recognised and gives the fallback.
        Assert.Equal(Suit.Diamonds, new JString("Spades").OptEnum(Suit.Diamonds));
        // As with GetInt, the Get form does not parse strings.
        Assert.Null(new JString("3").GetEnum<Suit>());
        Assert.Equal(Suit.Hearts, new JFloat(2.7f).GetEnum<Suit>());
    }

    [Fact]
    public void Create_turns_plain_values_and_enumerables_into_tokens()
    {
        JToken token = new JInt(1);
        Assert.Same(token, JToken.Create(token));
        Assert.True(JToken.Create(null).IsNull);
        // A string is enumerable too, yet it must become one string token and not an array of
        // characters.
        Assert.Equal("[1,[\"a\",true],2.5,3.5,4]", JToken.Create(new object[] { 1, new List<object> { "a", true }, 2.5f, 3.5d, 4L }).ToString());
        // Unsigned integers, decimals, enumeration values and dictionaries have no matching token
        // and are refused instead of being converted to a near one.
        Assert.Equal("Can not cast from System.UInt32 to Quv.Data.Json.JToken!", Assert.Throws<JInvalidTypeException>(() => JToken.Create(1u)).Message);
        Assert.Throws<JInvalidTypeException>(() => JToken.Create(1.5m));
        Assert.Throws<JInvalidTypeException>(() => JToken.Create(Suit.Hearts));
        Assert.Throws<JInvalidTypeException>(() => JToken.Create(new Dictionary<string, int> { ["a"] = 1 }));
        Assert.Equal("Can not cast from null to Quv.Data.Json.JToken!", new JInvalidTypeException(null, typeof(JToken)).Message);
    }

    [Fact]
    public void Array_building_and_searching()
    {
        var array = new JArray(new[] { 1, 3, 3 });
        // Add(null) appends a null token, whereas AddRange(null) on the next line appends nothing.
        array.Add(null);
        array.AddRange(null);
        array.AddRange(new[] { "s" });
        array.Insert(0, new JObject());
        Assert.Equal("[{},1,3,3,null,\"s\"]", array.ToString());
        // Removes the first 3 only, leaving {}, 1, 3, null, "s", so the remaining 3 is later found
        // at index 2.
        Assert.True(array.Remove(new JInt(3)));
        // Containers match by identity, so a new empty object does not match the one stored at the
        // front.
        Assert.False(array.Remove(new JObject()));
        // Values match only within one kind: the long 3 and the float 3 are not equal to the int
        // 3.
        Assert.False(array.Remove(new JLong(3)));
        Assert.Equal(2, array.IndexOf(new JInt(3)));
        Assert.True(array.Contains(new JNull()));
        Assert.Equal(-1, array.IndexOf(new JFloat(3)));
        Assert.Equal("[2,4]", JArray.From(new[] { 1, 2 }, i => new JInt(i * 2)).ToString());
        Assert.Equal("[null]", JArray.From(new[] { 1 }, _ => null).ToString());
        // Without a converter the array keeps its length and is filled with defaults, while ToList
        // below gives an empty list.
        Assert.Equal(new[] { 0, 0, 0 }, new JArray(new[] { 1, 2, 3 }).ToArray<int>(null));
        Assert.Equal(new[] { 2, 4, 6 }, new JArray(new[] { 1, 2, 3 }).ToArray(t => t.AsInt() * 2));
        Assert.Empty(new JArray(new[] { 1, 2, 3 }).ToList<int>(null));
        Assert.Equal(new List<int> { 1, 2, 3 }, new JArray(new[] { 1, 2, 3 }).ToList(t => t.AsInt()));
        Assert.Equal(new JToken[] { new JInt(1) }, new JArray(new[] { 1 }).ToArray());
        array.Clear();
        Assert.Equal(0, array.Count);
        // The cast picks the constructor that takes an enumerable; null then means no elements.
        Assert.Empty(new JArray((System.Collections.IEnumerable?)null));
    }

    [Fact]
    public void Conversions_between_plain_values_and_tokens()
    {
        // The target type decides what a null string becomes: a null token as JToken, but a string
        // token holding null as JValue. Both are written as null.
        JToken fromNullString = (string?)null;
        JValue valueFromNullString = (string?)null;
        Assert.True(fromNullString.IsNull);
        Assert.True(valueFromNullString.IsString);
        Assert.Null(valueFromNullString.GetString());
        Assert.Equal("[null]", new JArray { valueFromNullString }.ToString());
        JToken fromOptional = (int?)null;
        Assert.True(fromOptional.IsNull);
        Assert.IsType<JDouble>((JToken)(double?)2.5);
        Assert.Equal(2, (int)(JToken)2.9);
        Assert.Equal(7L, (long?)(JToken)7);
        // A cast to a nullable type answers null on a wrong kind, where the plain cast throws, as
        // the last line shows.
        Assert.Null((bool?)(JToken)7);
        Assert.Equal("x", (string)(JToken)"x");
        Assert.Throws<JInvalidTypeException>(() => (bool)(JToken)1);
    }

    [Fact]
    public void Containers_compare_by_identity()
    {
        var a = new JObject();
        var b = new JObject();
        Assert.False(a == b);
        Assert.True(a != b);
        JObject same = a;
        Assert.True(a == same);
        Assert.False(a.Equals(null));
        Assert.False(a == null);
        // Comparing with null asks whether there is a token at all, so a JSON null token is not
        // equal to it.
        Assert.False(new JNull() == null);
        Assert.False(new JArray().Equals(new JArray()));
    }

    [Fact]
    public void Bad_text_never_crashes_the_model()
    {
        // The texts include an array that breaks off, a misspelt literal, half of a surrogate pair
        // and 100,000 open brackets, which must not exhaust the stack.
        foreach (string json in new[] { "{\"a\":[1,2", "[1,}", "{} trailing", "{\"a\":tru}", new string('[', 100_000), "[\"\\ud800\"]" })
        {
            Exception? error = Record.Exception(() => JToken.Parse(json));
            // Either outcome passes, a parsed tree or a JsonException; any other exception type
            // fails and reports the text.
            Assert.True(error is null or JsonException, json);
        }

        // Parsing ends with the first complete root value, so whatever follows it is ignored.
        Assert.Equal("{}", JToken.Parse("{} trailing")!.ToString());
    }
}

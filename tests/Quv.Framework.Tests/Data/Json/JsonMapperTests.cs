/*
 * Checks how JsonMapper turns objects into JSON text and builds them again. Most tests make a
 * ToJson or ToObject call and compare exact text, single members or the error, so member order and
 * number spelling are part of what is fixed here. EveryKind covers the member types in one object,
 * while small types such as Cell, Fractions and Statics isolate one rule each. Some state outlives
 * a test: custom converters belong to JsonMapper itself, so tests that register them unregister in
 * a finally block, and the static members of Statics are set before they are compared.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class JsonMapperTests
{
    /// <summary>
    /// The compact text of a freshly built EveryKind, used both as expected output and as input, so
    /// a new member, default or order in that type must be repeated here. Enumeration values are
    /// numbers (Suit is 2), but as dictionary keys they are names (Spades). The two-dimensional
    /// Matrix is flattened to [1,2,3,4], and 1.50 keeps its last zero.
    /// </summary>
    private const string EveryKindText =
        "{\"Int\":-3,\"Long\":1099511627776,\"Float\":0.1,\"Double\":0.1,\"Decimal\":1.50,\"Bool\":true,\"Text\":\"a\\\"\\u00E9\","
        + "\"NullText\":null,\"Byte\":255,\"SByte\":-128,\"Short\":-32768,\"UShort\":65535,\"UInt\":4294967295,"
        + "\"ULong\":18446744073709551615,\"Char\":\"\\u00E9\",\"Date\":\"12/26/2026 14:05:09\","
        + "\"Id\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"Suit\":2,\"Wide\":1099511627776,\"Maybe\":4,\"Nothing\":null,"
        + "\"Matrix\":[1,2,3,4],\"Cells\":[{\"X\":1,\"Y\":2,\"ColorIndex\":-1,\"CollectionIndex\":-1},"
        + "{\"X\":-1,\"Y\":-1,\"ColorIndex\":-1,\"CollectionIndex\":-1}],\"CellArray\":[{\"X\":-1,\"Y\":-1,\"ColorIndex\":3,\"CollectionIndex\":-1}],"
        + "\"Nested\":{\"X\":-1,\"Y\":-1,\"ColorIndex\":-1,\"CollectionIndex\":5},\"Counts\":{\"one\":1,\"two\":2},"
        + "\"BySuit\":{\"Spades\":\"s\",\"Clubs\":\"c\"},\"ByNumber\":{\"-1\":true},\"Grid\":[[1],[]]}";

    [Fact]
    public void Properties_come_before_fields()
    {
        Assert.Equal("{\"B\":\"x\",\"a\":1}", JsonMapper.ToJson(new FieldAndProperty(), false));
    }

    /// <summary>
    /// Title is null yet present in the expected text: null members are written out, and only
    /// ignored ones are left out.
    /// </summary>
    [Fact]
    public void A_record_with_a_base_class_keeps_reflection_order_and_drops_ignored_members()
    {
        // Own properties, then inherited ones; then own fields, then inherited ones.
        Assert.Equal("{\"Title\":null,\"Key\":\"SavedRecord\",\"Own\":2,\"BaseField\":7}", JsonMapper.ToJson(new SavedRecord(), false));
    }

    /// <summary>
    /// German formatting uses a decimal comma and another date order, so a conversion that followed
    /// the current culture would change 0.1, 1.50 or the date in one of the two runs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void Every_member_kind_is_pinned_and_reads_back(string culture)
    {
        // The scope lasts until the method returns, so writing, reading and writing again all run
        // under the row's culture.
        using var scope = new CultureScope(culture);
        Assert.Equal(EveryKindText, JsonMapper.ToJson(new EveryKind(), false));

        var back = JsonMapper.ToObject<EveryKind>(EveryKindText);
        var expected = new EveryKind();
        // Writing the read object again compares all its written members at once, nested cells and
        // dictionaries included, without needing equality on those types.
        Assert.Equal(EveryKindText, JsonMapper.ToJson(back, false));
        Assert.Equal(expected.Double, back.Double);
        Assert.Equal(expected.Decimal, back.Decimal);
        // Decimal equality ignores scale, so 1.5 would have passed the line before. Only the text
        // shows that the trailing zero survived the round trip.
        Assert.Equal("1.50", back.Decimal.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected.Date, back.Date);
        Assert.Equal(expected.Id, back.Id);
        Assert.Equal(Suit.Hearts, back.Suit);
        Assert.Equal(WideSuit.High, back.Wide);
        // The flat 1,2,3,4 has to come back as two rows of two, filled row by row.
        Assert.Equal(new[,] { { 1, 2 }, { 3, 4 } }, back.Matrix);
        // The comparison is ordered: Spades must still come before Clubs, as in the text, after
        // the names are turned back into enumeration values.
        Assert.Equal(new[] { Suit.Spades, Suit.Clubs }, back.BySuit.Keys.ToArray());
        Assert.True(back.ByNumber[-1]);
        Assert.Null(back.Nothing);
        Assert.Equal(4, back.Maybe);
    }

    [Fact]
    public void Pretty_mapper_text_uses_the_writers_layout()
    {
        // The mapper's own layout puts a space on both sides of the colon. JsonUtil.ToJson with
        // its format flag gives a different layout, without those spaces.
        Assert.Equal("{\n\t\"B\" : \"x\",\n\t\"a\" : 1\n}", JsonMapper.ToJson(new FieldAndProperty(), true));
    }

    [Fact]
    public void Lists_arrays_and_dictionaries_at_the_root()
    {
        Assert.Equal("[1,2,3]", JsonMapper.ToJson(new List<int> { 1, 2, 3 }, false));
        // The rows are joined without any mark of the array's dimensions, so reading has to work
        // the shape out from the element count.
        Assert.Equal("[1,2,3,4]", JsonMapper.ToJson(new[,] { { 1, 2 }, { 3, 4 } }, false));
        // The key is written by name, although Hearts as a plain value would be the number 2.
        Assert.Equal("{\"Hearts\":1}", JsonMapper.ToJson(new Dictionary<Suit, int> { [Suit.Hearts] = 1 }, false));
        Assert.Equal(new List<int> { 1, 2, 3 }, JsonMapper.ToObject<List<int>>("[1,2,3]"));
        Assert.Equal(new[] { "a", null }, JsonMapper.ToObject<string?[]>("[\"a\",null]"));
    }

    [Fact]
    public void Scalars_and_null_are_refused_at_the_root()
    {
        // Null is refused as a bad argument, with a different exception type from the scalars
        // below.
        Assert.Equal("obj", Assert.Throws<ArgumentNullException>(() => JsonMapper.ToJson(null!, false)).ParamName);
        // A bare number has no array or object around it, and the refusal comes from the writer,
        // hence its message rather than one about types.
        Assert.Equal("Can't add a value here", Assert.Throws<JsonException>(() => JsonMapper.ToJson(5, false)).Message);
        Assert.Equal("Can't add a value here", Assert.Throws<JsonException>(() => JsonMapper.ToJson(Suit.Hearts, false)).Message);

        // A failed write leaves the shared writer ready for the next one.
        Assert.Equal("[1]", JsonMapper.ToJson(new[] { 1 }, false));
    }

    /// <summary>
    /// The side is the largest whole number whose square fits the element count, and surplus
    /// elements are dropped. Five elements give side 2 and lose the 5; three give side 1 and keep
    /// only the 1; none give an empty 0 by 0 array.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3,4]", 2, "1,2,3,4")]
    [InlineData("[1,2,3,4,5]", 2, "1,2,3,4")]
    [InlineData("[1,2,3,4,5,6,7,8,9]", 3, "1,2,3,4,5,6,7,8,9")]
    [InlineData("[1,2,3]", 1, "1")]
    [InlineData("[]", 0, "")]
    public void A_flat_array_folds_back_into_a_square_field(string flat, int side, string rowMajor)
    {
        var back = JsonMapper.ToObject<Matrices>("{\"Square\":" + flat + "}");
        Assert.Equal(side, back.Square.GetLength(0));
        Assert.Equal(side, back.Square.GetLength(1));
        // Enumerating a rectangular array moves the last index fastest, so the joined text shows
        // that the elements were filled in row by row.
        Assert.Equal(rowMajor, string.Join(",", back.Square.Cast<int>()));
    }

    /// <summary>
    /// A member missing from the text keeps 0, which is why most rows expect a zero beside the
    /// tested value. The 15-digit row fails if the number passes through a float on its way to the
    /// double. 1E+40 is beyond float's largest value, about 3.4E+38, and becomes infinity instead
    /// of an error.
    /// </summary>
    [Theory]
    [InlineData("{\"F\":1.5}", 1.5f, 0d)]
    [InlineData("{\"F\":3,\"D\":3}", 3f, 3d)]
    [InlineData("{\"D\":0.1}", 0f, 0.1d)]
    [InlineData("{\"D\":0.123456789012345}", 0f, 0.123456789012345d)]
    [InlineData("{\"D\":1E+300}", 0f, 1e300d)]
    [InlineData("{\"F\":1E+40}", float.PositiveInfinity, 0d)]
    public void Fractional_numbers_reach_float_and_double_members(string json, float f, double d)
    {
        var back = JsonMapper.ToObject<Fractions>(json);
        Assert.Equal(f, back.F);
        Assert.Equal(d, back.D);
    }

    /// <summary>
    /// A German parse that accepts group separators would take the dot as one and read 0.1 as 1.
    /// The exact comparisons also rule out a detour through float, which would disturb 2.675.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("")]
    public void Decimals_and_optional_doubles_read_their_exact_text(string culture)
    {
        using var scope = new CultureScope(culture);
        var back = JsonMapper.ToObject<Fractions>("{\"M\":0.1,\"N\":2.675}");
        Assert.Equal(0.1m, back.M);
        Assert.Equal(2.675d, back.N);
        Assert.Equal(7m, JsonMapper.ToObject<Fractions>("{\"M\":7}").M);
        // Values outside decimal's range, which ends near 7.9E+28, are clamped to the nearer end
        // instead of throwing; the next line checks the negative side.
        Assert.Equal(decimal.MaxValue, JsonMapper.ToObject<Fractions>("{\"M\":1E+40}").M);
        Assert.Equal(decimal.MinValue, JsonMapper.ToObject<Fractions>("{\"M\":-1.5E+300}").M);
        // A decimal has at most 28 decimal places, so 1E-40 rounds to zero.
        Assert.Equal(0m, JsonMapper.ToObject<Fractions>("{\"M\":1E-40}").M);
    }

    [Fact]
    public void Null_is_refused_for_value_types_and_kept_for_references()
    {
        JsonException error = Assert.Throws<JsonException>(() => JsonMapper.ToObject<EveryKind>("{\"Int\":null}"));
        Assert.Equal("Can't assign null to an Instance of type System.Int32", error.Message);
        // Text starts out non-null in EveryKind, so a null here proves that the null was assigned
        // and not skipped.
        Assert.Null(JsonMapper.ToObject<EveryKind>("{\"Text\":null,\"Maybe\":null}").Text);
        // Maybe starts out as 4. As a nullable value type it takes the null that a plain int
        // refuses.
        Assert.Null(JsonMapper.ToObject<EveryKind>("{\"Maybe\":null}").Maybe);
    }

    /// <summary>
    /// A null message means that only the failure counts, not its wording. The first two rows show
    /// that strings and numbers are not converted into each other. An enumeration name is accepted
    /// as a dictionary key but refused as a member's value.
    /// </summary>
    [Theory]
    [InlineData("{\"Int\":\"7\"}", "Can't assign value '7' (type System.String) to type System.Int32")]
    [InlineData("{\"Text\":7}", "Can't assign value '7' (type System.Int32) to type System.String")]
    [InlineData("{\"Suit\":\"Hearts\"}", null)]
    [InlineData("{\"Suit\":1.5}", null)]
    [InlineData("{\"Nested\":[1]}", "Type Quv.Framework.Tests.Data.Json.Cell can't act as an array")]
    public void Wrong_types_fail_with_the_mappers_messages(string json, string? message)
    {
        // ThrowsAny also accepts derived and other exception types, because the rows do not
        // promise a JsonException.
        Exception error = Assert.ThrowsAny<Exception>(() => JsonMapper.ToObject<EveryKind>(json));
        if (message is not null)
        {
            Assert.Equal(message, error.Message);
        }
    }

    /// <summary>
    /// Each value just misses its type: 256 is one above the byte maximum, -1 one below the uint
    /// minimum, and "ab" one character too many. The point is that nothing is wrapped round or cut
    /// short; type and message are left open.
    /// </summary>
    [Theory]
    [InlineData("{\"Byte\":256}")]
    [InlineData("{\"UInt\":-1}")]
    [InlineData("{\"Char\":\"ab\"}")]
    public void Out_of_range_values_fail_with_the_platforms_errors(string json)
    {
        Assert.ThrowsAny<Exception>(() => JsonMapper.ToObject<EveryKind>(json));
    }

    [Fact]
    public void Unknown_members_are_skipped_whole()
    {
        // The skipped values hold nested arrays and objects, so skipping must match each opening
        // bracket with its end. Stopping too early would lose X and Y, which stand between the
        // unknown members.
        var back = JsonMapper.ToObject<Cell>("{\"Extra\":{\"a\":[1,{\"b\":[]}]},\"X\":4,\"More\":[[],[1]],\"Y\":5,\"Last\":\"s\"}");
        Assert.Equal((4, 5), (back.X, back.Y));

        // Strictness is a setting of the reader, so this case has to build one and hand it to
        // ToObject in place of the text.
        var strict = new JsonReader("{\"Extra\":1}") { SkipNonMembers = false };
        Assert.Equal(
            "The type Quv.Framework.Tests.Data.Json.Cell doesn't have the property 'Extra'",
            Assert.Throws<JsonException>(() => JsonMapper.ToObject<Cell>(strict)).Message);
    }

    [Fact]
    public void Members_are_set_in_text_order_and_the_last_duplicate_wins()
    {
        var back = JsonMapper.ToObject<Cell>("{\"X\":1,\"X\":2}");
        Assert.Equal(2, back.X);
        // Y is not in the text and keeps the -1 a new Cell starts with, so absent members are left
        // as the new object has them.
        Assert.Equal(-1, back.Y);
    }

    [Fact]
    public void Statics_constants_and_read_only_members_are_written_but_never_set()
    {
        // Static members keep their values between tests, so both are set first; otherwise the
        // expected text would depend on what ran earlier.
        Statics.StaticField = 5;
        Statics.StaticProperty = 3;
        Assert.Equal(
            "{\"StaticProperty\":3,\"Computed\":3,\"ReadOnly\":1,\"Plain\":2,\"StaticField\":5,\"Constant\":7}",
            JsonMapper.ToJson(new Statics(), false));

        // Each number is ten times the current one, so a member that was wrongly set would show
        // it. Only Plain moves, from 2 to 20.
        var back = JsonMapper.ToObject<Statics>("{\"StaticProperty\":30,\"Computed\":30,\"ReadOnly\":10,\"Plain\":20,\"StaticField\":50,\"Constant\":70}");
        Assert.Equal(20, back.Plain);
        Assert.Equal(1, back.ReadOnly);
        Assert.Equal(5, Statics.StaticField);
        Assert.Equal(3, Statics.StaticProperty);
    }

    /// <summary>
    /// These names match the dictionary type's own properties. They must become entries, unlike the
    /// names in an ordinary object, which are looked up as members.
    /// </summary>
    [Fact]
    public void Every_name_of_a_dictionary_is_a_key()
    {
        var back = JsonMapper.ToObject<Dictionary<string, int>>("{\"Count\":1,\"Keys\":2,\"Key\":3,\"Values\":4,\"Comparer\":5}");
        // Five is the number of entries; had the text set a Count member, a 1 would be involved
        // instead.
        Assert.Equal(5, back.Count);
        Assert.Equal(2, back["Keys"]);
        // The key is read by name and the value by number, where 1 is Diamonds.
        Assert.Equal(Suit.Diamonds, JsonMapper.ToObject<Dictionary<Suit, Suit>>("{\"Hearts\":1}")[Suit.Hearts]);
        // A repeated key is an error in a dictionary, whereas a repeated member of an object takes
        // the last value.
        Assert.ThrowsAny<ArgumentException>(() => JsonMapper.ToObject<Dictionary<string, int>>("{\"a\":1,\"a\":2}"));
    }

    [Fact]
    public void Integers_above_the_signed_range_keep_their_unsigned_value()
    {
        Assert.Equal(ulong.MaxValue, JsonMapper.ToObject<EveryKind>("{\"ULong\":18446744073709551615}").ULong);
        // With object as the element type no target type guides the conversion, so the boxed value
        // itself must be a ulong. Squeezed into a signed long, the same bits would read as -1.
        Assert.Equal(ulong.MaxValue, JsonMapper.ToObject<List<object>>("[18446744073709551615]")[0]);
    }

    [Fact]
    public void Structs_and_optional_structs_are_objects()
    {
        var value = new WithStruct { P = new Point { X = 1, Y = 2 }, Q = new Point { X = 3 } };
        string json = JsonMapper.ToJson(value, false);
        // The initializer sets X first, yet Y is written first: the order comes from the type, not
        // from the assignments.
        Assert.Equal("{\"P\":{\"Y\":2,\"X\":1},\"Q\":{\"Y\":0,\"X\":3}}", json);
        var back = JsonMapper.ToObject<WithStruct>(json);
        Assert.Equal((1, 2), (back.P.X, back.P.Y));
        Assert.Equal(3, back.Q!.Value.X);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: a value inside 100 containers is accepted, and
    /// one inside 101 is refused, in both directions.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void Depth_is_limited_both_ways(int containers, bool allowed)
    {
        // The innermost list holds one null, so that null sits at the depth of the container count.
        var root = new Nest();
        // The root counts as the first container, so the loop starts at 1 and adds containers - 1
        // lists; for 3 it adds two.
        Nest inner = root;
        for (int i = 1; i < containers; i++)
        {
            var next = new Nest();
            inner.Add(next);
            inner = next;
        }

        inner.Add(null);
        string text = new string('[', containers) + "null" + new string(']', containers);
        if (allowed)
        {
            Assert.Equal(text, JsonMapper.ToJson(root, false));
            Assert.NotNull(JsonMapper.ToObject<Nest>(text));
            return;
        }

        // Writing only fails on reaching the innermost null, at depth 101, so the message names
        // null and not a list type.
        JsonException write = Assert.Throws<JsonException>(() => JsonMapper.ToJson(root, false));
        Assert.Equal("Max allowed object depth reached while trying to export from type null", write.Message);
        JsonException read = Assert.Throws<JsonException>(() => JsonMapper.ToObject<Nest>(text));
        // This wording, with the target type, is the mapper's. The reader alone accepts 101 levels
        // and words its own error differently, so the mapper's check has to come first.
        Assert.Equal("Max allowed object depth reached while trying to import into type Quv.Framework.Tests.Data.Json.Nest", read.Message);
    }

    [Fact]
    public void A_crafted_deep_text_fails_cleanly_instead_of_overflowing_the_stack()
    {
        // .NET code cannot catch a stack overflow, which would end the whole test process, so the
        // depth limit has to stop the recursion long before 200,000 levels.
        string text = new string('[', 200_000) + new string(']', 200_000);
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Nest>(text));
        // Here the nested values have the declared type object, so the limit must also hold where
        // no concrete target type is known.
        string objects = string.Concat(Enumerable.Repeat("{\"a\":", 200_000)) + "1" + new string('}', 200_000);
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Dictionary<string, object>>(objects));
    }

    [Fact]
    public void Text_after_the_root_value_is_not_looked_at()
    {
        // The mapper stops at the brace that closes the root. Reading one token further would fail
        // on the junk.
        Assert.Equal(3, JsonMapper.ToObject<Cell>("{\"X\":3} trailing junk").X);
    }

    [Fact]
    public void Custom_converters_take_precedence_until_unregistered()
    {
        try
        {
            // The converter makes the whole struct one string, so X = 1 and Y = 2 become "1;2",
            // and the importer below splits it at the semicolon.
            JsonMapper.RegisterExporter<Point>((p, w) => w.Write(p.X + ";" + p.Y));
            JsonMapper.RegisterImporter<string, Point>(s => new Point { X = int.Parse(s.Split(';')[0]), Y = int.Parse(s.Split(';')[1]) });
            // Q is an empty optional struct and is written as null, without going through the
            // exporter.
            Assert.Equal("{\"P\":\"1;2\",\"Q\":null}", JsonMapper.ToJson(new WithStruct { P = new Point { X = 1, Y = 2 } }, false));
            Assert.Equal(2, JsonMapper.ToObject<WithStruct>("{\"P\":\"1;2\"}").P.Y);
        }
        finally
        {
            // Registrations would otherwise stay in force for later callers of JsonMapper, so they
            // are removed even when an assertion fails.
            JsonMapper.UnRegisterExporters();
            JsonMapper.UnRegisterImporters();
        }

        Assert.Equal("{\"P\":{\"Y\":0,\"X\":0},\"Q\":null}", JsonMapper.ToJson(new WithStruct(), false));
    }

    [Theory]
    [InlineData("{\"Y\":2,\"X\":1,\"CollectionIndex\":4,\"ColorIndex\":3}")]
    [InlineData("{\"Other\":[1,{\"X\":9}],\"X\":1,\"Y\":2,\"Extra\":true,\"ColorIndex\":3,\"CollectionIndex\":4}")]
    [InlineData("{ \"X\" : 1 , \"\\u0059\":2, 'ColorIndex':3, \"Collection\\u0049ndex\" :4 }")]
    [InlineData("{\"X\":0,\"X\":1,\"Y\":2,\"ColorIndex\":3,\"CollectionIndex\":4}")]
    public void Members_are_found_in_any_order_spacing_and_spelling(string text)
    {
        Cell cell = JsonMapper.ToObject<Cell>(text);
        Assert.Equal((1, 2, 3, 4), (cell.X, cell.Y, cell.ColorIndex, cell.CollectionIndex));
    }

    // Runs of short integers and booleans are taken from the text directly; each case breaks such a
    // run in the middle of an object, and the members on both sides must still arrive.
    [Theory]
    [InlineData("{\"Int\":5,\"Long\":7,\"Bool\":false,\"Suit\":3}", 7L)]
    [InlineData("{\"Bool\":false,\"Int\":5 /* kept */,\"Suit\":3,\"Long\":7}", 7L)]
    [InlineData("{\"Int\":1234567890,\"Int\":5,\"Long\":7,\"Bool\":false,\"Suit\":3}", 7L)]
    [InlineData("{\"Int\":5,\"Bo\\u006Fl\":false,\"Suit\":3, \"Long\" : 7 }", 7L)]
    [InlineData("{\"Int\":5,\"Extra\":1,\"More\":[1,{}],\"Long\":7,\"Suit\":3,\"Bool\":false}", 7L)]
    [InlineData("{ \"Int\" :\n5\t, \"Suit\":3,\"Bool\":false,\"Suit\":3 }", 1L << 40)]
    public void A_run_of_plain_members_hands_over_to_the_token_path_mid_object(string text, long expectedLong)
    {
        EveryKind back = JsonMapper.ToObject<EveryKind>(text);
        // EveryKind starts with Bool true and Suit Hearts, so false and Spades prove that both
        // were read. The last row has no Long and expects the starting value, 1L << 40, which is
        // 1099511627776.
        Assert.Equal((5, false, Suit.Spades, expectedLong), (back.Int, back.Bool, back.Suit, back.Long));
    }

    /// <summary>
    /// Each row is valid up to one spot: a letter after true, a wrong or extra bracket, a trailing
    /// comma, a leading zero, a missing comma. A shortcut that did not check the character after a
    /// value would let some of them through. Only the exception family is fixed, not the message.
    /// </summary>
    [Theory]
    [InlineData("{\"Int\":5,\"Bool\":truer}")]
    [InlineData("{\"Int\":5,\"Bool\":true]")]
    [InlineData("{\"Int\":5,}")]
    [InlineData("{\"Int\":05}")]
    [InlineData("{\"Nested\":{\"X\":1} \"Int\":5}")]
    [InlineData("{\"Cells\":[{\"X\":1}}")]
    [InlineData("{\"Cells\":[{\"X\":1}]]")]
    public void Malformed_text_after_a_plain_run_fails_as_the_reader_decides(string text)
    {
        Assert.ThrowsAny<JsonException>(() => JsonMapper.ToObject<EveryKind>(text));
    }

    [Fact]
    public void Arrays_longer_than_a_few_dozen_elements_keep_every_element_in_order()
    {
        // Range takes a start and a count, so the numbers run from -100 to 199.
        int[] numbers = Enumerable.Range(-100, 300).ToArray();
        // Every seventh cell, starting with index 0, is null, so a null that was dropped or moved
        // would shift the cells after it.
        Cell[] cells = Enumerable.Range(0, 150).Select(i => i % 7 == 0 ? null! : new Cell { X = i }).ToArray();
        var square = new Matrices { Square = new int[12, 12] };
        // In the flat text this element has index 11 * 12 + 10 = 142. Swapped indices would put it
        // at 131, so the single 5 also checks the row order.
        square.Square[11, 10] = 5;

        Assert.Equal(numbers, JsonMapper.ToObject<int[]>(JsonMapper.ToJson(numbers, false)));
        Assert.Equal(cells.Select(c => c?.X), JsonMapper.ToObject<Cell[]>(JsonMapper.ToJson(cells, false)).Select(c => c?.X));
        Assert.Equal(square.Square, JsonMapper.ToObject<Matrices>(JsonMapper.ToJson(square, false)).Square);
    }

    [Fact]
    public void Converters_for_an_enumeration_decide_over_its_number()
    {
        try
        {
            JsonMapper.RegisterExporter<Suit>((suit, w) => w.Write(suit.ToString()));
            // This importer contradicts the built-in numbers on purpose: 9 gives Spades, and
            // everything else, even 3, gives Clubs.
            JsonMapper.RegisterImporter<int, Suit>(n => n == 9 ? Suit.Spades : Suit.Clubs);
            Assert.Contains("\"Suit\":\"Hearts\"", JsonMapper.ToJson(new EveryKind(), false));
            Assert.Equal(Suit.Spades, JsonMapper.ToObject<EveryKind>("{\"Suit\":9}").Suit);
        }
        finally
        {
            JsonMapper.UnRegisterExporters();
            JsonMapper.UnRegisterImporters();
        }

        Assert.Contains("\"Suit\":2", JsonMapper.ToJson(new EveryKind(), false));
        // Spades again means that the importer is gone, as it would have answered Clubs for 3.
        Assert.Equal(Suit.Spades, JsonMapper.ToObject<EveryKind>("{\"Suit\":3}").Suit);
    }
}

/*
 * Checks the token stream that JsonReader produces from JSON text, along with its number typing,
 * its error messages and its nesting limit. Most tests drain a reader through Tokens, which calls
 * Read until it returns false and joins what Describe says about each token, so a whole document
 * compares as one line of text. Errors only surface when reading reaches them, so a failing text
 * has to be drained as well. Valid and malformed texts are run both from a string and from a
 * TextReader, and both sources must agree.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class JsonReaderTests
{
    [Fact]
    public void An_array_yields_its_tokens_and_ends_the_json()
    {
        var reader = new JsonReader("[1,2]");
        Assert.True(reader.Read());
        Assert.Equal(JsonToken.ArrayStart, reader.Token);
        Assert.True(reader.Read());
        // The casts to object make the tuples compare boxed values, so the number has to be an int
        // and not merely equal to 1.
        Assert.Equal((JsonToken.Int, (object)1), (reader.Token, reader.Value!));
        Assert.True(reader.Read());
        Assert.Equal((JsonToken.Int, (object)2), (reader.Token, reader.Value!));
        // Both elements have been read, but the root counts as complete only once its closing
        // bracket has been.
        Assert.False(reader.EndOfJson);
        Assert.True(reader.Read());
        Assert.Equal(JsonToken.ArrayEnd, reader.Token);
        Assert.True(reader.EndOfJson);
        // EndOfJson marks the end of one root value, and more may follow it. EndOfInput holds once
        // a Read finds nothing further.
        Assert.False(reader.Read());
        Assert.True(reader.EndOfInput);
    }

    /// <summary>
    /// In the expected text a colon follows a token only if it carries a value: an empty string
    /// gives "String:", while Null stands alone. Float:1 is the 1.0 of the text, printed without
    /// its fraction. Raw line breaks and control characters are accepted inside strings, and a
    /// second root may follow the first. A doubled quote is no escape, so 'it''s' fails.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1.0}", "ObjectStart PropertyName:a Float:1 ObjectEnd")]
    [InlineData("{'a':'x'}", "ObjectStart PropertyName:a String:x ObjectEnd")]
    [InlineData("[true,false,null,\"\"]", "ArrayStart Boolean:True Boolean:False Null String: ArrayEnd")]
    [InlineData("[1 /* note */ ]", "ArrayStart Int:1 ArrayEnd")]
    [InlineData("{\"a\":1 // note\n}", "ObjectStart PropertyName:a Int:1 ObjectEnd")]
    [InlineData(" \t\r\n[ {\"a\" : [ ] } ]", "ArrayStart ObjectStart PropertyName:a ArrayStart ArrayEnd ObjectEnd ArrayEnd")]
    [InlineData("[\"\\u00e9\\u00C9\\n\\t\\\"\\/\\\\\\b\\f\\r\\'\"]", "ArrayStart String:éÉ\n\t\"/\\\b\f\r' ArrayEnd")]
    [InlineData("['it''s']", null)]
    [InlineData("[\"line\nbreak\u0001\"]", "ArrayStart String:line\nbreak\u0001 ArrayEnd")]
    [InlineData("[1][2]", "ArrayStart Int:1 ArrayEnd ArrayStart Int:2 ArrayEnd")]
    public void Token_sequences(string json, string? expected)
    {
        // A null expectation marks a text that must fail somewhere along the way.
        if (expected is null)
        {
            Assert.Throws<JsonException>(() => Tokens(new JsonReader(json)));
            return;
        }

        Assert.Equal(expected, Tokens(new JsonReader(json)));

        // The same text through a text source goes through the character-by-character path.
        Assert.Equal(expected, Tokens(new JsonReader(new StringReader(json))));
    }

    /// <summary>
    /// MemberData needs a public static source. Each number is repeated for each culture, because
    /// its type and value must not depend on the current one.
    /// </summary>
    public static IEnumerable<object[]> NumberRows()
    {
        // A fraction or exponent gives a Float even if digits are lost, and a Double only where
        // float's range is exceeded, as with 1E+40; 1E-50 underflows to a float zero. Whole
        // numbers take the first of int, long and ulong that holds them, and ulong shares the Long
        // token. Twenty nines fit none of these and give the Int 0.
        var rows = new (string Text, JsonToken Token, object Value)[]
        {
            ("0.5", JsonToken.Float, 0.5f), ("1.0", JsonToken.Float, 1f), ("3.14", JsonToken.Float, 3.14f), ("-0.0", JsonToken.Float, -0f),
            ("1e5", JsonToken.Float, 100000f), ("1.5E-3", JsonToken.Float, 0.0015f), ("1E+40", JsonToken.Double, 1e40),
            ("1E-50", JsonToken.Float, 0f), ("0.123456789", JsonToken.Float, 0.123456789f), ("2147483647", JsonToken.Int, 2147483647),
            ("-2147483648", JsonToken.Int, int.MinValue), ("2147483648", JsonToken.Long, 2147483648L),
            ("-9223372036854775808", JsonToken.Long, long.MinValue), ("18446744073709551615", JsonToken.Long, ulong.MaxValue),
            ("0", JsonToken.Int, 0), ("-0", JsonToken.Int, 0), ("99999999999999999999", JsonToken.Int, 0),
        };
        foreach (string culture in JsonWriterTests.Cultures)
        {
            foreach ((string text, JsonToken token, object value) in rows)
            {
                // The order has to match the parameters of the theory that uses these rows.
                yield return new object[] { culture, text, token, value };
            }
        }
    }

    [Theory]
    [MemberData(nameof(NumberRows))]
    public void Numbers_are_typed_by_their_text_in_the_invariant_culture(string culture, string text, JsonToken token, object value)
    {
        using var scope = new CultureScope(culture);
        // The brackets are needed because the reader does not accept a bare number as a root. The
        // first Read takes the bracket and the second the number.
        var reader = new JsonReader("[" + text + "]");
        reader.Read();
        reader.Read();
        Assert.Equal(token, reader.Token);
        Assert.Equal(value, reader.Value);
        // The token alone does not tell the type: a Long token can hold a boxed ulong, and
        // unboxing that as a long would throw.
        Assert.Equal(value.GetType(), reader.Value!.GetType());
    }

    /// <summary>
    /// A bare 5 that ends the input counts as nothing to read. With a space after it, the same
    /// digit is an invalid token, as the first row of the next test shows.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("5", false)]
    public void Nothing_to_read(string json, bool expected)
    {
        var reader = new JsonReader(json);
        Assert.Equal(expected, reader.Read());
        Assert.Equal(JsonToken.None, reader.Token);
    }

    /// <summary>
    /// "Invalid character" comes from splitting the text into tokens, "Invalid token" from a token
    /// in the wrong place. Single-character tokens appear as their code, so '93' is the closing
    /// bracket and '125' the closing brace. Exponents beyond double's range, about 1.8E+308, are
    /// refused rather than turned into infinity, and any text that stops early gets the same last
    /// message.
    /// </summary>
    [Theory]
    [InlineData("5 ", "Invalid token 'Number' in input string")]
    [InlineData("\"a\"", "Invalid token '34' in input string")]
    [InlineData("{\"a\":1,}", "Invalid token '125' in input string")]
    [InlineData("{\"a\" 1}", "Invalid token 'Number' in input string")]
    [InlineData("[1,]", "Invalid token '93' in input string")]
    [InlineData("[1 2]", "Invalid token 'Number' in input string")]
    [InlineData("{1}", "Invalid token 'Number' in input string")]
    [InlineData("[01]", "Invalid character '1' in input string")]
    [InlineData("[+1]", "Invalid character '+' in input string")]
    [InlineData("[1.]", "Invalid character ']' in input string")]
    [InlineData("[1e]", "Invalid character ']' in input string")]
    [InlineData("[0e+]", "Invalid character ']' in input string")]
    [InlineData("{\"a\":1e-}", "Invalid character '}' in input string")]
    [InlineData("[1E+ ]", "Invalid character ' ' in input string")]
    [InlineData("[1e400]", "Number 1e400 in input string is out of the range of a double")]
    [InlineData("[-1.5E+309]", "Number -1.5E+309 in input string is out of the range of a double")]
    [InlineData("[1:]", "Invalid character ':' in input string")]
    [InlineData("[\"\\q\"]", "Invalid character 'q' in input string")]
    [InlineData("[\"\\u00g0\"]", "Invalid character 'g' in input string")]
    [InlineData("[tru]", "Invalid character ']' in input string")]
    [InlineData("[nul1]", "Invalid character '1' in input string")]
    [InlineData("[/x]", "Invalid character 'x' in input string")]
    [InlineData("{\"a\":1", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[[1]", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[\"abc", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[1", "Input doesn't evaluate to proper JSON text")]
    public void Malformed_text_fails_with_the_readers_messages(string json, string message)
    {
        JsonException error = Assert.Throws<JsonException>(() => Tokens(new JsonReader(json)));
        Assert.Equal(message, error.Message);
        // The text source must fail with the same wording, so a change to one reading path has to
        // be repeated in the other.
        Assert.Equal(message, Assert.Throws<JsonException>(() => Tokens(new JsonReader(new StringReader(json)))).Message);
    }

    [Fact]
    public void Comments_and_single_quotes_can_be_switched_off()
    {
        // Both settings are on by default, as the token sequences above rely on, so each is
        // switched off on a reader of its own.
        var noComments = new JsonReader("[1 /* c */]") { AllowComments = false };
        Assert.Equal("Invalid character '/' in input string", Assert.Throws<JsonException>(() => Tokens(noComments)).Message);
        var noQuotes = new JsonReader("['a']") { AllowSingleQuotedStrings = false };
        Assert.Equal("Invalid character ''' in input string", Assert.Throws<JsonException>(() => Tokens(noQuotes)).Message);
    }

    [Fact]
    public void What_follows_a_complete_value_is_not_read_until_asked_for()
    {
        var reader = new JsonReader("{\"a\":1} junk");
        // Exactly four reads take the object and no more, which leaves the junk untouched.
        Assert.Equal("ObjectStart PropertyName:a Int:1 ObjectEnd", string.Join(" ", Enumerable.Range(0, 4).Select(_ => Next(reader))));
        Assert.True(reader.EndOfJson);
        // Only the fifth read looks past the closing brace and meets the junk.
        Assert.Throws<JsonException>(() => reader.Read());
    }

    [Theory]
    [InlineData(101, true)]
    [InlineData(102, false)]
    public void Nesting_is_limited_like_the_writer(int levels, bool readable)
    {
        string json = new string('[', levels) + new string(']', levels);
        if (readable)
        {
            // Every level adds an ArrayStart and an ArrayEnd, so 101 levels give 202 parts.
            // Splitting at spaces works because none of these tokens contains one.
            Assert.Equal(levels * 2, Tokens(new JsonReader(json)).Split(' ').Length);
        }
        else
        {
            JsonException error = Assert.Throws<JsonException>(() => Tokens(new JsonReader(json)));
            Assert.StartsWith("Max allowed object depth reached while trying to import", error.Message);
        }
    }

    // Objects that follow a comma in an array are opened in one step; the limit holds for them too.
    [Theory]
    [InlineData(50, "[]", true)]
    [InlineData(51, "0", false)]
    public void Nesting_is_limited_for_objects_in_arrays(int pairs, string core, bool readable)
    {
        // Each pair adds two levels. Fifty pairs and the empty array make 101, the deepest
        // allowed; 51 pairs make 102 without help from the core, so the innermost object is the
        // one refused.
        string json = string.Concat(Enumerable.Repeat("[0, {\"a\":", pairs)) + core + string.Concat(Enumerable.Repeat("} ]", pairs));
        if (readable)
        {
            // Per pair: the array, its 0, the object, its name, and both ends; then the innermost array.
            Assert.Equal((pairs * 6) + 2, Tokens(new JsonReader(json)).Split(' ').Length);
        }
        else
        {
            JsonException error = Assert.Throws<JsonException>(() => Tokens(new JsonReader(json)));
            Assert.Equal("Max allowed object depth reached while trying to import JSON text", error.Message);
        }
    }

    [Fact]
    public void Close_releases_an_owned_source_once()
    {
        // The second argument, true, hands the source over to the reader, which makes Close
        // responsible for disposing of it.
        var source = new TrackingReader("[1]");
        var reader = new JsonReader(source, true);
        reader.Close();
        reader.Close();
        Assert.Equal(1, source.Disposals);
        // A closed reader reports that nothing is left instead of throwing.
        Assert.False(reader.Read());
        // The cast picks the overload: a bare null would fit the string constructor as well and
        // would not compile.
        Assert.Equal("reader", Assert.Throws<ArgumentNullException>(() => new JsonReader((TextReader)null!)).ParamName);
    }

    /// <summary>
    /// Exceptions from Read pass straight through, and the failure tests depend on that.
    /// </summary>
    private static string Tokens(JsonReader reader)
    {
        var parts = new List<string>();
        while (reader.Read())
        {
            parts.Add(Describe(reader));
        }

        return string.Join(" ", parts);
    }

    /// <summary>
    /// Takes one step and ignores the result of Read, so it is only for callers that know another
    /// token is there.
    /// </summary>
    private static string Next(JsonReader reader)
    {
        reader.Read();
        return Describe(reader);
    }

    /// <summary>
    /// Brackets and nulls have no value and give just the token name. The invariant culture keeps
    /// the decimal point in the text the same on every machine.
    /// </summary>
    private static string Describe(JsonReader reader) =>
        reader.Value is null ? reader.Token.ToString() : reader.Token + ":" + Convert.ToString(reader.Value, System.Globalization.CultureInfo.InvariantCulture);

    private sealed class TrackingReader : StringReader
    {
        public TrackingReader(string text)
            : base(text)
        {
        }

        public int Disposals { get; private set; }

        /// <summary>
        /// Closing and disposing a StringReader both end up here, so the count catches either way
        /// of releasing it.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            // Counts every call, not just the first, so a second release would show up as 2.
            Disposals++;
            base.Dispose(disposing);
        }
    }
}

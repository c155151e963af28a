/*
 * Checks JsonReader, JToken and JsonMapper against fixed tables and against randomly edited text.
 * The table tests run each text through the factories in Sources and let Tokens drain the reader
 * into one line that can be compared, or let its exception through. The mutation loops need other
 * helpers: ReadOnlyJsonOrFail accepts a result or a JsonException and fails the test on anything
 * else, while Outcome turns a result or an exception into text so that two ways of reading can be
 * compared. TrickleReader supplies the input that arrives in small pieces.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

/// <summary>
/// Accept and reject tables written from the JSON grammar, each read from a string, from a text
/// source in one go and from one that hands out a few characters at a time (so every token meets a
/// refill of the reader's buffer somewhere), and a mutation loop over valid documents.
/// </summary>
public class JsonConformanceTests
{
    // Beside the grammar itself: comments and single quotes are accepted, a top-level value must be
    // an array or an object, and a string may hold control characters unescaped.
    [Theory]
    [InlineData("[]", "ArrayStart ArrayEnd")]
    [InlineData("{}", "ObjectStart ObjectEnd")]
    [InlineData("[[],{},[[]],{\"a\":{}}]", "ArrayStart ArrayStart ArrayEnd ObjectStart ObjectEnd ArrayStart ArrayStart ArrayEnd ArrayEnd ObjectStart PropertyName:a ObjectStart ObjectEnd ObjectEnd ArrayEnd")]
    [InlineData(" \t\n\r[ \t\n\r1 \t\n\r, \t\n\r2 \t\n\r] ", "ArrayStart Int:1 Int:2 ArrayEnd")]
    [InlineData("[0,-0,7,-7,10,2147483647,-2147483648]", "ArrayStart Int:0 Int:0 Int:7 Int:-7 Int:10 Int:2147483647 Int:-2147483648 ArrayEnd")]
    [InlineData("[2147483648,-2147483649,9223372036854775807]", "ArrayStart Long:2147483648 Long:-2147483649 Long:9223372036854775807 ArrayEnd")]
    [InlineData("[0.5,-0.5,1e2,1E2,1e+2,1e-2,1.5E-3,0e0,-0.0e-0]", "ArrayStart Float:0.5 Float:-0.5 Float:100 Float:100 Float:100 Float:0.01 Float:0.0015 Float:0 Float:-0 ArrayEnd")]
    [InlineData("[123.456e7,1e38,1e39,1e-400,1.7976931348623157e308]", "ArrayStart Float:1.23456E+09 Float:1E+38 Double:1E+39 Float:0 Double:1.7976931348623157E+308 ArrayEnd")]
    [InlineData("[16777217,0.16777217,1.00000005,3.4028235e38,3.4028236e38]", "ArrayStart Int:16777217 Float:0.16777217 Float:1 Float:3.4028235E+38 Double:3.4028236E+38 ArrayEnd")]
    [InlineData("[\"\",\"a\",\"\\\"\\\\\\/\\b\\f\\n\\r\\t\"]", "ArrayStart String: String:a String:\"\\/\b\f\n\r\t ArrayEnd")]
    [InlineData("[\"\\u0000\\u001f\\u00e9\\u20AC\\uD834\\uDD1E\"]", "ArrayStart String:\0\u001fé€\U0001D11E ArrayEnd")]
    [InlineData("[\"\u0001\t\n\"]", "ArrayStart String:\u0001\t\n ArrayEnd")]
    [InlineData("{\"\":0,\"a b\":1,\"\\u0041\":2,\"a\":3,\"a\":4}", "ObjectStart PropertyName: Int:0 PropertyName:a b Int:1 PropertyName:A Int:2 PropertyName:a Int:3 PropertyName:a Int:4 ObjectEnd")]
    [InlineData("[true,false,null]", "ArrayStart Boolean:True Boolean:False Null ArrayEnd")]
    [InlineData("{'a':'b\"c','d':\"e'f\"}", "ObjectStart PropertyName:a String:b\"c PropertyName:d String:e'f ObjectEnd")]
    [InlineData("/* lead */[/**/1 /***/,// line\n2\n/* a * b **/]// trailing", "ArrayStart Int:1 Int:2 ArrayEnd")]
    [InlineData("{\"a\"/*c*/:/*c*/1\t/*c*/}", "ObjectStart PropertyName:a Int:1 ObjectEnd")]
    public void Valid_text_reads_to_the_end(string json, string expected)
    {
        // The expected text pins the number kind as well as the value. Whole numbers become Int if
        // they fit and Long otherwise; those with a fraction or exponent become Float while in its
        // range and Double beyond it. Range decides, not precision: 1.00000005 comes out as
        // Float:1, whereas 3.4028236e38, just above the largest float, becomes a Double.
        foreach (Func<string, JsonReader> source in Sources)
        {
            Assert.Equal(expected, Tokens(source(json)));
        }
    }

    [Theory]
    [InlineData("[1,]")]
    [InlineData("[,1]")]
    [InlineData("[,]")]
    [InlineData("[1,,2]")]
    [InlineData("[1 2]")]
    [InlineData("[1:2]")]
    [InlineData("{,}")]
    [InlineData("{\"a\"}")]
    [InlineData("{\"a\":}")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":1 \"b\":2}")]
    [InlineData("{\"a\"::1}")]
    [InlineData("{1:1}")]
    [InlineData("{null:1}")]
    [InlineData("{a:1}")]
    [InlineData("[1}")]
    [InlineData("{\"a\":1]")]
    [InlineData("]")]
    [InlineData("}")]
    [InlineData("[01]")]
    [InlineData("[-01]")]
    [InlineData("[1.]")]
    [InlineData("[.1]")]
    [InlineData("[1.e1]")]
    [InlineData("[-]")]
    [InlineData("[--1]")]
    [InlineData("[+1]")]
    [InlineData("[1e]")]
    [InlineData("[1e+]")]
    [InlineData("[1e-]")]
    [InlineData("[1ee2]")]
    [InlineData("[1.5.3]")]
    [InlineData("[0x10]")]
    [InlineData("[1x]")]
    [InlineData("[Infinity]")]
    [InlineData("[-Infinity]")]
    [InlineData("[NaN]")]
    [InlineData("[1e400]")]
    [InlineData("[True]")]
    [InlineData("[tru]")]
    [InlineData("[nulll]")]
    [InlineData("[\"\\x\"]")]
    [InlineData("[\"\\u12\"]")]
    [InlineData("[\"\\u12G4\"]")]
    [InlineData("[\"\\\"]")]
    [InlineData("[\"a\" \"b\"]")]
    [InlineData("[\"a\"")]
    [InlineData("[\"a")]
    [InlineData("['a\"]")]
    [InlineData("[")]
    [InlineData("[1")]
    [InlineData("{")]
    [InlineData("{\"a\"")]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\":1")]
    [InlineData("[/]")]
    [InlineData("[/x]")]
    [InlineData("[1/**/]")]
    [InlineData("[1] [")]
    [InlineData("[1] x")]
    [InlineData("\"a\"")]
    [InlineData("1 ")]
    [InlineData("true")]
    [InlineData("null ")]
    public void Invalid_text_fails_with_a_json_error(string json)
    {
        foreach (Func<string, JsonReader> source in Sources)
        {
            // Tokens reads on until Read returns false, which is what brings out errors behind a
            // complete value, as in "[1] x". Assert.Throws wants exactly JsonException; a derived
            // type would not pass.
            Assert.Throws<JsonException>(() => Tokens(source(json)));
        }
    }

    // A number or word that runs into the end of the text, and text that is all white space or
    // comments, hold no value; nothing is read and nothing fails.
    [Theory]
    [InlineData("")]
    [InlineData(" \n\t ")]
    [InlineData("1")]
    [InlineData("-")]
    [InlineData("tru")]
    [InlineData("/* nothing */")]
    [InlineData("// nothing")]
    public void Text_without_a_value_reads_nothing(string json)
    {
        foreach (Func<string, JsonReader> source in Sources)
        {
            JsonReader reader = source(json);
            // Both checks are needed: the first shows that no token was reported, the second that
            // the reader stopped because the text ran out.
            Assert.False(reader.Read());
            Assert.True(reader.EndOfInput);
        }
    }

    [Fact]
    public void Long_strings_names_and_numbers_cross_the_buffer_in_any_place()
    {
        // The running alphabet makes a character lost or doubled at a refill show up in the
        // comparison. The escapes at the end are JSON escapes, still undecoded here.
        string text = string.Concat(Enumerable.Range(0, 3000).Select(i => (char)('a' + (i % 26)))) + "\\n\\u00e9";
        string name = new string('n', 9000);
        string number = "1." + new string('5', 5000) + "e-3";
        string json = "{\"" + name + "\":[\"" + text + "\"," + number + ",'x']}";
        // The reader decodes the escapes, so the expected text holds a real line feed and é. The
        // 5000 digits collapse to the nearest float, which prints as 0.0015555555.
        string expected = "ObjectStart PropertyName:" + name + " ArrayStart String:" + text.Replace("\\n\\u00e9", "\né") + " Float:0.0015555555 String:x ArrayEnd ObjectEnd";
        foreach (Func<string, JsonReader> source in Sources)
        {
            Assert.Equal(expected, Tokens(source(json)));
        }
    }

    [Fact]
    public void The_mapper_reads_the_same_record_from_a_text_source()
    {
        var save = new EveryKind();
        string json = JsonMapper.ToJson(save, false);
        // Records are compared through their JSON, so a member that was misread shows up as
        // different text.
        Assert.Equal(json, JsonMapper.ToJson(JsonMapper.ToObject<EveryKind>(new TrickleReader(json, 3)), false));
        Assert.Equal(json, JsonMapper.ToJson(JsonMapper.ToObject<EveryKind>(new StringReader(" \n" + json)), false));
    }

    /// <summary>
    /// Random edits of valid documents (characters changed, dropped, doubled, the text cut short or
    /// spliced with another) must end in a tree or in a JSON error, never in another exception or a
    /// hang; and a tree that reads must write back to text that reads as the same tree.
    /// </summary>
    [Fact]
    public void Mutated_documents_fail_only_with_json_errors()
    {
        // Between them the seeds hold comments, single quotes, escapes, a surrogate pair, empty
        // and nested containers, and numbers too large for an int (12345678901) or a float
        // (1E+40).
        string[] seeds =
        {
            "{\"a\":[1,-2.5e3,true,false,null,\"x\\u00e9\\n\"],\"b\":{\"c\":{}},\"d\":[[],[0.1]],'e':'f'}",
            "[{\"X\":1,\"Y\":2,\"ColorIndex\":-1,\"CollectionIndex\":-1},{\"X\":3}] ",
            "/* c */ {\"n\" : 12345678901 , \"s\":\"a b\\\"c\" // d\n}",
            "[1E+40,-0.0,18,9223372036854775807,\"\\uD834\\uDD1E\"]",
        };
        // Brackets, quotes, comment signs, digits and the letters of true, false and null, so that
        // an edit tends to land on something the grammar cares about.
        const string alphabet = "{}[],:\"'\\/*-+.0123456789eEtrufalsn \n\tu";
        // The fixed seed makes each run build the same documents, so a failure can be repeated.
        var random = new Random(20261231);
        for (int round = 0; round < 4000; round++)
        {
            char[] text = seeds[random.Next(seeds.Length)].ToCharArray();
            var mutated = new StringBuilder(new string(text));
            // One to three edits, as the upper bound of Next is exclusive. The length check
            // matters because a cut at position 0 or a removal can empty the text, and the next
            // edit would then index into nothing.
            for (int edits = random.Next(1, 4); edits > 0 && mutated.Length > 0; edits--)
            {
                int at = random.Next(mutated.Length);
                switch (random.Next(5))
                {
                    case 0:
                        mutated[at] = alphabet[random.Next(alphabet.Length)];
                        break;
                    case 1:
                        mutated.Remove(at, 1);
                        break;
                    case 2:
                        mutated.Insert(at, alphabet[random.Next(alphabet.Length)]);
                        break;
                    case 3:
                        // Keeps only the first characters up to the chosen position, like a file
                        // that breaks off.
                        mutated.Length = at;
                        break;
                    default:
                        string other = seeds[random.Next(seeds.Length)];
                        // Inserts the tail of a seed, from a random point to its end, so brackets
                        // and quotes often no longer match.
                        mutated.Insert(at, other.AsSpan(random.Next(other.Length)));
                        break;
                }
            }

            string json = mutated.ToString();
            foreach (Func<string, JsonReader> source in Sources)
            {
                // The tokens themselves are ignored; only the type of an exception counts here.
                ReadOnlyJsonOrFail(() => Tokens(source(json)), json);
            }

            // Null covers both a refused text and a parse that gave no tree; neither has anything
            // to write back.
            JToken? tree = ReadOnlyJsonOrFail(() => JToken.Parse(json), json);
            if (tree is not null)
            {
                string written = tree.ToString();
                // The written text is compared with its own second writing, not with the input,
                // because spelling changes on the way: 'f' comes back as "f", and comments are
                // gone. This parse runs outside ReadOnlyJsonOrFail, so even a JsonException fails
                // the test.
                Assert.Equal(written, JToken.Parse(written)!.ToString());
            }
        }
    }

    /// <summary>
    /// The mapper takes members and runs of integers in one step when the text lies in a string,
    /// and token by token when it trickles in; mutated records must come out the same both ways,
    /// to the same text or the same error.
    /// </summary>
    [Fact]
    public void Mutated_records_read_the_same_in_one_step_and_token_by_token()
    {
        var record = new EveryKind();
        // Gives the record a cell with four different integers, so that swapped or skipped members
        // change the result.
        record.Cells.Add(new Cell { X = 3, Y = 4, ColorIndex = 5, CollectionIndex = 6 });
        string[] seeds = { JsonMapper.ToJson(record, false), JsonMapper.ToJson(new List<Cell> { new(), new() { X = 7 } }, false) };
        const string alphabet = "{}[],:\"0123456789- tfn";
        var random = new Random(1231);
        for (int round = 0; round < 3000; round++)
        {
            // The index is kept because it also selects the target type below: 0 is the record, 1
            // the list of cells.
            int seed = random.Next(seeds.Length);
            var mutated = new StringBuilder(seeds[seed]);
            // Only one or two small edits, which keeps many texts close to a valid record, where a
            // shortcut and the token path could drift apart.
            for (int edits = random.Next(1, 3); edits > 0 && mutated.Length > 0; edits--)
            {
                int at = random.Next(mutated.Length);
                switch (random.Next(3))
                {
                    case 0:
                        mutated[at] = alphabet[random.Next(alphabet.Length)];
                        break;
                    case 1:
                        mutated.Remove(at, 1);
                        break;
                    default:
                        mutated.Insert(at, alphabet[random.Next(alphabet.Length)]);
                        break;
                }
            }

            string json = mutated.ToString();
            Type type = seed == 0 ? typeof(EveryKind) : typeof(List<Cell>);
            // Each side reads from the start of the same text. The trickling source gives one
            // character per read, so no whole member is at hand in one piece.
            Assert.Equal(Outcome(() => JsonMapper.ToObject(type, json)), Outcome(() => JsonMapper.ToObject(type, new TrickleReader(json, 1))));
        }
    }

    /// <summary>
    /// Runs the read and returns either the result written as JSON or the exception's type name and
    /// message. Every exception type counts as an outcome, so two reads agree only if they fail in
    /// the same way too. Writing the value happens inside the try as well.
    /// </summary>
    private static string Outcome(Func<object?> read)
    {
        try
        {
            object? value = read();
            return value is null ? "null" : JsonMapper.ToJson(value, false);
        }
        catch (Exception error)
        {
            return error.GetType().Name + ": " + error.Message;
        }
    }

    /// <summary>
    /// These are factories, not readers, because a reader is used up by one pass. One character at
    /// a time puts a break between all characters; seven puts breaks inside longer tokens and lets
    /// short ones arrive whole.
    /// </summary>
    private static IEnumerable<Func<string, JsonReader>> Sources =>
    [
        json => new JsonReader(json),
        json => new JsonReader(new StringReader(json)),
        json => new JsonReader(new TrickleReader(json, 1)),
        json => new JsonReader(new TrickleReader(json, 7)),
    ];

    /// <summary>
    /// Returns what the read gives, or default, which is null for a reference type, when it throws
    /// JsonException. That catch must stay ahead of the general one, which turns other exceptions
    /// into a test failure.
    /// </summary>
    private static T? ReadOnlyJsonOrFail<T>(Func<T> read, string json)
    {
        try
        {
            return read();
        }
        catch (JsonException)
        {
            return default;
        }
        catch (Exception error)
        {
            // The message carries the text itself, since a mutated document appears nowhere in the
            // source.
            Assert.Fail("'" + json + "' failed with " + error.GetType().Name + ": " + error.Message);
            // Assert.Fail throws, so this is not reached, but the compiler wants a return on this
            // path.
            return default;
        }
    }

    /// <summary>
    /// Drains the reader and lets its exceptions pass to the caller, which the reject table relies
    /// on.
    /// </summary>
    private static string Tokens(JsonReader reader)
    {
        var parts = new List<string>();
        while (reader.Read())
        {
            object? value = reader.Value;
            // A token without a value gives its kind alone, such as ArrayEnd; others give kind and
            // value, such as Int:1. An empty string is not null, so it shows as "String:" with
            // nothing behind the colon. The invariant culture keeps 0.5 from becoming 0,5 on some
            // machines.
            parts.Add(value is null ? reader.Token.ToString() : reader.Token + ":" + Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        }

        return string.Join(" ", parts);
    }

    /// <summary>A text source that hands out at most a few characters per read, as a slow stream does.</summary>
    private sealed class TrickleReader : TextReader
    {
        private readonly string _text;
        private readonly int _most;
        /// <summary>
        /// Index of the next character to hand out, shared by all the read methods. It moves only
        /// forward and stops at the text's length.
        /// </summary>
        private int _position;

        public TrickleReader(string text, int most)
        {
            _text = text;
            _most = most;
        }

        /// <summary>
        /// Looks without moving on; -1 marks the end of the text, as TextReader requires.
        /// </summary>
        public override int Peek() => _position < _text.Length ? _text[_position] : -1;

        public override int Read() => _position < _text.Length ? _text[_position++] : -1;

        /// <summary>
        /// Forwards to the span version so that the limit holds here too; the inherited method
        /// would call Read() repeatedly until the buffer was full.
        /// </summary>
        public override int Read(char[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

        public override int Read(Span<char> buffer)
        {
            // The smallest of buffer room, limit and remaining text. With "abcde" and a limit of
            // 3, successive reads give 3, 2 and then 0, which tells the caller that the text is
            // over. The limit must therefore be at least 1, or the first read would already look
            // like the end.
            int count = Math.Min(Math.Min(buffer.Length, _most), _text.Length - _position);
            _text.AsSpan(_position, count).CopyTo(buffer);
            _position += count;
            return count;
        }
    }
}

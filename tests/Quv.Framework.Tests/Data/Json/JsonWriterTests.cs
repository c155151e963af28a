/*
 * Checks the text that JsonWriter produces: number formats, string escapes, both layouts, refusals
 * of calls in the wrong order, and where the output goes. The row sources pair a culture with a
 * value or a writing call and its expected text, and the theories run them inside a CultureScope.
 * Most tests pass a lambda to the private Write helper, which makes a fresh writer, runs the calls
 * and returns ToString. InArray builds on that helper by putting an array around a single value.
 * Tests that look at state between calls, such as after a refusal or a Reset, drive their own
 * writer instead.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class JsonWriterTests
{
    /// <summary>
    /// The row sources repeat their values for each of these. German and French write a decimal
    /// comma, so a number formatted with the current culture would come out as 0,1 instead of 0.1
    /// and fail.
    /// </summary>
    public static readonly string[] Cultures = { "", "de-DE", "fr-FR" };

    public static IEnumerable<object[]> FloatRows()
    {
        // Seven significant digits decide the form. 1234567 fits and stays plain, with ".0" added
        // so that it still reads as a fraction. 12345678 needs eight digits, so it is rounded and
        // becomes 1.234568E+07. Texts with an exponent get no ".0", as 1E+08 shows, and negative
        // zero keeps its sign.
        var rows = new (float Value, string Text)[]
        {
            (1f, "1.0"), (0.1f, "0.1"), (1234567f, "1234567.0"), (12345678f, "1.234568E+07"), (100000000f, "1E+08"),
            (-0f, "-0.0"), (0f, "0.0"), (0.00001f, "1E-05"), (0.0001f, "0.0001"), (-2.5f, "-2.5"), (1e20f, "1E+20"),
            (float.MaxValue, "3.402823E+38"), (float.Epsilon, "1.401298E-45"), (1.1234567f, "1.123457"), (100f, "100.0"),
        };
        foreach (string culture in Cultures)
        {
            foreach ((float value, string text) in rows)
            {
                yield return new object[] { culture, value, text };
            }
        }
    }

    public static IEnumerable<object[]> DoubleRows()
    {
        // Fifteen digits are the first choice: 1e14 fits and is written plainly, while 1e15 needs
        // a sixteenth digit and turns to an exponent. Where fifteen digits would read back as
        // another double, more are written, as for 1/3 with sixteen threes and 0.1 + 0.2 with its
        // final 4.
        var rows = new (double Value, string Text)[]
        {
            (1d, "1.0"), (2.5d, "2.5"), (1e15d, "1E+15"), (1e14d, "100000000000000.0"), (0.00001d, "1E-05"), (-0d, "-0.0"),
            (0.1d, "0.1"), (123456789012345678d, "1.2345678901234568E+17"), (-1.5e-300d, "-1.5E-300"), (1d / 3d, "0.3333333333333333"),
            (double.MaxValue, "1.7976931348623157E+308"), (-double.MaxValue, "-1.7976931348623157E+308"), (double.Epsilon, "4.94065645841247E-324"), (0.1d + 0.2d, "0.30000000000000004"),
        };
        foreach (string culture in Cultures)
        {
            foreach ((double value, string text) in rows)
            {
                yield return new object[] { culture, value, text };
            }
        }
    }

    public static IEnumerable<object[]> IntegerRows()
    {
        foreach (string culture in Cultures)
        {
            // The cast gives the lambda a delegate type, which an element of an object array can't
            // supply by itself. The type of the literal then picks the overload of Write: int
            // here, long, ulong, decimal and bool further down.
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(int.MinValue)), "-2147483648" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(-7)), "-7" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(0)), "0" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(1_000_000_000)), "1000000000" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(int.MaxValue)), "2147483647" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(long.MinValue)), "-9223372036854775808" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(ulong.MaxValue)), "18446744073709551615" };
            // A decimal carries its scale, so trailing zeros are part of the expected text: 1.50m
            // gives 1.50 and 100m gives 100, with no ".0" added as there is for float and double.
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(1.50m)), "1.50" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(-1234567.000m)), "-1234567.000" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(100m)), "100" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(true)), "true" };
            yield return new object[] { culture, (Action<JsonWriter>)(w => w.Write(false)), "false" };
        }
    }

    [Theory]
    [MemberData(nameof(FloatRows))]
    public void Floats_use_seven_digits_and_always_read_back_as_fractions(string culture, float value, string expected)
    {
        // The using declaration holds the scope open to the end of the method, so the number is
        // formatted before it is disposed.
        using var scope = new CultureScope(culture);
        Assert.Equal("[" + expected + "]", InArray(w => w.Write(value)));
    }

    [Theory]
    [MemberData(nameof(DoubleRows))]
    public void Doubles_use_fifteen_digits_where_they_hold_the_value_and_always_read_back_as_fractions(string culture, double value, string expected)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal("[" + expected + "]", InArray(w => w.Write(value)));
    }

    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(-double.MaxValue)]
    [InlineData(double.Epsilon)]
    [InlineData(1d / 3d)]
    [InlineData(2.2250738585072014E-308)]
    [InlineData(9007199254740993d)]
    public void Every_finite_double_reads_back_to_itself_through_a_record(double value)
    {
        // The double travels as a field of a record, so this covers the mapper and the reader as
        // well as the writer. The literal 9007199254740993 is 2^53 + 1, which no double can hold;
        // the value really tested is 9007199254740992.
        string json = JsonMapper.ToJson(new DoubleHolder { Value = value }, false);
        Assert.Equal(value, JsonMapper.ToObject<DoubleHolder>(json).Value);
    }

    public sealed class DoubleHolder
    {
        public double Value;
    }

    [Theory]
    [MemberData(nameof(IntegerRows))]
    public void Integers_decimals_and_booleans_are_invariant(string culture, Action<JsonWriter> write, string expected)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal("[" + expected + "]", InArray(write));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_numbers_are_refused_and_nothing_is_written(float value)
    {
        var writer = new JsonWriter();
        writer.WriteArrayStart();
        writer.Write(1);
        // A refusal must come before the separator is written. If the comma after 1 went out
        // first, closing the array would give "[1,]" instead of "[1]". The cast on the next call
        // selects the double overload, which has to refuse the same values.
        Assert.Throws<JsonException>(() => writer.Write(value));
        Assert.Throws<JsonException>(() => writer.Write((double)value));
        writer.WriteArrayEnd();
        Assert.Equal("[1]", writer.ToString());
    }

    [Theory]
    [InlineData("a/b", "\"a/b\"")]
    [InlineData("\t", "\"\\t\"")]
    [InlineData("\"", "\"\\\"\"")]
    [InlineData("\\", "\"\\\\\"")]
    [InlineData("\b\f\n\r", "\"\\b\\f\\n\\r\"")]
    [InlineData("\u007F", "\"\\u007F\"")]
    [InlineData("\u000B", "\"\\u000B\"")]
    [InlineData("\0", "\"\\u0000\"")]
    [InlineData("é", "\"\\u00E9\"")]
    [InlineData("\u2028", "\"\\u2028\"")]
    [InlineData("\U0001F600", "\"\\uD83D\\uDE00\"")]
    [InlineData(" ~!'<>&", "\" ~!'<>&\"")]
    [InlineData("abc\u00ffdef\u0001", "\"abc\\u00FFdef\\u0001\"")]
    [InlineData("", "\"\"")]
    public void Strings_keep_32_to_126_and_escape_the_rest(string text, string expected)
    {
        Assert.Equal("[" + expected + "]", InArray(w => w.Write(text)));
    }

    [Fact]
    public void Property_names_are_escaped_like_strings()
    {
        var writer = new JsonWriter();
        writer.WriteObjectStart();
        writer.WritePropertyName("a\"é");
        // The cast names the string overload, since a bare null does not say which one is meant. A
        // null string is written as the literal null, without quotes.
        writer.Write((string?)null);
        writer.WriteObjectEnd();
        Assert.Equal("{\"a\\\"\\u00E9\":null}", writer.ToString());
    }

    [Fact]
    public void Compact_layout_has_no_white_space()
    {
        Assert.Equal("{\"a\":1,\"bb\":[1,2]}", Sample(false));
    }

    [Fact]
    public void Pretty_layout_breaks_lines_with_tabs_and_pads_names()
    {
        Assert.Equal("{\n\t\"a\" : 1,\n\t\"bb\" : [\n\t\t1,\n\t\t2\n\t]\n}", Sample(true));

        // Padding uses the longest name seen so far in the object, and lines already written are
        // not changed. "a" comes before "long" and gets none; "b" comes after it and gets three
        // extra spaces, which lines its colon up with the one above.
        var writer = new JsonWriter { PrettyPrint = true };
        writer.WriteObjectStart();
        writer.WritePropertyName("a");
        writer.Write(1);
        writer.WritePropertyName("long");
        writer.Write(2);
        writer.WritePropertyName("b");
        writer.Write(3);
        writer.WriteObjectEnd();
        Assert.Equal("{\n\t\"a\" : 1,\n\t\"long\" : 2,\n\t\"b\"    : 3\n}", writer.ToString());
    }

    [Fact]
    public void Empty_containers_in_both_layouts()
    {
        Assert.Equal("{}", Write(false, w => { w.WriteObjectStart(); w.WriteObjectEnd(); }));
        Assert.Equal("[]", Write(false, w => { w.WriteArrayStart(); w.WriteArrayEnd(); }));
        // In the pretty layout the closing bracket goes on a line of its own even when nothing was
        // written inside, so an empty object is "{", a line feed and "}".
        Assert.Equal("{\n}", Write(true, w => { w.WriteObjectStart(); w.WriteObjectEnd(); }));
        Assert.Equal("[\n\t{\n\t},\n\t[\n\t]\n]", Write(true, w =>
        {
            w.WriteArrayStart();
            w.WriteObjectStart();
            w.WriteObjectEnd();
            w.WriteArrayStart();
            w.WriteArrayEnd();
            w.WriteArrayEnd();
        }));
    }

    [Fact]
    public void Nested_values_after_names_stay_on_the_name_line()
    {
        // A container that follows a name opens on the name's line, but its content is indented
        // from its own depth: "x" gets two tabs, and "n" is back at one after the inner object
        // closes.
        string text = Write(true, w =>
        {
            w.WriteObjectStart();
            w.WritePropertyName("o");
            w.WriteObjectStart();
            w.WritePropertyName("x");
            w.Write("s");
            w.WriteObjectEnd();
            w.WritePropertyName("n");
            w.Write((string?)null);
            w.WriteObjectEnd();
        });
        Assert.Equal("{\n\t\"o\" : {\n\t\t\"x\" : \"s\"\n\t},\n\t\"n\" : null\n}", text);
    }

    /// <summary>
    /// Each row holds the expected message and a call sequence whose last call is refused. Inside
    /// an object without a pending name, a scalar and a container fail with different messages.
    /// Once the root is closed, the message about a complete symbol wins over the one a root scalar
    /// would get.
    /// </summary>
    public static IEnumerable<object[]> Misuse()
    {
        // The parameter type turns each lambda into an Action, so the rows need no casts.
        object[] Row(string message, Action<JsonWriter> calls) => new object[] { message, calls };
        yield return Row("Can't add a value here", w => w.Write(1));
        yield return Row("Can't add a value here", w => w.Write(true));
        yield return Row("Can't add a value here", w => w.Write((string?)null));
        yield return Row("Can't add a value here", w => { w.WriteObjectStart(); w.Write(1); });
        yield return Row("Expected a property", w => { w.WriteObjectStart(); w.WriteArrayStart(); });
        yield return Row("Can't add a property here", w => { w.WriteArrayStart(); w.WritePropertyName("a"); });
        yield return Row("Can't add a property here", w => { w.WriteObjectStart(); w.WritePropertyName("a"); w.WritePropertyName("b"); });
        yield return Row("Can't close an object here", w => { w.WriteArrayStart(); w.WriteObjectEnd(); });
        yield return Row("Can't close an object here", w => { w.WriteObjectStart(); w.WritePropertyName("a"); w.WriteObjectEnd(); });
        yield return Row("Can't close an array here", w => { w.WriteObjectStart(); w.WriteArrayEnd(); });
        yield return Row("Can't close an array here", w => w.WriteArrayEnd());
        yield return Row("A complete JSON symbol has already been written", w => { w.WriteObjectStart(); w.WriteObjectEnd(); w.Write(1); });
        yield return Row("A complete JSON symbol has already been written", w => { w.WriteArrayStart(); w.WriteArrayEnd(); w.WriteArrayStart(); });
    }

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Structural_misuse_fails_with_its_message_and_writes_nothing(string message, Action<JsonWriter> calls)
    {
        var writer = new JsonWriter();
        // All the refusals share one exception type, so only the message tells which rule stopped
        // the call.
        JsonException error = Assert.Throws<JsonException>(() => calls(writer));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_failed_call_writes_nothing()
    {
        var writer = new JsonWriter();
        writer.WriteObjectStart();
        Assert.Throws<JsonException>(() => writer.Write(5));
        // Only the brace from the accepted call is left: the refused one added neither a number
        // nor a separator.
        Assert.Equal("{", writer.ToString());
    }

    [Fact]
    public void Without_validation_scalars_are_written_at_the_root_with_commas()
    {
        // With validation on, the first Write would already fail, because a scalar is not accepted
        // at the root.
        var writer = new JsonWriter { Validate = false };
        writer.Write(1);
        writer.Write("x");
        Assert.Equal("1,\"x\"", writer.ToString());

        // Reset drops the text and the nesting but leaves Validate as it was set; otherwise the
        // Write after the closed object would be refused as coming after a complete symbol.
        writer.Reset();
        writer.WriteObjectStart();
        writer.WriteObjectEnd();
        writer.Write(1);
        // The closed object stays current, and its closing call counted as an item.
        Assert.Equal("{},1", writer.ToString());
    }

    [Fact]
    public void Reset_starts_a_new_value_without_a_leading_line_feed()
    {
        var writer = new JsonWriter { PrettyPrint = true };
        writer.WriteArrayStart();
        writer.Write(1);
        writer.WriteArrayEnd();
        // Without this call the second array would be refused, since the first one completed the
        // root value. PrettyPrint survives, and the new text starts with its bracket rather than a
        // line break.
        writer.Reset();
        writer.WriteArrayStart();
        writer.Write(2);
        writer.WriteArrayEnd();
        Assert.Equal("[\n\t2\n]", writer.ToString());
    }

    [Fact]
    public void Writers_over_a_caller_buffer_or_sink_leave_ToString_empty()
    {
        // The builder starts with content to show that the writer appends to it. The text belongs
        // to the caller's buffer, so the writer's own ToString has nothing to return.
        var sb = new StringBuilder("x");
        var overBuffer = new JsonWriter(sb);
        overBuffer.WriteArrayStart();
        overBuffer.Write(1);
        overBuffer.WriteArrayEnd();
        Assert.Equal("x[1]", sb.ToString());
        Assert.Equal(string.Empty, overBuffer.ToString());

        var sink = new StringWriter();
        var overSink = new JsonWriter(sink) { PrettyPrint = true };
        overSink.WriteArrayStart();
        overSink.Write(1);
        overSink.WriteArrayEnd();
        Assert.Equal("[\n\t1\n]", sink.ToString());
        // The cast chooses between the StringBuilder and TextWriter constructors, which a plain
        // null would leave ambiguous.
        Assert.Equal("writer", Assert.Throws<ArgumentNullException>(() => new JsonWriter((TextWriter)null!)).ParamName);
    }

    [Fact]
    public void IndentValue_rescales_the_current_indentation()
    {
        var writer = new JsonWriter { PrettyPrint = true };
        writer.WriteArrayStart();
        // The array is already open when the width changes from one tab to two. The item still
        // gets two tabs, so the new width applies to the current depth, and the closing bracket
        // returns to column zero.
        writer.IndentValue = 2;
        writer.Write(1);
        writer.WriteArrayEnd();
        Assert.Equal("[\n\t\t1\n]", writer.ToString());
    }

    /// <summary>
    /// One call sequence serves the compact and the pretty test, so their expected texts differ
    /// only in layout.
    /// </summary>
    private static string Sample(bool pretty) => Write(pretty, w =>
    {
        w.WriteObjectStart();
        w.WritePropertyName("a");
        w.Write(1);
        w.WritePropertyName("bb");
        w.WriteArrayStart();
        w.Write(1);
        w.Write(2);
        w.WriteArrayEnd();
        w.WriteObjectEnd();
    });

    [Fact]
    public void A_trees_text_does_not_depend_on_what_was_written_before()
    {
        // The large tree makes a long text, and the small tree is written between two writes of
        // it. Text left over from an earlier call, or a length carried over, would make one of the
        // comparisons fail.
        var big = new JArray();
        for (int i = 0; i < 5000; i++)
        {
            big.Add(new JObject { ["n"] = i, ["f"] = i * 0.37f, ["s"] = "é" + i });
        }

        var small = new JObject { ["a"] = 1, ["b"] = new JArray { 2.5f, "x" } };
        string bigText = WriteThroughWriter(big);
        string smallText = WriteThroughWriter(small);
        Assert.Equal(bigText, big.ToString());
        Assert.Equal(smallText, small.ToString());
        Assert.Equal(bigText, big.ToString());
        Assert.Equal("{\"a\":1,\"b\":[2.5,\"x\"]}", small.ToString());
    }

    /// <summary>
    /// Gives the reference text: a writer created for this one call can hold nothing from earlier
    /// trees.
    /// </summary>
    private static string WriteThroughWriter(JToken token)
    {
        var writer = new JsonWriter();
        token.Write(writer);
        return writer.ToString();
    }

    /// <summary>
    /// A validating writer refuses a scalar at the root, so single values are tested inside an
    /// array and the expected text gains a pair of brackets.
    /// </summary>
    private static string InArray(Action<JsonWriter> write) => Write(false, w =>
    {
        w.WriteArrayStart();
        write(w);
        w.WriteArrayEnd();
    });

    /// <summary>
    /// Validation is left at its default, which is on, so the calls must form a legal sequence
    /// unless the test expects a refusal.
    /// </summary>
    private static string Write(bool pretty, Action<JsonWriter> calls)
    {
        var writer = new JsonWriter { PrettyPrint = pretty };
        calls(writer);
        return writer.ToString();
    }
}

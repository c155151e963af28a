/*
 * Pins down how the JSON value tokens convert, print, compare and hash. The accessors differ in
 * how they treat a token of the wrong kind: As calls throw, Get calls return null, and Opt calls
 * fall back to their argument, though on a string token they first try to parse its text. Tests
 * whose result could depend on number formatting open a CultureScope before they touch a token.
 * StringParses and EqualityRows feed their rows to the theories that name them.
 */
using System;
using System.Collections.Generic;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class JValueTests
{
    /// <summary>
    /// AsInt drops the upper 32 bits and does not throw: 4294967297 is 2^32 + 1, which leaves 1,
    /// and 2147483648 sets only the top bit of an int, which reads as int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(4294967297L, 1)]
    [InlineData(-1L, -1)]
    [InlineData(2147483648L, int.MinValue)]
    public void Long_to_int_keeps_the_low_bits(long value, int expected)
    {
        Assert.Equal(expected, new JLong(value).AsInt());
    }

    /// <summary>
    /// The negative row tells truncation from flooring, which would turn -2.9 into -3.
    /// </summary>
    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-2.9, -2)]
    public void Fractions_to_integers_truncate_toward_zero(double value, int expected)
    {
        Assert.Equal(expected, new JDouble(value).AsInt());
        Assert.Equal(expected, new JDouble(value).AsLong());
        Assert.Equal(expected, new JFloat((float)value).AsInt());
    }

    [Fact]
    public void Number_conversions()
    {
        Assert.Equal(7.0, new JInt(7).GetDouble());
        Assert.Null(new JInt(7).GetBool());
        Assert.Equal("Try to do AsBool() on Number token! (name=\"\")", Assert.Throws<JInvalidTypeException>(() => new JInt(7).AsBool()).Message);
        // Narrowing gives the float nearest to 0.1. Widening keeps that float's rounding error, so
        // the next line expects (double)0.1f, which is not equal to 0.1.
        Assert.Equal(0.1f, new JDouble(0.1).AsFloat());
        Assert.Equal((double)0.1f, new JFloat(0.1f).AsDouble());
        // 9007199254740993 is 2^53 + 1, the first whole number a double cannot hold. Both
        // conversions round without failing, and the double ends in 2.
        Assert.Equal(9007199254740993f, new JLong(9007199254740993).AsFloat());
        Assert.Equal(9007199254740992d, new JLong(9007199254740993).AsDouble());
    }

    public static IEnumerable<object[]> StringParses()
    {
        foreach (string culture in JsonWriterTests.Cultures)
        {
            yield return new object[] { culture, "12", 12, 12L, 12f, 12d };
            yield return new object[] { culture, " -12 ", -12, -12L, -12f, -12d };
            // The zeros are the fallback passed to the Opt call, not a parsed value: integer
            // parsing refuses a fraction and does not cut 12.5 down to 12.
            yield return new object[] { culture, "12.5", 0, 0L, 12.5f, 12.5d };
            yield return new object[] { culture, "1,000.5", 0, 0L, 1000.5f, 1000.5d };
            yield return new object[] { culture, "1e3", 0, 0L, 1000f, 1000d };
            // The comma counts as a group separator under each culture, so the text reads as 125
            // even where a comma is the decimal sign.
            yield return new object[] { culture, "12,5", 0, 0L, 125f, 125d };
            yield return new object[] { culture, "x", 0, 0L, 0f, 0d };
        }
    }

    [Theory]
    [MemberData(nameof(StringParses))]
    public void String_tokens_parse_numbers_invariantly_in_the_Opt_forms(string culture, string text, int i, long l, float f, double d)
    {
        using var scope = new CultureScope(culture);
        var token = new JString(text);
        Assert.Equal(i, token.OptInt(0));
        Assert.Equal(l, token.OptLong(0));
        Assert.Equal(f, token.OptFloat(0));
        Assert.Equal(d, token.OptDouble(0));
        // Even text that OptInt can parse, such as "12", is refused here, because As and Get go by
        // the kind of token.
        Assert.Throws<JInvalidTypeException>(() => token.AsInt());
        Assert.Null(token.GetInt());
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData(" False ", false)]
    [InlineData("yes", null)]
    [InlineData(null, null)]
    public void String_tokens_parse_booleans_in_OptBool(string? text, bool? expected)
    {
        // Null in the row means the text does not parse. Asking with both fallbacks shows the
        // difference: "yes" returns whichever was passed, while "true" returns true twice.
        Assert.Equal(expected ?? true, new JString(text).OptBool(true));
        Assert.Equal(expected ?? false, new JString(text).OptBool(false));
    }

    [Fact]
    public void Text_of_values_is_not_json()
    {
        using var scope = new CultureScope(string.Empty);
        Assert.Equal("True", new JBool(true).OptString(null));
        Assert.Equal("True", new JBool(true).ToString());
        Assert.Equal("[true]", new JArray { new JBool(true) }.ToString());
        Assert.Equal("a\"b", new JString("a\"b").ToString());
        Assert.Equal("[\"a\\\"b\"]", new JArray { new JString("a\"b") }.ToString());
        Assert.Equal("1.5", new JFloat(1.5f).ToString());
        Assert.Equal("null", new JNull().ToString());
        Assert.Equal("null", new JNone("x").ToString());
        // A string token holding null is still a string token, so its own null comes back and the
        // fallback is not used.
        Assert.Null(new JString(null).OptString("d"));
    }

    [Fact]
    public void Number_text_follows_the_current_culture_but_json_does_not()
    {
        using var scope = new CultureScope("de-DE");
        Assert.Equal("1,5", new JDouble(1.5).ToString());
        Assert.Equal("1,5", new JFloat(1.5f).OptString(null));
        // Inside a container the decimal point must stay a point; a comma would split 1.5 into two
        // elements.
        Assert.Equal("[1.5,2.5]", new JArray { new JDouble(1.5), new JFloat(2.5f) }.ToString());
    }

    [Fact]
    public void Value_and_empty_tokens_write_themselves()
    {
        // A whole float is written as 1.0, which keeps it apart from an int in the text.
        var array = new JArray { new JBool(false), new JInt(-1), new JLong(long.MaxValue), new JFloat(1f), new JDouble(1e15), new JString(null), new JNull(), new JNone() };
        Assert.Equal("[false,-1,9223372036854775807,1.0,1E+15,null,null,null]", array.ToString());

        var obj = new JObject();
        // Looking up an absent key yields a token, not a null reference, and it can be stored
        // under another key, where it is written as null.
        JToken missing = obj["gone"];
        obj["kept"] = missing;
        Assert.Equal("{\"kept\":null}", obj.ToString());
    }

    public static IEnumerable<object[]> EqualityRows()
    {
        object[] Row(JToken a, object? b, bool equal) => new object[] { a, b!, equal };
        // Floats and doubles compare with a tolerance: a difference of about 0.0000005 still
        // counts as equal, one of about 0.000002 does not.
        yield return Row(new JFloat(0.1f), new JFloat(0.1000005f), true);
        yield return Row(new JFloat(0.1f), new JFloat(0.100002f), false);
        yield return Row(new JDouble(1.0), new JDouble(1.0000005), true);
        yield return Row(new JDouble(1.0), new JDouble(1.000002), false);
        // Tokens of different number kinds are unequal even when their values match.
        yield return Row(new JInt(1), new JLong(1), false);
        yield return Row(new JInt(1), new JFloat(1), false);
        yield return Row(new JLong(1), new JDouble(1), false);
        yield return Row(new JInt(1), new JInt(1), true);
        yield return Row(new JLong(5), new JLong(5), true);
        yield return Row(new JBool(true), new JBool(true), true);
        yield return Row(new JString("a"), new JString("a"), true);
        yield return Row(new JString("a"), new JString("A"), false);
        yield return Row(new JString(null), new JString(null), true);
        // The name given to a token takes no part in equality. The kind does, so JNull and JNone
        // differ although both print as null.
        yield return Row(new JNone("a"), new JNone("b"), true);
        yield return Row(new JNull(), new JNone(), false);
        yield return Row(new JNull("a"), new JNull(), true);
        yield return Row(new JInt(1), 1, false);
        yield return Row(new JString("a"), "a", false);
        yield return Row(new JBool(true), null, false);
        yield return Row(new JNull(), null, false);
    }

    [Theory]
    [MemberData(nameof(EqualityRows))]
    public void Value_equality(JToken a, object? b, bool equal)
    {
        Assert.Equal(equal, a.Equals(b));
        if (b is JToken other)
        {
            Assert.Equal(equal, a == other);
            Assert.Equal(equal, other.Equals(a));
            // Floats and doubles are left out because two values equal within the tolerance may
            // still hash differently.
            if (equal && a is not JFloat && a is not JDouble)
            {
                Assert.Equal(a.GetHashCode(), other.GetHashCode());
            }
        }
    }

    [Fact]
    public void Hashes()
    {
        Assert.Equal(7, new JInt(7).GetHashCode());
        // The hash folds the two halves of the long together with XOR; here both halves are 1, so
        // it is 0.
        Assert.Equal(1 ^ 1, new JLong(4294967297).GetHashCode());
        Assert.Equal(0, new JNull().GetHashCode());
        Assert.Equal(0, new JString(null).GetHashCode());
        Assert.Equal(true.GetHashCode(), new JBool(true).GetHashCode());
    }
}

/*
 * Checks the two conversion families on objects: CastType with its As shortcuts, and ConvertTo.
 * CastType follows invariant rules, and on failure it logs one Info line and returns the target's
 * default. ConvertTo goes through type converters, uses a fallback for null or unsupported
 * sources, and lets parse errors out. Tables of successes, texts and failures feed the theories,
 * which run under a German culture where formatting could leak in and use a log recorder to count
 * lines.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Quv.Extension.Tests.Support;

namespace Quv.Extension.Tests.Util;

public class CastTypeTests
{
    /// <summary>
    /// None is zero, the default a failed cast must return, so it can be told apart from Red, which
    /// a real conversion of 1 would give.
    /// </summary>
    public enum Tint
    {
        None,
        Red,
        Blue,
    }

    /// <summary>
    /// A struct without any conversion: a cast to it fails with a zeroed value unless the source
    /// already is a Colour.
    /// </summary>
    public struct Colour
    {
        public float R;
        public float G;
    }

    public class Animal
    {
    }

    /// <summary>
    /// Used to show that CastType does not treat a derived object as its base class: Dog to Animal
    /// counts as a failure.
    /// </summary>
    public class Dog : Animal
    {
    }

    /// <summary>Conversions that succeed: (value, target, expected).</summary>
    public static IEnumerable<object?[]> Successes() => new[]
    {
        new object?[] { "42", typeof(int), 42 },
        new object?[] { " -7 ", typeof(int), -7 },
        new object?[] { "1.5", typeof(float), 1.5f },
        new object?[] { "1,234.5", typeof(double), 1234.5 },
        new object?[] { "1e3", typeof(double), 1000.0 },
        new object?[] { "2.25", typeof(decimal), 2.25m },
        new object?[] { "1,5", typeof(decimal), 15m },
        new object?[] { "false", typeof(bool), false },
        new object?[] { " TRUE ", typeof(bool), true },
        new object?[] { "x", typeof(char), 'x' },
        new object?[] { 2.5, typeof(int), 2 },
        new object?[] { 3.5, typeof(int), 4 },
        new object?[] { -2.5f, typeof(int), -2 },
        new object?[] { 2.5m, typeof(long), 2L },
        new object?[] { true, typeof(int), 1 },
        new object?[] { 3, typeof(bool), true },
        new object?[] { 0.0, typeof(bool), false },
        new object?[] { 'A', typeof(int), 65 },
        new object?[] { 66, typeof(char), 'B' },
        new object?[] { Tint.Blue, typeof(int), 2 },
        new object?[] { 7, typeof(object), 7 },
        new object?[] { "text", typeof(object), "text" },
        new object?[] { null, typeof(string), null },
        new object?[] { Tint.Red, typeof(Tint), Tint.Red },
    };

    /// <summary>Invariant text: floats at most 7 significant digits, doubles at most 15, "." always.</summary>
    public static IEnumerable<object?[]> Texts() => new[]
    {
        new object?[] { true, "True" },
        new object?[] { false, "False" },
        new object?[] { -1234567, "-1234567" },
        new object?[] { 1.5f, "1.5" },
        new object?[] { 0.1f, "0.1" },
        new object?[] { 1f / 3f, "0.3333333" },
        new object?[] { 123456789f, "1.234568E+08" },
        new object?[] { 16777216f, "1.677722E+07" },
        new object?[] { 0.1 + 0.2, "0.3" },
        new object?[] { 1.0 / 3.0, "0.333333333333333" },
        new object?[] { 1234567.125, "1234567.125" },
        new object?[] { 1e20, "1E+20" },
        new object?[] { double.NaN, "NaN" },
        new object?[] { float.NegativeInfinity, "-Infinity" },
        new object?[] { 1234.5m, "1234.5" },
        new object?[] { 'c', "c" },
        new object?[] { Tint.Blue, "Blue" },
        new object?[] { new DateTime(2026, 3, 4, 5, 6, 7), "03/04/2026 05:06:07" },
    };

    /// <summary>Failures: (value, target); each logs one line and gives the target's default.</summary>
    public static IEnumerable<object?[]> Failures() => new[]
    {
        new object?[] { "4.2", typeof(int) },
        new object?[] { "abc", typeof(int) },
        new object?[] { null, typeof(int) },
        new object?[] { 70000, typeof(short) },
        new object?[] { "1e3", typeof(decimal) },
        new object?[] { "yes", typeof(bool) },
        new object?[] { "ab", typeof(char) },
        new object?[] { 'a', typeof(double) },
        new object?[] { 'a', typeof(bool) },
        new object?[] { new DateTime(2026, 1, 1), typeof(long) },
        new object?[] { 1, typeof(Tint) },
        new object?[] { "1", typeof(Tint) },
        new object?[] { "Red", typeof(Tint) },
        new object?[] { 5, typeof(int?) },
        new object?[] { new List<int>(), typeof(object) },
        new object?[] { new Dog(), typeof(Animal) },
        new object?[] { 1.5f, typeof(Colour) },
        new object?[] { null, typeof(Colour) },
    };

    /// <summary>
    /// Midpoints round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4. In the invariant
    /// culture a comma only groups digits, which is why "1,5" as a decimal is 15.
    /// </summary>
    [Theory]
    [MemberData(nameof(Successes))]
    public void Converts_by_the_invariant_rules_under_any_culture(object? value, Type target, object? expected)
    {
        using var log = new LogRecorder();
        // The scope closes before the second assertion, so each row is checked under German rules
        // and again under the runner's own culture. Parsing "1.5" by German rules would take the
        // point as a group separator.
        using (new CultureScope())
        {
            Assert.Equal(expected, value.CastType(target));
        }

        Assert.Equal(expected, value.CastType(target));
        Assert.Empty(log.Messages);
    }

    /// <summary>
    /// Significant digits are capped, so 0.1 + 0.2 is written as "0.3", and 123456789f as
    /// "1.234568E+08" since nine digits do not fit into seven.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Writes_stored_text_and_reads_it_back(object value, string expected)
    {
        using var log = new LogRecorder();
        using (new CultureScope())
        {
            Assert.Equal(expected, value.CastType<string>());
            if (value is Tint) // an enumeration name does not convert back
            {
                return;
            }

            // The runtime type of the boxed value picks the target, so one theory covers every
            // row. For 1f / 3f the text "0.3333333" names a slightly different float, hence the
            // comparison by text below.
            object? back = expected.CastType(value.GetType());
            if (value is float or double)
            {
                // The stored text keeps at most 7 (15) digits, so it reads back to the value that text names.
                Assert.Equal(expected, back.CastType<string>());
            }
            else
            {
                // The remaining types must come back exactly. The date row has whole seconds,
                // which matters because its text carries no fraction.
                Assert.Equal(value, back);
            }
        }

        Assert.Empty(log.Messages);
    }

    /// <summary>
    /// Casts are not symmetric: Tint to int works, but 1, "1" and "Red" to Tint fail. Overflow
    /// counts as failure too, as 70000 exceeds the 32767 a short can hold. A target of object
    /// accepts 7 or "text" but not a list, and "1e3" parses as a double but not as a decimal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void Failure_logs_once_at_info_and_gives_the_default(object? value, Type target)
    {
        using var log = new LogRecorder();
        object? result = value.CastType(target);

        Assert.Equal(target.DefaultValue(), result);
        var line = Assert.Single(log.Messages);
        Assert.Equal(LogKind.Info, line.Kind);
        // The exception is reported inside the text of the line, while the line's kind stays Info.
        Assert.Contains("Exception", line.Text);
    }

    [Fact]
    public void Typed_form_gives_the_default_of_T_for_any_failure()
    {
        using var log = new LogRecorder();

        Assert.Equal(0, "abc".CastType<int>());
        Assert.Equal(Tint.None, 1.CastType<Tint>());
        Assert.Equal(default, "x".CastType<Colour>());
        Assert.Null(new Dog().CastType<Animal>());
        Assert.Null(new List<int>().CastType<object>());
        // One line for each of the five failed casts above. The count must still be five after the
        // next cast, because a value already of the target type is returned without logging, even
        // for a struct that has no conversion.
        Assert.Equal(5, log.Messages.Count);

        var colour = new Colour { R = 1, G = 2 };
        Assert.Equal(colour, colour.CastType<Colour>());
        Assert.Equal(5, log.Messages.Count);
    }

    [Fact]
    public void Shortcuts_convert_and_strings_differ_on_null()
    {
        using var log = new LogRecorder();
        // Stays in force to the end of the method. The parsing shortcuts must ignore it, while
        // AsString without a culture must follow it and write "1,5".
        using var culture = new CultureScope();

        Assert.Equal(12, "12".AsInt());
        Assert.Equal(12L, "12".AsLong());
        Assert.Equal((short)-3, "-3".AsShort());
        Assert.Equal(0.25f, "0.25".AsFloat());
        Assert.Equal(0.25, "0.25".AsDouble());
        Assert.Equal(0.25m, "0.25".AsDecimal());

        // Null stays null only in the form without a culture; the invariant form and the one given
        // a culture return an empty string.
        Assert.Null(((object?)null).AsString());
        Assert.Equal(string.Empty, ((object?)null).AsInvariantString());
        Assert.Equal(string.Empty, ((object?)null).AsString(CultureInfo.InvariantCulture));
        Assert.Equal("1,5", 1.5.AsString());
        Assert.Equal("1.5", 1.5.AsInvariantString());
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void ConvertTo_uses_type_converters_and_lets_their_errors_through()
    {
        Assert.Equal(5, ((object?)null).ConvertTo(5));
        Assert.Equal(42, "42".ConvertTo<int>());
        Assert.Equal("12", 12.ConvertTo<string>());
        Assert.Equal(Tint.Blue, "Blue".ConvertTo<Tint>());
        // Animal has no converter to int, so the fallback is returned, as it is for null.
        Assert.Equal(-1, new Animal().ConvertTo(-1));
        // A converter exists here but cannot parse the text, and its exception reaches the caller
        // instead of being logged. ThrowsAny accepts any exception type, so the test does not
        // depend on which one the converter picks.
        Assert.ThrowsAny<Exception>(() => "abc".ConvertTo<int>());

        Assert.True("42".CanConvertTo<int>());
        Assert.False(((object?)null).CanConvertTo<int>());
        Assert.False(new Animal().CanConvertTo<int>());
    }
}

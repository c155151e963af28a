/*
 * Checks the string helpers, from parsing and slicing to wildcards, regular expressions, HTML
 * encoding, compression and file access. Most tests call an extension on a literal and compare the
 * result, and many pin what null, empty or out-of-range input does. Where a string instance method
 * would win overload resolution, the helper is called through StringExtension by name. Only the
 * file test touches the disk, and it removes its own folder.
 */
using System;
using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;
using Quv.Extension.Tests.Support;

namespace Quv.Extension.Tests.Value;

public class StringExtensionTests
{
    public enum Fruit
    {
        None,
        Apple,
        Pear,
    }

    [Fact]
    public void Tests_and_parses_agree_under_a_decimal_comma_culture()
    {
        // The scope stays open until the method ends, so the parses below run inside it.
        using var culture = new CultureScope();

        Assert.Equal(1.5f, "1.5".AsFloat());
        Assert.True("1.5".IsFloat());
        // The comma counts as a group separator and is skipped, whatever the current culture says:
        // 1,5 reads as 15. Integers do not accept it at all.
        Assert.Equal(15f, "1,5".AsFloat());
        Assert.True("1,5".IsFloat());
        Assert.Throws<FormatException>(() => "1,000".AsInt());
        Assert.False("1,000".IsInt());
        Assert.Equal(2.5m, " 2.5 ".AsDecimal());
        // An exponent is accepted for double but not for decimal, so the test method has to use
        // the same number style as its parser.
        Assert.False("1e3".IsDecimal());
        Assert.True("1e3".IsDouble());
        Assert.True(" TRUE ".AsBoolean());
        Assert.Throws<ArgumentNullException>(() => ((string?)null)!.AsLong());
        Assert.Throws<OverflowException>(() => "70000".AsShort());
    }

    [Fact]
    public void Value_readers()
    {
        Assert.True("a1".IsNumber());
        Assert.False("".IsNumber());
        Assert.True("中文".IsChinese());
        Assert.False("中a".IsChinese());
        // In a .NET regular expression a closing $ also matches before a final line break; this
        // case demands that such text is still rejected.
        Assert.False("中\n".IsChinese());
        Assert.Equal(Guid.Empty, "nope".ToGuidSafe());
        Assert.True("Apple".IsInEnum<Fruit>());
        Assert.False("apple".IsInEnum<Fruit>());
        Assert.False("1".IsInEnum<Fruit>());
        Assert.Equal(Fruit.Pear, "Pear".ToEnum<Fruit>());
        Assert.Equal(Fruit.None, "".ToEnum<Fruit>());
        // Numeric text is not taken as a value: 2 gives None, although Pear has that number.
        Assert.Equal(Fruit.None, "2".ToEnum<Fruit>());
        Assert.Equal("x", "  ".IfEmptyOrWhiteSpace("x"));
    }

    [Fact]
    public void Left_and_right_take_up_to_the_whole_text()
    {
        Assert.Equal("ab", "abc".Left(2));
        Assert.Equal("abc", "abc".Left(3));
        Assert.Equal("bc", "abc".Right(2));
        Assert.Equal("abc", "abc".Right(3));
        // A count equal to the length takes the whole text; one more throws.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => "abc".Left(4));
        Assert.Equal("characterCount", error.ParamName);
        Assert.StartsWith("characterCount must be less than length of string", error.Message);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => ((string?)null)!.Right(1)).ParamName);
    }

    [Fact]
    public void Markers_words_and_lines()
    {
        // The span runs from the first opening marker to the last closing one, so the inner
        // brackets stay. After likewise cuts at the last marker.
        Assert.Equal("a] [b", "[a] [b]".Between("[", "]"));
        Assert.Equal("c", "a=b=c".After("="));
        Assert.Equal("key ", "key = v".Before("="));
        Assert.Equal(string.Empty, "abc".Before("z"));
        Assert.Equal(string.Empty, "abc=".After("="));
        // The instance Substring would bind first and throw on -1. The helper is expected to give
        // the whole text.
        Assert.Equal("abcdef", StringExtension.Substring("abcdef", -1));
        Assert.Equal("c", "abc".RemoveLeft(2));
        Assert.Equal(string.Empty, "abc".RemoveRight(3));
        // Left(2) compares only the kept characters and says nothing about the suffix.
        Assert.Equal("ab", "abc".TrimToMaxLength(2, "..")!.Left(2));
        Assert.Equal("abc", "abc".TrimToMaxLength(5, ".."));

        // Comma and space each separate, so the pair leaves an empty word between them.
        Assert.Equal(new[] { "a", "", "b" }, "a, b".GetWords());
        Assert.Equal("The word number is out of range.", Assert.Throws<IndexOutOfRangeException>(() => "a b".GetWordByIndex(2)).Message);
        Assert.Equal(2, "a\r\nb".GetLines());
        // Lines are counted by the pair \r\n, so a lone \n does not split. SubStringWithLine below
        // splits on \n unless told otherwise.
        Assert.Equal(1, "a\nb".GetLines());
        Assert.Equal(0, ((string?)null).GetLines());

        Assert.Equal("b\nc", "a\nb\nc".SubStringWithLine(1));
        Assert.Equal("a\nb", "a\nb\nc".SubStringWithLine(0, 2));
        Assert.Equal("b", "a\r\nb".SubStringWithLine(1, "\r\n"));
        var error = Assert.Throws<IndexOutOfRangeException>(() => "a\nb".SubStringWithLine(1, 5));
        Assert.Equal("startLine = 1,\tlines = 5,\t Line Count : 2.", error.Message);
        // With no count given, the lines from the start to the end are requested: 2 minus -1 makes
        // the 3 in the message.
        Assert.Equal("startLine = -1,\tlines = 3,\t Line Count : 2.", Assert.Throws<IndexOutOfRangeException>(() => "a\nb".SubStringWithLine(-1)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => "a\nb".SubStringWithLine(0, 0));
        Assert.Throws<NullReferenceException>(() => "".SubStringWithLine());
    }

    [Theory]
    [InlineData("abc", "a*c", true)]
    [InlineData("abc", "*b", false)]
    [InlineData("abc", "*c", true)]
    [InlineData("", "*", true)]
    [InlineData("", "a", false)]
    [InlineData("abc", "abc", true)]
    [InlineData("abc", "a*", true)]
    [InlineData("abcbd", "a*b*d", true)]
    public void Wildcards(string text, string pattern, bool expected)
    {
        // The pattern has to cover the whole text, and a star may stand for nothing. So *b fails
        // on abc because the c is left over, while * matches the empty text.
        Assert.Equal(expected, text.IsLike(pattern));
    }

    [Fact]
    public void Searches_and_regular_expressions()
    {
        Assert.True("abc".ContainsAny("x", "b"));
        Assert.False("abc".ContainsAny());
        Assert.False("abc".ContainsAll("a", "x"));
        Assert.True("abc".ContainsAll("a", "c"));
        // With nothing to look for the answer is false, unlike LINQ's All, which is true for an
        // empty sequence.
        Assert.False("abc".ContainsAll());
        Assert.True("Ab".EqualsAny(StringComparison.OrdinalIgnoreCase, "x", "ab"));
        Assert.False("Ab".In("ab"));
        Assert.True("xy".IsLikeAny("a*", "x*"));

        Assert.False(((string?)null).IsMatch("a"));
        Assert.Equal("12", "a12b3".Match(@"\d+"));
        Assert.Equal(string.Empty, ((string?)null).Match(@"\d"));
        Assert.Equal(new[] { "12", "3" }, new List<string>("a12b3".MatchValues(@"\d+")));
        Assert.Equal("a-b-", "a1b2".ReplaceWith(@"\d", "-"));
        Assert.Equal(new[] { "a", "b" }, "a1b".SplitWith(@"\d"));
        // The same pattern and options must return one cached instance, which carries the
        // one-second limit checked next.
        Assert.Same(StringExtension.GetRegex("a+", RegexOptions.None), StringExtension.GetRegex("a+", RegexOptions.None));
        Assert.Equal(TimeSpan.FromSeconds(1), StringExtension.GetRegex("b+", RegexOptions.None).MatchTimeout);
    }

    [Fact]
    public void A_costly_pattern_times_out_instead_of_hanging()
    {
        // Nested repeats can split the 40 letters in exponentially many ways, and the final mark
        // makes each fail, so only the time limit ends the search.
        string text = new string('a', 40) + "!";
        Assert.Throws<RegexMatchTimeoutException>(() => text.IsMatch("^(a+)+$"));
    }

    [Theory]
    [InlineData("box", "boxes")]
    [InlineData("church", "churches")]
    [InlineData("dish", "dishes")]
    [InlineData("bus", "buses")]
    [InlineData("quiz", "quizes")]
    [InlineData("city", "cities")]
    [InlineData("day", "days")]
    [InlineData("hero", "heroes")]
    [InlineData("cat", "cats")]
    public void Plurals(string singular, string plural)
    {
        // The ending alone decides: y after a consonant becomes ies, y after a vowel just gains s,
        // and quiz simply gains es.
        Assert.Equal(plural, singular.ToPlural());
    }

    [Fact]
    public void Building_and_changing()
    {
        // Three characters are missing, and the odd one goes to the left. Longer text is cut only
        // when the last argument is true.
        Assert.Equal("xxabx", "ab".PadBoth(5, 'x'));
        Assert.Equal("abc", "abcdef".PadBoth(3, 'x', true));
        Assert.Equal("abcdef", "abcdef".PadBoth(3, 'x'));
        Assert.Equal("---", "-".Repeat(3));
        Assert.Equal("abab", "ab".Repeat(2));
        Assert.Equal(string.Empty, "ab".Repeat(0));
        Assert.Equal(string.Empty, ", ".Join(new int[0]));
        // Only the length is tested: a null separator must join the numbers into two characters.
        Assert.Equal("1|2", ((string?)null).Join(1, 2).Length == 2 ? "1|2" : "x");
        Assert.Equal("1, , 3", ", ".Join<object?>(1, null, 3));
        // Called by class name because chars convert to int, so the instance Remove(int, int)
        // would be chosen otherwise.
        Assert.Equal("bd", StringExtension.Remove("abcda", 'a', 'c'));
        Assert.Equal("c", "abcab".Remove("ab"));
        Assert.Equal("x-x", "a-b".ReplaceAll(new[] { "a", "b" }, "x"));
        // Pairs are applied one after another to the running result: a becomes b, and the second
        // pair turns that b into c.
        Assert.Equal("c", "a".ReplaceAll(new[] { "a", "b" }, new[] { "b", "c" }));
        Assert.Equal("newValues sequence is shorter than oldValues sequence (Parameter 'newValues')",
            Assert.Throws<ArgumentOutOfRangeException>(() => "a".ReplaceAll(new[] { "a", "b" }, new[] { "b" })).Message);
        Assert.StartsWith("newValues sequence is longer than oldValues sequence",
            Assert.Throws<ArgumentOutOfRangeException>(() => "a".ReplaceAll(new[] { "a" }, new[] { "b", "c" })).Message);
        Assert.Throws<InvalidOperationException>(() => "a".ReplaceAll(new[] { "a" }, new string[] { null! }));
        Assert.Equal(string.Empty, "   ".ToUpperFirstLetter());
        Assert.Equal("Abc", "abc".ToUpperFirstLetter());
        Assert.Equal("cba", "abc".Reverse());
        Assert.Equal("c\nb\na", "a\nb\nc".ReverseLine());
        // A run of digits is set apart as one word, so 42 is not split.
        Assert.Equal("Hello World 42", "HelloWorld42".SpaceOnUpper());
        Assert.Equal("xab", "ab".EnsureStartsWith("x"));
        Assert.Equal("ab", "ab".EnsureEndsWith("b"));
    }

    [Fact]
    public void Html_safe_text()
    {
        Assert.Equal("a&#60;b", "a<b".ToHtmlSafe());
        Assert.Equal("a b&#10;", "a b\n".ToHtmlSafe());
        // The second flag turns spaces into &nbsp;, while the first, used below, encodes even
        // plain letters.
        Assert.Equal("a&nbsp;b&#10;", "a b\n".ToHtmlSafe(false, true));
        Assert.Equal("&#97;&#98;", "ab".ToHtmlSafe(true));
        Assert.Equal("\u001b", "\u001b".ToHtmlSafe().Length == 1 ? "\u001b" : "encoded");
        Assert.Equal(string.Empty, " ".ToHtmlSafe());

        int encoded = 0;
        for (int code = 0; code < 10000; code++)
        {
            // The added x keeps a blank character from making the whole text blank, which would
            // give an empty result and be counted wrongly.
            if (((char)code + "x").ToHtmlSafe() != (char)code + "x")
            {
                encoded++;
            }
        }

        // Pins the size of the encoded set, so adding or dropping even one character below 10000
        // shows up here.
        Assert.Equal(278, encoded);
    }

    [Fact]
    public void Encodings_and_compression()
    {
        Assert.Equal("aGk=", "hi".EncodeBase64());
        Assert.Equal("hi", "aGk=".DecodeBase64());
        Assert.Throws<FormatException>(() => "!".DecodeBase64());
        Assert.Equal(new byte[] { 104, 105 }, "hi".ToStream().ToArray());
        Assert.Equal("é", "é".Encode(Encoding.UTF8, Encoding.Unicode));

        string text = "hello hello hello 中文";
        Assert.Equal(text, text.Compress().Decompress());
        string empty = string.Empty.Compress();
        // Even empty text compresses to something, and that something must expand back to empty.
        Assert.NotEmpty(empty);
        Assert.Equal(string.Empty, empty.Decompress());
        // The Base64 is valid but the bytes inside are not compressed data, so the failure comes
        // from decompression.
        Assert.Throws<System.IO.InvalidDataException>(() => Convert.ToBase64String(new byte[] { 1, 2, 3 }).Decompress());
    }

    [Fact]
    public void File_wrappers()
    {
        // The random name keeps parallel or repeated runs from sharing a folder.
        string folder = System.IO.Path.GetTempPath().CombinePath("ext-str-" + Guid.NewGuid().ToString("N"));
        string file = folder.CreateDirectory().CombinePaths("a", "..", "f.txt");
        try
        {
            Assert.True(folder.ExistDirectory());
            // The write hands back the text, while the create and delete helpers hand back the
            // path, which lets the calls chain.
            Assert.Equal("hi", "hi".WriteAllText(file));
            Assert.Equal("hi", file.ReadAllText());
            Assert.Equal(new byte[] { 104, 105 }, file.ReadAllBytes());
            Assert.False(file.DeleteFile().ExistFile());
        }
        finally
        {
            // Serves as cleanup too: it runs even when a check above fails.
            Assert.False(folder.DeleteDirectory().ExistDirectory());
        }
    }
}

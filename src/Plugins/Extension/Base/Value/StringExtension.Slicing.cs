using System;
using System.Text.RegularExpressions;

namespace Quv.Extension;

// Cutting texts by counts, markers, words and lines. Lengths and indices count UTF-16 units.
public static partial class StringExtension
{
    private const string CountTooLarge = "characterCount must be less than length of string";

    private static readonly Regex NonWord = new Regex(@"\W", RegexOptions.None, MatchTimeout);

    public static string? TrimToMaxLength(this string? value, int maxLength) =>
        value is null || value.Length <= maxLength ? value : value.Substring(0, maxLength);

    /// <summary>The cut text with <paramref name="suffix"/> after it; an uncut text gets no suffix.</summary>
    public static string? TrimToMaxLength(this string? value, int maxLength, string suffix) =>
        value is null || value.Length <= maxLength ? value : value.Substring(0, maxLength) + suffix;

    /// <summary>The first <paramref name="characterCount"/> units; the whole text for a count equal to its length.</summary>
    public static string Left(this string value, int characterCount)
    {
        CheckCount(value, characterCount);
        return value.Substring(0, characterCount);
    }

    public static string Right(this string value, int characterCount)
    {
        CheckCount(value, characterCount);
        return value.Substring(value.Length - characterCount);
    }

    /// <summary>The text itself for a negative index. On a text variable the text's own method is reached; call it in static form.</summary>
    public static string Substring(this string value, int index) => index < 0 ? value : value.Substring(index);

    public static string RemoveLeft(this string value, int length) => length < value.Length ? value.Substring(length) : string.Empty;

    public static string RemoveRight(this string value, int length) => length < value.Length ? value.Substring(0, value.Length - length) : string.Empty;

    /// <summary>The text before the first <paramref name="x"/>, untrimmed; "" when absent.</summary>
    public static string Before(this string value, string x)
    {
        int index = value.IndexOf(x, StringComparison.Ordinal);
        return index < 0 ? string.Empty : value.Substring(0, index);
    }

    /// <summary>The trimmed text between the first <paramref name="x"/> and the last <paramref name="y"/>; "" otherwise.</summary>
    public static string Between(this string value, string x, string y)
    {
        int first = value.IndexOf(x, StringComparison.Ordinal);
        int end = value.LastIndexOf(y, StringComparison.Ordinal);
        int start = first + x.Length;
        return first >= 0 && start < end ? value.Substring(start, end - start).Trim() : string.Empty;
    }

    /// <summary>The trimmed text after the last <paramref name="x"/>; "" when absent or nothing follows.</summary>
    public static string After(this string value, string x)
    {
        int index = value.LastIndexOf(x, StringComparison.Ordinal);
        if (index < 0)
        {
            return string.Empty;
        }

        int start = index + x.Length;
        return start >= value.Length ? string.Empty : value.Substring(start).Trim();
    }

    public static string[] GetWords(this string value) => NonWord.Split(value);

    public static string GetWordByIndex(this string value, int index)
    {
        string[] words = GetWords(value);
        if (index < 0 || index >= words.Length)
        {
            throw new IndexOutOfRangeException("The word number is out of range.");
        }

        return words[index];
    }

    /// <summary>The pieces between carriage returns; a text with line feeds only is one line.</summary>
    public static int GetLines(this string? value) => string.IsNullOrEmpty(value) ? 0 : value.Split('\r').Length;

    /// <summary>The text from the start of line <paramref name="startLine"/> to its end.</summary>
    public static string SubStringWithLine(this string value, int startLine = 0, string endStr = "\n")
    {
        string[] pieces = SplitLines(value, endStr);
        int n = pieces.Length;
        if (startLine < 0)
        {
            throw new IndexOutOfRangeException(LineMessage(startLine, n - startLine, n));
        }

        if (startLine >= n)
        {
            throw new ArgumentOutOfRangeException(nameof(startLine), startLine, LineMessage(startLine, n - startLine, n));
        }

        return value.Substring(LineStart(pieces, startLine, endStr));
    }

    /// <summary><paramref name="lines"/> lines from line <paramref name="startLine"/> on, joined by <paramref name="endStr"/>.</summary>
    public static string SubStringWithLine(this string value, int startLine, int lines, string endStr = "\n")
    {
        string[] pieces = SplitLines(value, endStr);
        int n = pieces.Length;
        if (startLine < 0 || n < startLine + lines)
        {
            throw new IndexOutOfRangeException(LineMessage(startLine, lines, n));
        }

        if (lines <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(lines));
        }

        return string.Join(endStr, pieces, startLine, lines);
    }

    private static void CheckCount(string value, int characterCount)
    {
        if (value is null)
        {
            throw new ArgumentNullException(nameof(value));
        }

        if (characterCount > value.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(characterCount), characterCount, CountTooLarge);
        }
    }

    private static string[] SplitLines(string value, string endStr)
    {
        if (string.IsNullOrEmpty(value))
        {
            throw new NullReferenceException();
        }

        return value.Split(endStr);
    }

    private static int LineStart(string[] pieces, int startLine, string endStr)
    {
        int start = 0;
        for (int i = 0; i < startLine; i++)
        {
            start += pieces[i].Length + endStr.Length;
        }

        return start;
    }

    private static string LineMessage(int startLine, int lines, int count) =>
        "startLine = " + startLine.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\tlines = " + lines.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\t Line Count : " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".";
}

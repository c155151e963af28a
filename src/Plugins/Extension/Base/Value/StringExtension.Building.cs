using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quv.Extension;

// Padding, repeating, joining, formatting, removing, replacing and re-casing texts.
public static partial class StringExtension
{
    private static readonly Regex WordCapitals = new Regex("([A-Z])(?=[a-z])|(?<=[a-z])([A-Z]|[0-9]+)", RegexOptions.None, MatchTimeout);

    private static readonly bool[] HtmlSafeTable = BuildHtmlSafeTable();

    /// <summary>Padded to <paramref name="width"/>, the left side getting the larger half; cut only with <paramref name="truncate"/>.</summary>
    public static string PadBoth(this string value, int width, char padChar, bool truncate = false)
    {
        int length = value.Length;
        if (length == width || (length > width && !truncate))
        {
            return value;
        }

        if (length > width)
        {
            return value.Substring(0, width);
        }

        int missing = width - length;
        int right = missing / 2;
        int left = missing - right;
        return new string(padChar, left) + value + new string(padChar, right);
    }

    public static string EnsureStartsWith(this string value, string prefix) =>
        value.StartsWith(prefix, StringComparison.CurrentCulture) ? value : prefix + value;

    public static string EnsureEndsWith(this string value, string suffix) =>
        value.EndsWith(suffix, StringComparison.CurrentCulture) ? value : value + suffix;

    public static string ConcatWith(this string value, params string[] values) => value + string.Concat(values);

    public static string Repeat(this string value, int repeatCount)
    {
        if (value.Length == 1)
        {
            return new string(value[0], repeatCount);
        }

        var text = new StringBuilder(value.Length * Math.Max(repeatCount, 0));
        for (int i = 0; i < repeatCount; i++)
        {
            text.Append(value);
        }

        return text.ToString();
    }

    /// <summary>The elements' texts joined by the receiver (a null separator counts as ""); a null element gives "".</summary>
    public static string Join<T>(this string? separator, params T[]? values) =>
        values is null || values.Length == 0 ? string.Empty : string.Join(separator ?? string.Empty, values);

    public static string Format(this string value, params object?[] args) => string.Format(CultureInfo.CurrentCulture, value, args);

    public static string Format(this string value, object? arg0) => string.Format(CultureInfo.CurrentCulture, value, arg0);

    public static string Format(this string value, object? arg0, object? arg1) => string.Format(CultureInfo.CurrentCulture, value, arg0, arg1);

    public static string Format(this string value, object? arg0, object? arg1, object? arg2) => string.Format(CultureInfo.CurrentCulture, value, arg0, arg1, arg2);

    public static string Format(this string value, IFormatProvider? provider, params object?[] args) => string.Format(provider, value, args);

    /// <summary>Every occurrence of each character removed. On a text variable one or two characters reach the text's own <c>Remove</c>: call this in static form.</summary>
    public static string? Remove(this string? value, params char[]? chars)
    {
        if (string.IsNullOrEmpty(value) || chars is null)
        {
            return value;
        }

        foreach (char unit in chars)
        {
            value = value.Replace(unit.ToString(), string.Empty, StringComparison.Ordinal);
        }

        return value;
    }

    public static string Remove(this string value, params string[] strings)
    {
        foreach (string item in strings)
        {
            value = value.Replace(item, string.Empty, StringComparison.Ordinal);
        }

        return value;
    }

    public static string ReplaceAll(this string value, IEnumerable<string> oldValues, string newValue)
    {
        var text = new StringBuilder(value);
        foreach (string oldValue in oldValues)
        {
            text.Replace(oldValue, newValue);
        }

        return text.ToString();
    }

    public static string ReplaceAll(this string value, IEnumerable<string> oldValues, Func<string, string> replacePredicate)
    {
        var text = new StringBuilder(value);
        foreach (string oldValue in oldValues)
        {
            text.Replace(oldValue, replacePredicate(oldValue));
        }

        return text.ToString();
    }

    /// <summary>Old and new values taken pairwise; the two sequences must be equally long.</summary>
    public static string ReplaceAll(this string value, IEnumerable<string> oldValues, IEnumerable<string> newValues)
    {
        var text = new StringBuilder(value);
        using IEnumerator<string> next = newValues.GetEnumerator();
        foreach (string oldValue in oldValues)
        {
            if (!next.MoveNext())
            {
                throw new ArgumentOutOfRangeException(nameof(newValues), "newValues sequence is shorter than oldValues sequence");
            }

            string newValue = next.Current ?? throw new InvalidOperationException();
            text.Replace(oldValue, newValue);
        }

        if (next.MoveNext())
        {
            throw new ArgumentOutOfRangeException(nameof(newValues), "newValues sequence is longer than oldValues sequence");
        }

        return text.ToString();
    }

    public static string ToUpperFirstLetter(this string? value)
    {
        if (IsEmptyOrWhiteSpace(value))
        {
            return string.Empty;
        }

        return char.ToUpper(value![0], CultureInfo.CurrentCulture) + value.Substring(1);
    }

    public static string ToTitleCase(this string value) => ToTitleCase(value, CultureInfo.CurrentCulture);

    public static string ToTitleCase(this string value, CultureInfo cultureInfo) => cultureInfo.TextInfo.ToTitleCase(value);

    /// <summary>
    /// English plural: s, x, z, ch and sh take "es" (box, boxes; church, churches); a vowel before a
    /// final y takes "s" (day, days), any other y becomes "ies" (city, cities); o takes "es" (hero,
    /// heroes); everything else takes "s". Endings are compared without regard to letter case.
    /// </summary>
    public static string ToPlural(this string singular)
    {
        if (EndsWithAny(singular, "s", "x", "z", "ch", "sh", "o"))
        {
            return singular + "es";
        }

        if (EndsWithAny(singular, "y"))
        {
            bool vowelBefore = singular.Length >= 2 && "aeiouAEIOU".IndexOf(singular[singular.Length - 2]) >= 0;
            return vowelBefore ? singular + "s" : singular.Substring(0, singular.Length - 1) + "ies";
        }

        return singular + "s";
    }

    public static string? Reverse(this string? value)
    {
        if (value is null || value.Length <= 1)
        {
            return value;
        }

        char[] units = value.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }

    /// <summary>The lines in reverse order, each separated by a line feed.</summary>
    public static string ReverseLine(this string value)
    {
        string[] lines = value.Split('\n');
        Array.Reverse(lines);
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Units of the HTML-safe table (every unit with <paramref name="all"/>) as "&amp;#code;"; with
    /// <paramref name="replace"/> the remaining spaces become "&amp;nbsp;". "" for an empty or blank text.
    /// </summary>
    public static string ToHtmlSafe(this string? value, bool all = false, bool replace = false)
    {
        if (IsEmptyOrWhiteSpace(value))
        {
            return string.Empty;
        }

        var text = new StringBuilder(value!.Length);
        foreach (char unit in value)
        {
            if (all || (unit < HtmlSafeTable.Length && HtmlSafeTable[unit]))
            {
                text.Append("&#").Append(((int)unit).ToString(CultureInfo.InvariantCulture)).Append(';');
            }
            else
            {
                text.Append(unit);
            }
        }

        return replace ? text.Replace(" ", "&nbsp;").ToString() : text.ToString();
    }

    /// <summary>A space before each capital that starts a word and before a capital or digits after a small letter.</summary>
    public static string SpaceOnUpper(this string value) => WordCapitals.Replace(value, " $1$2").TrimStart();

    private static bool EndsWithAny(string value, params string[] endings)
    {
        foreach (string ending in endings)
        {
            if (value.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private static bool[] BuildHtmlSafeTable()
    {
        int[] ranges =
        {
            0, 26, 28, 31, 34, 34, 38, 39, 60, 60, 62, 62, 123, 127, 160, 256, 338, 339, 352, 353, 376, 376, 402, 402,
            710, 710, 732, 732, 913, 929, 931, 937, 945, 969, 977, 978, 982, 982, 8194, 8195, 8201, 8201, 8204, 8207,
            8211, 8212, 8216, 8218, 8220, 8222, 8224, 8226, 8230, 8230, 8240, 8240, 8242, 8243, 8249, 8250, 8254, 8254,
            8364, 8364, 8482, 8482, 8592, 8596, 8629, 8629, 8704, 8704, 8706, 8707, 8709, 8709, 8711, 8713, 8715, 8715,
            8719, 8719, 8721, 8722, 8727, 8727, 8730, 8730, 8733, 8734, 8736, 8736, 8743, 8747, 8756, 8756, 8764, 8764,
            8773, 8773, 8776, 8776, 8800, 8801, 8804, 8805, 8834, 8836, 8838, 8839, 8853, 8853, 8855, 8855, 8869, 8869,
            8901, 8901, 8968, 8971, 9674, 9674, 9824, 9824, 9827, 9827, 9829, 9830,
        };

        var table = new bool[9831];
        for (int i = 0; i < ranges.Length; i += 2)
        {
            for (int code = ranges[i]; code <= ranges[i + 1]; code++)
            {
                table[code] = true;
            }
        }

        return table;
    }
}

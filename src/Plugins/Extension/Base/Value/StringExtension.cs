using System;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quv.Extension;

/// <summary>
/// Text helpers: emptiness, parsing, slicing, matching, building, encodings and thin file wrappers.
/// Numbers are tested and parsed in the invariant culture alike, so a test and a parse always agree.
/// </summary>
/// <remarks>
/// A few names match the text's own methods, which a call on a text variable reaches first:
/// <c>Substring(index)</c>, <c>Contains(text, comparison)</c> and, dangerously, <c>Remove('a')</c> or
/// <c>Remove('a', 'b')</c> (the characters convert to the positions of the text's own <c>Remove</c>).
/// Call these as <c>StringExtension.Remove(value, chars)</c>. On a text the <c>As...</c> parses here
/// raise format errors, unlike the logging conversions of <see cref="ObjectExtension"/>.
/// </remarks>
public static partial class StringExtension
{
    private static readonly Regex DigitPattern = new Regex(@"\d+", RegexOptions.CultureInvariant, MatchTimeout);

    public static bool IsNullOrEmpty(this string? value) => string.IsNullOrEmpty(value);

    public static bool IsNotNullOrEmpty(this string? value) => !string.IsNullOrEmpty(value);

    public static bool IsEmptyOrWhiteSpace(this string? value) => string.IsNullOrWhiteSpace(value);

    public static bool IsNotEmptyOrWhiteSpace(this string? value) => !string.IsNullOrWhiteSpace(value);

    public static string? IfEmptyOrWhiteSpace(this string? value, string? defaultValue) => IsEmptyOrWhiteSpace(value) ? defaultValue : value;

    public static bool IsBoolean(this string? value) => bool.TryParse(value, out _);

    public static bool AsBoolean(this string value) => bool.Parse(value);

    public static bool IsShort(this string? value) => short.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public static short AsShort(this string value) => short.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool IsInt(this string? value) => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public static int AsInt(this string value) => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool IsLong(this string? value) => long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public static long AsLong(this string value) => long.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool IsFloat(this string? value) => float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out _);

    /// <summary>"1,5" is 15 here: the invariant culture groups thousands with the comma.</summary>
    public static float AsFloat(this string value) => float.Parse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    public static bool IsDouble(this string? value) => double.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out _);

    public static double AsDouble(this string value) => double.Parse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    public static bool IsDecimal(this string? value) => decimal.TryParse(value, NumberStyles.Number, CultureInfo.InvariantCulture, out _);

    public static decimal AsDecimal(this string value) => decimal.Parse(value, NumberStyles.Number, CultureInfo.InvariantCulture);

    /// <summary>Whether the text holds a decimal digit anywhere.</summary>
    public static bool IsNumber(this string? value) => !string.IsNullOrEmpty(value) && DigitPattern.IsMatch(value);

    /// <summary>Whether every unit of a non-empty text is a common Chinese ideograph (U+4E00 to U+9FA5).</summary>
    public static bool IsChinese(this string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return false;
        }

        foreach (char unit in value)
        {
            if (unit < '\u4e00' || unit > '\u9fa5')
            {
                return false;
            }
        }

        return true;
    }

    public static Guid ToGuid(this string value) => Guid.Parse(value);

    public static Guid ToGuidSafe(this string? value) => ToGuidSafe(value, Guid.Empty);

    public static Guid ToGuidSafe(this string? value, Guid defaultValue) =>
        !string.IsNullOrEmpty(value) && Guid.TryParse(value, out Guid parsed) ? parsed : defaultValue;

    /// <summary>Whether the text is the exact (case-sensitive) name of a member of <typeparamref name="TEnum"/>.</summary>
    public static bool IsInEnum<TEnum>(this string? value) where TEnum : struct, Enum =>
        !string.IsNullOrEmpty(value) && Enum.IsDefined(typeof(TEnum), value);

    /// <summary>The member of that exact name; the zero value for any other text (member numbers included).</summary>
    public static TEnum ToEnum<TEnum>(this string? value) where TEnum : struct, Enum =>
        IsInEnum<TEnum>(value) ? Enum.Parse<TEnum>(value!) : default;
}

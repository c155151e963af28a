using System.Globalization;

namespace Quv.Extension;

/// <summary>Classification of one UTF-16 unit by its Unicode category; surrogate halves are never combined.</summary>
public static class CharExtension
{
    public static bool IsControl(this char @char) => char.IsControl(@char);

    public static bool IsDigit(this char @char) => char.IsDigit(@char);

    public static bool IsLetter(this char @char) => char.IsLetter(@char);

    public static bool IsLetterOrDigit(this char @char) => char.IsLetterOrDigit(@char);

    public static bool IsLower(this char @char) => char.IsLower(@char);

    public static bool IsUpper(this char @char) => char.IsUpper(@char);

    public static bool IsPunctuation(this char @char) => char.IsPunctuation(@char);

    public static bool IsSymbol(this char @char) => char.IsSymbol(@char);

    public static bool IsSeparator(this char @char) => char.IsSeparator(@char);

    public static bool IsWhiteSpace(this char @char) => char.IsWhiteSpace(@char);

    public static bool IsSurrogate(this char @char) => char.IsSurrogate(@char);

    public static bool IsHighSurrogate(this char @char) => char.IsHighSurrogate(@char);

    public static bool IsLowSurrogate(this char @char) => char.IsLowSurrogate(@char);

    public static char ToLower(this char @char) => char.ToLower(@char, CultureInfo.CurrentCulture);

    public static char ToUpper(this char @char) => char.ToUpper(@char, CultureInfo.CurrentCulture);
}

using System;
using System.Globalization;
using System.Text;

namespace Quv.Util;

/// <summary>
/// Small text helpers: validity, null-safe equality, splitting into numbers (in the current culture,
/// as player-typed lists are written), joining, and the full-width and half-width forms of ASCII text.
/// </summary>
public static class StrUtil
{
    private const char IdeographicSpace = '\u3000';
    private const int WidthShift = 65248;

    /// <summary>False for a missing text; else whether anything but white space remains.</summary>
    public static bool IsValid(string? str) => str is not null && str.Trim().Length > 0;

    /// <summary>Ordinal equality; two missing texts are equal, a missing and a present one are not.</summary>
    public static bool Equals(string? str1, string? str2) => string.Equals(str1, str2, StringComparison.Ordinal);

    /// <summary>Every part between <paramref name="split"/> characters (empty parts kept) as an integer; a part that is no number is a format error.</summary>
    public static int[] SplitToInt(string str, char split)
    {
        string[] parts = str.Split(split);
        int[] values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            values[i] = int.Parse(parts[i], NumberStyles.Integer, CultureInfo.CurrentCulture);
        }

        return values;
    }

    /// <summary>Every part between <paramref name="split"/> characters (empty parts kept) as a float; a part that is no number is a format error.</summary>
    public static float[] SplitToFloat(string str, char split)
    {
        string[] parts = str.Split(split);
        float[] values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            values[i] = float.Parse(parts[i], NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture);
        }

        return values;
    }

    /// <summary>The text of every element (nothing for a missing one) with <paramref name="split"/> between them.</summary>
    public static string ArrayToString(object?[] array, string split = "")
    {
        var text = new StringBuilder();
        for (int i = 0; i < array.Length; i++)
        {
            if (i > 0)
            {
                text.Append(split);
            }

            if (array[i] is { } item)
            {
                text.Append(Convert.ToString(item, CultureInfo.InvariantCulture));
            }
        }

        return text.ToString();
    }

    /// <summary>The full-width form: the space becomes U+3000 and every other character up to 126 moves up by 0xFEE0.</summary>
    public static string ToSBC(string input)
    {
        char[] chars = input.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (chars[i] == ' ')
            {
                chars[i] = IdeographicSpace;
            }
            else if (chars[i] <= 126)
            {
                chars[i] = (char)(chars[i] + WidthShift);
            }
        }

        return new string(chars);
    }

    /// <summary>The half-width form: U+3000 becomes the space and U+FF01..U+FF5E move down by 0xFEE0.</summary>
    public static string ToDBC(string input)
    {
        char[] chars = input.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (chars[i] == IdeographicSpace)
            {
                chars[i] = ' ';
            }
            else if (chars[i] >= '\uFF01' && chars[i] <= '\uFF5E')
            {
                chars[i] = (char)(chars[i] - WidthShift);
            }
        }

        return new string(chars);
    }
}

using System;
using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;

namespace Quv.Glentra;

/// <summary>
/// The typewriter cut of a text: the prefix that shows a share of its visible characters. With
/// rich text, markup tags are not counted, are copied whole, and tags still open at the cut are
/// closed. The builders are shared scratch space, so this is main-thread only.
/// </summary>
public static class StringLerpUtil
{
    public static readonly StringBuilder StringBuilder = new StringBuilder();
    public static readonly StringBuilder LerpBuilder = new StringBuilder();
    public static readonly List<char> OpenedTags = new List<char>();

    // Anchored at the search start: a tag is the run from this "<" to the next ">" on the same line,
    // so visible text after an unclosed "<" is never skipped.
    private static readonly Regex OpeningTag = new Regex(@"\G<.*?(>)", RegexOptions.CultureInvariant);
    private static readonly Regex ClosingTag = new Regex(@"(</).*?>", RegexOptions.CultureInvariant);

    /// <summary>The number of visible characters (code units); tags count for nothing with rich text.</summary>
    public static int GetLength(string? value, bool richTextEnabled)
    {
        if (value == null)
        {
            return 0;
        }

        if (!richTextEnabled)
        {
            return value.Length;
        }

        int count = 0;
        bool tagOpen = false;
        int tagStart = 0;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            count++;
            if (c == '<')
            {
                tagOpen = true;
                tagStart = i;
            }
            else if (c == '>' && tagOpen)
            {
                count -= i - tagStart + 1;
                tagOpen = false;
            }
        }

        return count;
    }

    /// <summary>The prefix showing the given share of the visible characters (count truncated toward zero).</summary>
    public static string? Lerp(string? value, float factor, bool richTextEnabled)
    {
        int length = (int)(GetLength(value, richTextEnabled) * factor);
        return LerpByLength(value, length, richTextEnabled);
    }

    /// <summary>The prefix showing the given number of visible characters.</summary>
    public static string? LerpByLength(string? value, int length, bool richTextEnabled)
    {
        if (string.IsNullOrEmpty(value))
        {
            return value;
        }

        LerpBuilder.Clear();
        int limit = Math.Clamp(length, 0, value.Length);
        if (!richTextEnabled)
        {
            return value.Substring(0, limit);
        }

        OpenedTags.Clear();
        int i = 0;
        while (i < limit && i < value.Length)
        {
            char c = value[i];
            if (c == '<')
            {
                bool last = i == value.Length - 1;
                if (!last && value[i + 1] == '/')
                {
                    if (OpenedTags.Count > 0)
                    {
                        OpenedTags.RemoveAt(OpenedTags.Count - 1);
                    }
                }
                else if (!last)
                {
                    // A colour written as a hash code is closed by the colour tag's closing form.
                    char name = value[i + 1];
                    OpenedTags.Add(name == '#' ? 'c' : name);
                }

                Match match = OpeningTag.Match(value, i);
                if (match.Success)
                {
                    LerpBuilder.Append(match.Value);
                    int closeIndex = match.Groups[1].Index - i;
                    i += closeIndex;
                    // The tag uses none of the visible budget.
                    limit += closeIndex + 1;
                }
            }
            else
            {
                LerpBuilder.Append(c);
            }

            i++;
        }

        while (OpenedTags.Count > 0 && i < value.Length - 1)
        {
            Match match = ClosingTag.Match(value, i);
            if (!match.Success)
            {
                break;
            }

            if (match.Value.Length > 2 && match.Value[2] == OpenedTags[OpenedTags.Count - 1])
            {
                LerpBuilder.Append(match.Value);
                OpenedTags.RemoveAt(OpenedTags.Count - 1);
            }

            // Continue after the match, so no closing tag is looked at twice.
            i = match.Index + match.Length;
        }

        return LerpBuilder.ToString();
    }
}

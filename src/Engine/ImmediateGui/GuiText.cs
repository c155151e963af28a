using System;
using Engine.Rendering;

namespace Engine.ImmediateGui;

/// <summary>
/// Text metrics of the GUI in GUI units, from the default font's outlines (no atlas needed), and the
/// wrapping rule: lines break at '\n' and, when wrapping, before the word that would overflow (a word
/// longer than the width gets a line of its own). Other control characters ('\r' of a "\r\n" line end,
/// a stray '\0') take no room and draw nothing, instead of the font's box for a missing glyph.
/// </summary>
internal static class GuiText
{
    public static Font Font => Font.Default;

    public static float LineHeight(int size) => Font.GetLineHeight(size);

    public static float Ascent(int size) => Font.GetAscent(size);

    public static int LineCount(string text)
    {
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines++;
            }
        }

        return lines;
    }

    /// <summary>Width of the widest line and the height of all lines.</summary>
    public static Vector2 Measure(string text, int size)
    {
        float widest = 0f;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                widest = Math.Max(widest, Width(text.AsSpan(start, i - start), size));
                start = i + 1;
            }
        }

        return new Vector2(widest, LineCount(text) * LineHeight(size));
    }

    public static float Width(ReadOnlySpan<char> text, int size)
    {
        float width = 0f;
        char previous = '\0';
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (IsInvisible(c))
            {
                continue;
            }

            if (previous != '\0')
            {
                width += Font.GetKerning(previous, c, size);
            }

            width += Font.GetAdvance(c, size);
            previous = c;
        }

        return width;
    }

    /// <summary>A control character: no room, no picture.</summary>
    public static bool IsInvisible(char c) => char.IsControl(c);

    public static int WrappedLineCount(string text, int size, float width)
    {
        int count = 0;
        int start = 0;
        while (NextLine(text, ref start, size, width, out _, out _))
        {
            count++;
        }

        return Math.Max(1, count);
    }

    /// <summary>
    /// The next line from <paramref name="start"/> (moved past it): its first character and length.
    /// Wraps at <paramref name="width"/> when it is positive, else only at '\n'. False once the text is used up.
    /// </summary>
    public static bool NextLine(string text, ref int start, int size, float width, out int lineStart, out int lineLength)
    {
        lineStart = start;
        lineLength = 0;
        if (start > text.Length)
        {
            return false;
        }

        int end = text.IndexOf('\n', start);
        if (end < 0)
        {
            end = text.Length;
        }

        if (width > 0f && Width(text.AsSpan(start, end - start), size) > width)
        {
            // Take words while they fit; the first word always goes on the line.
            int fit = start;
            int i = start;
            while (i < end)
            {
                int wordEnd = text.IndexOf(' ', i, end - i);
                if (wordEnd < 0)
                {
                    wordEnd = end;
                }

                if (fit > start && Width(text.AsSpan(start, wordEnd - start), size) > width)
                {
                    break;
                }

                fit = wordEnd;
                i = wordEnd + 1;
            }

            lineLength = fit - start;
            int next = fit < end && text[fit] == ' ' ? fit + 1 : fit;
            start = next >= end ? end + 1 : next;
            return true;
        }

        lineLength = end - start;
        start = end + 1;
        return true;
    }
}

using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Splits text with rich-text tags into characters with their style: <c>&lt;color=#rrggbb&gt;</c>,
/// <c>#rrggbbaa</c> or a colour name, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;size=n&gt;</c>, each closed by its end tag.
/// A tag that is not one of these, or is malformed, is ordinary text; an unclosed tag runs to the end.
/// </summary>
public static class RichText
{
    /// <summary>One character of the laid-out text with the style the tags gave it.</summary>
    public struct StyledChar
    {
        /// <summary>The character as it appears in the text (tags removed; line breaks kept).</summary>
        public char Character;

        /// <summary>The tag colour; only meaningful when <see cref="HasColor"/>.</summary>
        public Color32 Color;
        /// <summary>True when a colour tag is open at this character; otherwise the text's own colour applies.</summary>
        public bool HasColor;
        /// <summary>True inside a bold tag.</summary>
        public bool Bold;
        /// <summary>True inside an italic tag.</summary>
        public bool Italic;

        /// <summary>The size from a size tag, or 0 for the text's own size.</summary>
        public float Size;
    }

    /// <summary>Fills <paramref name="output"/> (cleared first) with the characters of <paramref name="text"/>; tags are parsed when <paramref name="rich"/>.</summary>
    public static void Parse(string text, bool rich, List<StyledChar> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        Span<Color32> colors = stackalloc Color32[16];
        Span<float> sizes = stackalloc float[16];
        int colorDepth = 0;
        int sizeDepth = 0;
        int bold = 0;
        int italic = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (rich && c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    ReadOnlySpan<char> tag = text.AsSpan(i + 1, close - i - 1);
                    if (ApplyTag(tag, colors, ref colorDepth, sizes, ref sizeDepth, ref bold, ref italic))
                    {
                        i = close;
                        continue;
                    }
                }
            }

            output.Add(new StyledChar
            {
                Character = c,
                HasColor = colorDepth > 0,
                Color = colorDepth > 0 ? colors[Math.Min(colorDepth, colors.Length) - 1] : default,
                Bold = bold > 0,
                Italic = italic > 0,
                Size = sizeDepth > 0 ? sizes[Math.Min(sizeDepth, sizes.Length) - 1] : 0f,
            });
        }
    }

    /// <summary>The text without the tags that <see cref="Parse"/> would take out.</summary>
    public static string Strip(string text)
    {
        var chars = new List<StyledChar>(text?.Length ?? 0);
        Parse(text ?? string.Empty, true, chars);
        var buffer = new char[chars.Count];
        for (int i = 0; i < chars.Count; i++)
        {
            buffer[i] = chars[i].Character;
        }

        return new string(buffer);
    }

    /// <summary>Parses a colour given as #rrggbb, #rrggbbaa or a name (red, green, blue, white, black, yellow, cyan, magenta, grey/gray, orange, purple, brown, lime, navy, teal, olive, maroon, silver, clear).</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            ReadOnlySpan<char> hex = value[1..];
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            {
                if (hex.Length == 6)
                {
                    bits = (bits << 8) | 0xFF;
                }

                color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
                return true;
            }

            return false;
        }

        string name = value.ToString().ToLowerInvariant();
        (bool found, uint rgba) = name switch
        {
            "red" => (true, 0xFF0000FFu),
            "green" => (true, 0x008000FFu),
            "blue" => (true, 0x0000FFFFu),
            "white" => (true, 0xFFFFFFFFu),
            "black" => (true, 0x000000FFu),
            "yellow" => (true, 0xFFFF00FFu),
            "cyan" or "aqua" => (true, 0x00FFFFFFu),
            "magenta" or "fuchsia" => (true, 0xFF00FFFFu),
            "grey" or "gray" => (true, 0x808080FFu),
            "orange" => (true, 0xFFA500FFu),
            "purple" => (true, 0x800080FFu),
            "brown" => (true, 0xA52A2AFFu),
            "lime" => (true, 0x00FF00FFu),
            "navy" => (true, 0x000080FFu),
            "teal" => (true, 0x008080FFu),
            "olive" => (true, 0x808000FFu),
            "maroon" => (true, 0x800000FFu),
            "silver" => (true, 0xC0C0C0FFu),
            "clear" => (true, 0x00000000u),
            _ => (false, 0u),
        };
        if (found)
        {
            color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        }

        return found;
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, Span<Color32> colors, ref int colorDepth, Span<float> sizes, ref int sizeDepth, ref int bold, ref int italic)
    {
        if (tag.SequenceEqual("b"))
        {
            bold++;
            return true;
        }

        if (tag.SequenceEqual("/b"))
        {
            bold = Math.Max(0, bold - 1);
            return true;
        }

        if (tag.SequenceEqual("i"))
        {
            italic++;
            return true;
        }

        if (tag.SequenceEqual("/i"))
        {
            italic = Math.Max(0, italic - 1);
            return true;
        }

        if (tag.SequenceEqual("/color"))
        {
            colorDepth = Math.Max(0, colorDepth - 1);
            return true;
        }

        if (tag.SequenceEqual("/size"))
        {
            sizeDepth = Math.Max(0, sizeDepth - 1);
            return true;
        }

        if (tag.StartsWith("color="))
        {
            if (!TryParseColor(Unquote(tag[6..]), out Color32 color))
            {
                return false;
            }

            colors[Math.Min(colorDepth, colors.Length - 1)] = color;
            colorDepth++;
            return true;
        }

        if (tag.StartsWith("size="))
        {
            if (!float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || !(size > 0f) || size > 10000f)
            {
                return false;
            }

            sizes[Math.Min(sizeDepth, sizes.Length - 1)] = size;
            sizeDepth++;
            return true;
        }

        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;
}

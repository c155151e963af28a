/*
 * Layout parses the text, picks one atlas, and walks the characters with a pen, closing a line at
 * each break. MeasureLines then sizes the lines and sets Extent, and Place drops lines that do not
 * fit, aligns the rest and turns line-relative X into rectangle positions. The steps must run in
 * that order, since each reads what the one before wrote into the shared lists. Line ranges index
 * both _chars and _placed, which match one to one until Place trims the end. The next call to
 * Layout overwrites the results.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lays text out for the UI text components: rich text parsed, glyphs from one atlas at the text's largest
/// pixel size (so a text draws with one texture), lines broken at '\n' and, when wrapping, at spaces or inside
/// over-long words, then aligned in the rectangle. Every parsed character gets a placement, spaces and line
/// breaks too (as empty glyphs), so a mesh built from it has one quad per character.
/// </summary>
internal sealed class TextLayoutEngine
{
    private readonly List<RichText.StyledChar> _chars = new();
    private readonly List<Placement> _placed = new();
    private readonly List<Line> _lines = new();

    /// <summary>
    /// Chosen anew by each layout, so a caller that watches the atlas must read this again
    /// afterwards.
    /// </summary>
    internal FontAtlas? Atlas { get; private set; }

    /// <summary>Placements of the laid-out characters (truncated lines left out).</summary>
    internal List<Placement> Placed => _placed;

    /// <summary>
    /// Counts only the lines kept after truncation, while Extent covers all of them.
    /// </summary>
    internal int LineCount { get; private set; }

    /// <summary>Width of the widest line and the height of all lines, in canvas units, from the last layout.</summary>
    internal Vector2 Extent { get; private set; }

    internal void Layout(string text, in TextSettings settings, Rect rect)
    {
        _placed.Clear();
        _lines.Clear();
        RichText.Parse(text, settings.RichText, _chars);
        Font font = settings.Font;
        float maxSize = settings.Size;
        for (int i = 0; i < _chars.Count; i++)
        {
            maxSize = Math.Max(maxSize, _chars[i].Size);
        }

        // The largest size decides for the whole text: sizes 14 and 28 at scale 1.5 give a
        // 42-pixel atlas, from which the smaller glyphs are scaled down.
        int atlasPixels = Math.Clamp((int)MathF.Round(maxSize * settings.Scale), 1, Font.MaximumPixelSize);
        FontAtlas atlas = font.GetAtlas(atlasPixels);
        Atlas = atlas;
        // Requests every printable character before any glyph is copied into a placement. The main
        // loop looks each one up again and requests it anew if the lookup fails.
        for (int i = 0; i < _chars.Count; i++)
        {
            char c = _chars[i].Character;
            if (!char.IsControl(c))
            {
                atlas.GetGlyph(c);
            }
        }

        bool styleBold = settings.Style is FontStyle.Bold or FontStyle.BoldAndItalic;
        bool styleItalic = settings.Style is FontStyle.Italic or FontStyle.BoldAndItalic;
        float width = settings.Wrap ? rect.Width : float.PositiveInfinity;
        int lineStart = 0;
        float pen = 0f;
        int lastSpace = -1;
        for (int i = 0; i < _chars.Count; i++)
        {
            RichText.StyledChar sc = _chars[i];
            float size = sc.Size > 0f ? sc.Size : settings.Size;
            // Turns atlas pixels into canvas units: size 14 from a 42-pixel atlas gives 1/3, so an
            // advance of 24 pixels becomes 8 units.
            float k = size / atlasPixels;
            Glyph glyph = default;
            bool hasGlyph = !char.IsControl(sc.Character) && atlas.TryGetGlyph(sc.Character, out glyph);
            if (!hasGlyph && !char.IsControl(sc.Character))
            {
                glyph = atlas.GetGlyph(sc.Character);
                hasGlyph = true;
            }

            bool bold = styleBold || sc.Bold;
            float advance = hasGlyph ? glyph.Advance * k : 0f;
            if (bold && hasGlyph)
            {
                // Bold widens the pen step by 4% of the size, 2 units at size 50, so wrapping and
                // measuring allow for it.
                advance += size * 0.04f;
            }

            if (sc.Character != '\n')
            {
                advance += settings.CharacterSpacing;
            }

            if (sc.Character == ' ')
            {
                advance += settings.WordSpacing;
            }

            var placement = new Placement
            {
                Character = sc.Character,
                Glyph = glyph,
                HasGlyph = hasGlyph && !char.IsWhiteSpace(sc.Character),
                Size = size,
                Scale = k,
                Color = sc.HasColor ? new Color32(sc.Color.R, sc.Color.G, sc.Color.B, (byte)((sc.Color.A * settings.Color.A) / 255)) : settings.Color,
                Bold = bold,
                Italic = styleItalic || sc.Italic,
                X = pen,
                Advance = advance,
            };

            // Wrap: break after the last space of the line, or before this character when the line has none.
            if (settings.Wrap && sc.Character != '\n' && sc.Character != ' ' && pen + (hasGlyph ? advance : 0f) > width + 0.001f && i > lineStart)
            {
                // Spaces do not trigger a break, so they may hang past the edge. In "ab cd" with
                // 'd' overflowing, i is 4 and lastSpace is 2, so the break is at 3 and the space
                // stays on the first line. The i > lineStart test leaves at least one character on
                // each wrapped line, however narrow the width.
                int breakAt = lastSpace >= lineStart ? lastSpace + 1 : i;
                EndLine(lineStart, breakAt);
                lineStart = breakAt;
                pen = 0f;
                // The part of the word already placed moves to the new line: its X values restart
                // at 0, and the pen ends where the current character goes.
                for (int j = breakAt; j < i; j++)
                {
                    Placement moved = _placed[j];
                    moved.X = pen;
                    _placed[j] = moved;
                    pen += moved.Advance;
                }

                placement.X = pen;
                lastSpace = -1;
            }

            _placed.Add(placement);
            pen += advance;
            if (sc.Character == ' ')
            {
                lastSpace = i;
            }
            else if (sc.Character == '\n')
            {
                // The line break belongs to the line it ends, which is how MeasureLines recognises
                // the end of a paragraph.
                EndLine(lineStart, i + 1);
                lineStart = i + 1;
                pen = 0f;
                lastSpace = -1;
            }
        }

        if (lineStart < _chars.Count || _lines.Count == 0 || _chars[^1].Character == '\n')
        {
            // Closes the last line. Empty text still gets one line, and "a\n" gets a second, empty
            // one with the range 2 to 2. The line count is tested before the last character is
            // read, so an empty list is not indexed.
            EndLine(lineStart, _chars.Count);
        }

        MeasureLines(settings);
        Place(settings, rect);
    }

    private void EndLine(int start, int end)
    {
        _lines.Add(new Line { Start = start, End = end });
    }

    private void MeasureLines(in TextSettings settings)
    {
        Font font = settings.Font;
        float totalHeight = 0f;
        float widest = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            Line line = _lines[l];
            float size = 0f;
            float right = 0f;
            bool paragraph = false;
            for (int i = line.Start; i < line.End; i++)
            {
                Placement p = _placed[i];
                size = Math.Max(size, p.Size);
                if (p.Character == '\n')
                {
                    paragraph = true;
                }
                else if (!char.IsWhiteSpace(p.Character))
                {
                    // White space does not widen a line, and the spacing after the last character
                    // is taken off: X 20 with advance 9 and spacing 1 ends at 28.
                    right = Math.Max(right, p.X + p.Advance - settings.CharacterSpacing);
                }
            }

            if (size <= 0f)
            {
                // A line with no characters takes the text's own size, so it still has a height.
                size = settings.Size;
            }

            line.FontSize = size;
            line.Ascent = font.GetAscent(size);
            // Paragraph spacing goes only to lines ended by '\n', not to wrapped ones.
            line.Height = (font.GetLineHeight(size) * settings.LineSpacing) + settings.LineSpacingExtra + (paragraph ? settings.ParagraphSpacing : 0f);
            line.Width = right;
            _lines[l] = line;
            totalHeight += line.Height;
            widest = Math.Max(widest, right);
        }

        Extent = new Vector2(widest, totalHeight);
    }

    private void Place(in TextSettings settings, Rect rect)
    {
        int kept = _lines.Count;
        // A rectangle without height truncates nothing.
        if (settings.Truncate && rect.Height > 0f)
        {
            float used = 0f;
            for (int l = 0; l < _lines.Count; l++)
            {
                // Tests ascent and descent rather than Height, so spacing below a line does not
                // cause it to be dropped. The first line is kept even if it is too tall, and the
                // others have half a unit of slack.
                float bottom = used + _lines[l].Ascent - settings.Font.GetDescent(_lines[l].FontSize);
                if (l > 0 && bottom > rect.Height + 0.5f)
                {
                    kept = l;
                    break;
                }

                used += _lines[l].Height;
            }
        }

        float blockHeight = 0f;
        for (int l = 0; l < kept; l++)
        {
            blockHeight += _lines[l].Height;
        }

        // The anchor is read as row times 3 plus column: 5 gives row 1 and column 2, centred
        // vertically and aligned right.
        int column = (int)settings.Alignment % 3;
        int row = (int)settings.Alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (blockHeight * 0.5f),
            _ => rect.YMin + blockHeight,
        };
        float snap = settings.Scale > 0f ? settings.Scale : 1f;
        float y = top;
        // The first dropped line's start is also the number of characters to keep.
        int keptChars = kept < _lines.Count ? _lines[kept].Start : _placed.Count;
        for (int l = 0; l < kept; l++)
        {
            Line line = _lines[l];
            // Rounds to whole screen pixels: at scale 2, 10.3 becomes 21 / 2 = 10.5. The left edge
            // is snapped the same way.
            float baseline = MathF.Round((y - line.Ascent) * snap) / snap;
            float left = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - (line.Width * 0.5f),
                _ => rect.XMax - line.Width,
            };
            left = MathF.Round(left * snap) / snap;
            for (int i = line.Start; i < line.End; i++)
            {
                Placement p = _placed[i];
                // X was relative to the line until now, so this shift must happen just once per
                // layout.
                p.X += left;
                p.Baseline = baseline;
                p.Line = l;
                _placed[i] = p;
            }

            // Y points up, so each following line sits lower.
            y -= line.Height;
        }

        // From here the ranges of dropped lines no longer index _placed.
        _placed.RemoveRange(keptChars, _placed.Count - keptChars);
        LineCount = kept;
    }

    /// <summary>Where one character goes.</summary>
    internal struct Placement
    {
        public char Character;
        public Glyph Glyph;

        /// <summary>False for spaces, line breaks and control characters: their quad is empty.</summary>
        public bool HasGlyph;
        public float Size;

        /// <summary>Canvas units per atlas pixel for this character.</summary>
        public float Scale;
        /// <summary>
        /// A tag colour keeps its own RGB, but its alpha is multiplied by the text's: 128 and 128
        /// give 64.
        /// </summary>
        public Color32 Color;
        public bool Bold;
        public bool Italic;

        /// <summary>Pen position on the baseline, in the rectangle's local space.</summary>
        public float X;
        /// <summary>
        /// Filled in by Place, as is Line; both are 0 while lines are being broken.
        /// </summary>
        public float Baseline;
        public float Advance;
        public int Line;
    }

    private struct Line
    {
        public int Start;
        /// <summary>
        /// Exclusive, so an empty line has End equal to Start.
        /// </summary>
        public int End;
        public float Ascent;
        public float Height;
        public float Width;

        /// <summary>The largest character size on the line.</summary>
        public float FontSize;
    }
}

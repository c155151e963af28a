/*
 * Checks that glyph outlines can be walked without leaving the glyf table. CheckGlyphs turns the
 * loca table into byte offsets that never fall, then hands the glyphs to CheckGlyph one by one,
 * which measures simple outlines with SimpleOutlineFits and calls itself for the components of
 * composites. The starts and state arrays serve the whole walk, so a glyph already finished as a
 * component is not walked again. The first problem ends the check and is returned as text; null
 * means none was found.
 */
using System;
using System.Buffers.Binary;

namespace Engine.Rendering;

// The glyph outlines of a font with quadratic outlines: every glyph and its parts within the file.
internal static partial class FontFileCheck
{
    private static string? CheckGlyphs(ReadOnlySpan<byte> file, Table glyf, Table loca, int locaFormat, int glyphs)
    {
        if (locaFormat > 1)
        {
            return "unknown loca format " + locaFormat;
        }

        int entry = locaFormat == 0 ? 2 : 4;
        // The table has one entry more than there are glyphs, because a glyph ends where the next
        // one starts: 3 glyphs need 4 entries, 8 or 16 bytes.
        if ((long)(glyphs + 1) * entry > loca.Length)
        {
            return "the loca table does not cover every glyph";
        }

        var starts = new long[glyphs + 1];
        for (int i = 0; i <= glyphs; i++)
        {
            int at = loca.Offset + (i * entry);
            // The short format stores half the offset, so an entry of 50 means byte 100.
            starts[i] = locaFormat == 0 ? U16(file, at) * 2L : U32(file, at);
            if (starts[i] > glyf.Length || (i > 0 && starts[i] < starts[i - 1]))
            {
                return "the loca entry of glyph " + i + " points outside the glyf table";
            }
        }

        // 0 unseen, 1 being walked, 2 done: a composite that reaches a glyph being walked is a loop.
        var state = new byte[glyphs];
        for (int i = 0; i < glyphs; i++)
        {
            string? problem = CheckGlyph(file, glyf, starts, state, i, 0);
            if (problem is not null)
            {
                return problem;
            }
        }

        return null;
    }

    private static string? CheckGlyph(ReadOnlySpan<byte> file, Table glyf, long[] starts, byte[] state, int index, int depth)
    {
        // Component numbers come straight from the file. One past the last glyph passes with
        // nothing read, which also keeps the array accesses below in range.
        if (index >= state.Length || state[index] == 2)
        {
            return null;
        }

        if (state[index] == 1 || depth > MaxCompositeDepth)
        {
            return "composite glyph " + index + " refers back to itself or nests too deeply";
        }

        int length = (int)(starts[index + 1] - starts[index]);
        if (length == 0)
        {
            state[index] = 2;
            return null;
        }

        ReadOnlySpan<byte> g = file.Slice(glyf.Offset + (int)starts[index], length);
        string fault = "glyph " + index + " is damaged";
        if (g.Length < 10)
        {
            return fault;
        }

        // The count is signed: 0xFFFF becomes -1, and a negative count marks a composite.
        int contours = (short)U16(g, 0);
        if (contours > 0)
        {
            state[index] = 2;
            return SimpleOutlineFits(g, contours) ? null : fault;
        }

        if (contours == 0)
        {
            state[index] = 2;
            return null;
        }

        // Marked before the components are walked, so that a path leading back here meets state 1.
        // It turns to 2 only after the last component.
        state[index] = 1;
        int at = 10;
        bool more = true;
        while (more)
        {
            if (at + 4 > g.Length)
            {
                return fault;
            }

            int flags = U16(g, at);
            int component = U16(g, at + 2);

            // Components placed by matching points are not read by the rasteriser's parser, which then loses its place.
            if ((flags & 2) == 0)
            {
                return "glyph " + index + " places a component by matching points, which is not supported";
            }

            // A component record is 4 bytes of flags and glyph number, two offsets as words or
            // bytes, then a transform of 0, 2, 4 or 8 bytes. Flags 0x0B give 4 + 4 + 2 = 10.
            at += 4 + ((flags & 1) != 0 ? 4 : 2);
            at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            if (at > g.Length)
            {
                return fault;
            }

            string? inner = CheckGlyph(file, glyf, starts, state, component, depth + 1);
            if (inner is not null)
            {
                return inner;
            }

            more = (flags & 0x20) != 0;
        }

        state[index] = 2;
        return null;
    }

    private static bool SimpleOutlineFits(ReadOnlySpan<byte> g, int contours)
    {
        int at = 10 + (2 * contours);
        if (at + 2 > g.Length)
        {
            return false;
        }

        // End points must rise, or the contour walk would read the end-point list past its end.
        int previous = -1;
        for (int i = 0; i < contours; i++)
        {
            int end = U16(g, 10 + (2 * i));
            if (end <= previous)
            {
                return false;
            }

            previous = end;
        }

        int points = previous + 1;
        // Skips the instructions and their length field. This can land past the end, but there is
        // at least one point, so the first flag read below catches it.
        at += 2 + U16(g, at);
        long coordinates = 0;
        int repeat = 0;
        int flag = 0;
        for (int i = 0; i < points; i++)
        {
            if (repeat == 0)
            {
                if (at >= g.Length)
                {
                    return false;
                }

                flag = g[at++];
                if ((flag & 8) != 0)
                {
                    if (at >= g.Length)
                    {
                        return false;
                    }

                    // A repeat count of 3 makes this flag serve four points: the current one and
                    // the next three.
                    repeat = g[at++];
                }
            }
            else
            {
                repeat--;
            }

            // Adds the x bytes, then the y bytes: 1 for a short value, 0 for an unchanged one,
            // otherwise 2. The short bit goes first because bits 16 and 32 mean "unchanged" only
            // without it. Flag 0x12 adds 1 + 2 = 3.
            coordinates += (flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2;
            coordinates += (flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2;
        }

        return at + coordinates <= g.Length;
    }
}

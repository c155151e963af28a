using System;
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// Walks the parts of a font file that the glyph rasteriser follows by the file's own offsets and
/// counts, before it is handed the bytes. The rasteriser reads through raw pointers and trusts every
/// offset, so a truncated or damaged file would make it read outside the array and bring the whole
/// process down; here every table, glyph outline, character map, kerning table and compact-outline
/// index it will touch is checked to lie inside the file (and composite glyphs to be free of loops),
/// and the first fault found is named.
/// </summary>
/// <remarks>
/// Only what the rasteriser reads is checked, in the way it reads it: glyph indices at or past
/// <c>GlyphCount</c> are never passed to it (<see cref="FontFace"/> maps them to the missing glyph).
/// Font collections are refused: only single fonts are read.
/// </remarks>
internal static class FontFileCheck
{
    private const int MaxCompositeDepth = 32;

    /// <summary>Null when the file is safe to hand over, with the number of glyphs that may be asked for; else the fault.</summary>
    public static string? Problem(ReadOnlySpan<byte> file, out int glyphCount)
    {
        glyphCount = 0;
        if (file.Length < 12)
        {
            return "too short for a font header";
        }

        uint version = U32(file, 0);
        if (version == 0x74746366)
        {
            return "a font collection, not a single font";
        }

        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            return "not a TrueType or OpenType font";
        }

        int tableCount = U16(file, 4);
        if (12L + (16L * tableCount) > file.Length)
        {
            return "the table directory runs past the end of the file";
        }

        Table cmap = default, head = default, hhea = default, hmtx = default, maxp = default;
        Table loca = default, glyf = default, kern = default, gpos = default, cff = default;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + (16 * i);
            string tag = Tag(file, record);
            long offset = U32(file, record + 8);
            long length = U32(file, record + 12);
            if (offset + length > file.Length)
            {
                return "table '" + tag + "' runs past the end of the file";
            }

            var table = new Table((int)offset, (uint)length, true);

            // The rasteriser takes the first table of a tag, so later duplicates are never read.
            switch (tag)
            {
                case "cmap": cmap = cmap.Present ? cmap : table; break;
                case "head": head = head.Present ? head : table; break;
                case "hhea": hhea = hhea.Present ? hhea : table; break;
                case "hmtx": hmtx = hmtx.Present ? hmtx : table; break;
                case "maxp": maxp = maxp.Present ? maxp : table; break;
                case "loca": loca = loca.Present ? loca : table; break;
                case "glyf": glyf = glyf.Present ? glyf : table; break;
                case "kern": kern = kern.Present ? kern : table; break;
                case "GPOS": gpos = gpos.Present ? gpos : table; break;
                case "CFF ": cff = cff.Present ? cff : table; break;
            }
        }

        if (!cmap.Present || !head.Present || !hhea.Present || !hmtx.Present)
        {
            return "a required table (cmap, head, hhea or hmtx) is missing";
        }

        if (head.Length < 54 || hhea.Length < 36 || (maxp.Present && maxp.Length < 6))
        {
            return "the head, hhea or maxp table is too short";
        }

        int unitsPerEm = U16(file, head.Offset + 18);
        if (unitsPerEm is < 16 or > 16384)
        {
            return "units per em " + unitsPerEm + " is outside 16..16384";
        }

        int glyphs = maxp.Present ? U16(file, maxp.Offset + 4) : 0xFFFF;
        if (glyphs == 0)
        {
            return "the font has no glyphs";
        }

        int longMetrics = U16(file, hhea.Offset + 34);
        long metricBytes = glyphs <= longMetrics ? 4L * glyphs : (4L * longMetrics) + (2L * (glyphs - longMetrics));
        if (longMetrics == 0 || metricBytes > hmtx.Length)
        {
            return "the hmtx table does not cover every glyph";
        }

        string? problem;
        if (glyf.Present)
        {
            if (!loca.Present)
            {
                return "the glyf table has no loca table";
            }

            problem = CheckGlyphs(file, glyf, loca, U16(file, head.Offset + 50), glyphs);
        }
        else if (cff.Present)
        {
            problem = CheckCompactOutlines(file.Slice(cff.Offset, (int)cff.Length), ref glyphs);
        }
        else
        {
            problem = "the font has neither glyf nor CFF outlines";
        }

        problem ??= CheckCharacterMap(file, cmap);
        problem ??= kern.Present ? CheckKern(file.Slice(kern.Offset, (int)kern.Length)) : null;
        problem ??= gpos.Present ? CheckPositioning(file.Slice(gpos.Offset, (int)gpos.Length)) : null;
        if (problem is null)
        {
            glyphCount = glyphs;
        }

        return problem;
    }

    private static string? CheckGlyphs(ReadOnlySpan<byte> file, Table glyf, Table loca, int locaFormat, int glyphs)
    {
        if (locaFormat > 1)
        {
            return "unknown loca format " + locaFormat;
        }

        int entry = locaFormat == 0 ? 2 : 4;
        if ((long)(glyphs + 1) * entry > loca.Length)
        {
            return "the loca table does not cover every glyph";
        }

        var starts = new long[glyphs + 1];
        for (int i = 0; i <= glyphs; i++)
        {
            int at = loca.Offset + (i * entry);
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

                    repeat = g[at++];
                }
            }
            else
            {
                repeat--;
            }

            coordinates += (flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2;
            coordinates += (flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2;
        }

        return at + coordinates <= g.Length;
    }

    private static string? CheckCharacterMap(ReadOnlySpan<byte> file, Table cmap)
    {
        ReadOnlySpan<byte> map = file.Slice(cmap.Offset, (int)cmap.Length);
        if (map.Length < 4)
        {
            return "the cmap table is too short";
        }

        int records = U16(map, 2);
        if (4L + (8L * records) > map.Length)
        {
            return "the cmap encoding records run past the table";
        }

        for (int i = 0; i < records; i++)
        {
            int platform = U16(map, 4 + (8 * i));
            int encoding = U16(map, 6 + (8 * i));
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
            {
                continue;
            }

            uint offset = U32(map, 8 + (8 * i));
            if (offset + 2L > map.Length || !SubtableFits(map, (int)offset))
            {
                return "the character map of platform " + platform + " encoding " + encoding + " is damaged";
            }
        }

        return null;
    }

    private static bool SubtableFits(ReadOnlySpan<byte> map, int at)
    {
        long room = map.Length - at;
        switch (U16(map, at))
        {
            case 0:
                return room >= 4 && U16(map, at + 2) <= room;
            case 6:
                return room >= 10 && 10L + (2L * U16(map, at + 8)) <= room;
            case 12:
            case 13:
                return room >= 16 && 16L + (12L * U32(map, at + 12)) <= room;
            case 4:
                return SegmentMapFits(map.Slice(at));
            default:
                // Other formats are not read (no glyph is found through them).
                return true;
        }
    }

    /// <summary>Follows the segment search with the table's own search fields, taking every branch, and every glyph-array range.</summary>
    private static bool SegmentMapFits(ReadOnlySpan<byte> t)
    {
        if (t.Length < 14)
        {
            return false;
        }

        int segments = U16(t, 6) >> 1;
        if (segments == 0 || 16L + (8L * segments) > t.Length)
        {
            return false;
        }

        // The search reads end codes at endCount + offset for offsets it builds from the search fields.
        const int endCount = 14;
        long last = endCount + (2L * (segments - 1));
        int searchRange = U16(t, 8) >> 1;
        int selector = U16(t, 10);
        long search = endCount + (2L * (U16(t, 12) >> 1));
        if (search > last)
        {
            return false;
        }

        search -= 2;
        for (int i = 0; i < selector && searchRange > 0; i++)
        {
            searchRange >>= 1;
            if (search + (2L * searchRange) > last)
            {
                return false;
            }

            search += 2L * searchRange;
        }

        if (search + 2 > last)
        {
            return false;
        }

        for (int item = 0; item < segments; item++)
        {
            int end = U16(t, endCount + (2 * item));
            int start = U16(t, endCount + (2 * segments) + 2 + (2 * item));
            int rangeAt = endCount + (6 * segments) + 2 + (2 * item);
            int rangeOffset = U16(t, rangeAt);
            if (rangeOffset != 0 && end >= start && (long)rangeAt + rangeOffset + (2L * (end - start)) + 2 > t.Length)
            {
                return false;
            }
        }

        return true;
    }

    private static string? CheckKern(ReadOnlySpan<byte> kern)
    {
        const string fault = "the kern table is damaged";
        if (kern.Length < 4 || U16(kern, 2) < 1)
        {
            return kern.Length < 4 ? fault : null;
        }

        if (kern.Length < 12)
        {
            return fault;
        }

        return U16(kern, 8) == 1 && 18L + (6L * U16(kern, 10)) > kern.Length ? fault : null;
    }

    /// <summary>The pair-adjustment lookups of the positioning table, the only part the rasteriser reads.</summary>
    private static string? CheckPositioning(ReadOnlySpan<byte> gpos)
    {
        const string fault = "the GPOS table is damaged";
        if (gpos.Length < 4)
        {
            return fault;
        }

        // Only version 1.0 is read.
        if (U16(gpos, 0) != 1 || U16(gpos, 2) != 0)
        {
            return null;
        }

        if (gpos.Length < 10)
        {
            return fault;
        }

        int list = U16(gpos, 8);
        if (!Fits(gpos, list, 2) || !Fits(gpos, list + 2, 2L * U16(gpos, list)))
        {
            return fault;
        }

        int lookups = U16(gpos, list);
        for (int i = 0; i < lookups; i++)
        {
            int lookup = list + U16(gpos, list + 2 + (2 * i));
            if (!Fits(gpos, lookup, 6))
            {
                return fault;
            }

            if (U16(gpos, lookup) != 2)
            {
                continue;
            }

            if (!Fits(gpos, lookup + 6, 2L * U16(gpos, lookup + 4)))
            {
                return fault;
            }

            int subtables = U16(gpos, lookup + 4);
            for (int s = 0; s < subtables; s++)
            {
                if (!PairSubtableFits(gpos, lookup + U16(gpos, lookup + 6 + (2 * s))))
                {
                    return fault;
                }
            }
        }

        return null;
    }

    private static bool PairSubtableFits(ReadOnlySpan<byte> gpos, int table)
    {
        if (!Fits(gpos, table, 4))
        {
            return false;
        }

        int lastCovered = LastCoverageIndex(gpos, table + U16(gpos, table + 2));
        if (lastCovered == -2)
        {
            return false;
        }

        int format = U16(gpos, table);
        if (lastCovered < 0 || format is not (1 or 2))
        {
            return true;
        }

        if (!Fits(gpos, table, format == 1 ? 10 : 16))
        {
            return false;
        }

        if (U16(gpos, table + 4) != 4 || U16(gpos, table + 6) != 0)
        {
            return true;
        }

        if (format == 2)
        {
            return ClassDefinitionFits(gpos, table + U16(gpos, table + 8))
                && ClassDefinitionFits(gpos, table + U16(gpos, table + 10))
                && Fits(gpos, table + 16, 2L * U16(gpos, table + 12) * U16(gpos, table + 14));
        }

        // Every covered index has its pair-set offset and count read, before the index is checked against the set count.
        int pairSets = U16(gpos, table + 8);
        if (!Fits(gpos, table + 10, 2L * (lastCovered + 1)))
        {
            return false;
        }

        for (int c = 0; c <= lastCovered; c++)
        {
            int set = table + U16(gpos, table + 10 + (2 * c));
            if (!Fits(gpos, set, 2) || (c < pairSets && !Fits(gpos, set + 2, 4L * U16(gpos, set))))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The highest index the coverage table can answer, -1 when it answers none, -2 when it is damaged.</summary>
    private static int LastCoverageIndex(ReadOnlySpan<byte> gpos, int coverage)
    {
        if (!Fits(gpos, coverage, 2))
        {
            return -2;
        }

        int format = U16(gpos, coverage);
        if (format is not (1 or 2))
        {
            return -1;
        }

        if (!Fits(gpos, coverage, 4))
        {
            return -2;
        }

        int count = U16(gpos, coverage + 2);
        if (format == 1)
        {
            return Fits(gpos, coverage + 4, 2L * count) ? count - 1 : -2;
        }

        if (!Fits(gpos, coverage + 4, 6L * count))
        {
            return -2;
        }

        int highest = -1;
        for (int i = 0; i < count; i++)
        {
            int range = coverage + 4 + (6 * i);
            int start = U16(gpos, range);
            int end = U16(gpos, range + 2);
            if (end >= start)
            {
                highest = Math.Max(highest, U16(gpos, range + 4) + end - start);
            }
        }

        return highest;
    }

    private static bool ClassDefinitionFits(ReadOnlySpan<byte> gpos, int table)
    {
        if (!Fits(gpos, table, 2))
        {
            return false;
        }

        return U16(gpos, table) switch
        {
            1 => Fits(gpos, table, 6) && Fits(gpos, table + 6, 2L * U16(gpos, table + 4)),
            2 => Fits(gpos, table, 4) && Fits(gpos, table + 4, 6L * U16(gpos, table + 2)),
            _ => true,
        };
    }

    /// <summary>
    /// The compact (CFF) outlines: the header, the name, top-dictionary, string and global-subroutine
    /// indices, and the charstring, font-dictionary and subroutine indices and the font-dictionary
    /// selector the top dictionary points at, each inside the table.
    /// </summary>
    private static string? CheckCompactOutlines(ReadOnlySpan<byte> cff, ref int glyphs)
    {
        const string fault = "the CFF outlines are damaged";
        if (cff.Length < 4)
        {
            return fault;
        }

        long at = cff[2];
        long topIndex = 0;
        for (int i = 0; i < 4; i++)
        {
            if (i == 1)
            {
                topIndex = at;
            }

            at = IndexEnd(cff, at);
            if (at < 0)
            {
                return fault;
            }
        }

        if (!IndexElement(cff, topIndex, 0, out int topStart, out int topLength))
        {
            return fault;
        }

        ReadOnlySpan<byte> top = cff.Slice(topStart, topLength);
        long charStrings = DictInt(top, 17, 0);
        long fontDicts = DictInt(top, 0x100 | 36, 0);
        long selector = DictInt(top, 0x100 | 37, 0);
        if (charStrings == 0 || !PrivateFits(cff, top))
        {
            return charStrings == 0 ? "the CFF outlines have no charstrings" : fault;
        }

        if (IndexEnd(cff, charStrings) < 0)
        {
            return fault;
        }

        glyphs = Math.Min(glyphs, U16(cff, (int)charStrings));
        if (glyphs == 0)
        {
            return "the font has no glyphs";
        }

        if (fontDicts != 0)
        {
            if (selector <= 0 || selector >= cff.Length || IndexEnd(cff, fontDicts) < 0)
            {
                return fault;
            }

            int count = U16(cff, (int)fontDicts);
            for (int i = 0; i < count; i++)
            {
                if (!IndexElement(cff, fontDicts, i, out int start, out int length) || !PrivateFits(cff, cff.Slice(start, length)))
                {
                    return fault;
                }
            }

            int format = cff[(int)selector];
            long size = format == 0 ? 1L + glyphs : format == 3 ? (selector + 3 > cff.Length ? long.MaxValue : 5L + (3L * U16(cff, (int)selector + 1))) : 1;
            if (selector + size > cff.Length)
            {
                return fault;
            }
        }

        return null;
    }

    /// <summary>The private dictionary a font dictionary names, and its local subroutine index, lie inside the table.</summary>
    private static bool PrivateFits(ReadOnlySpan<byte> cff, ReadOnlySpan<byte> dict)
    {
        long size = DictInt(dict, 18, 0);
        long offset = DictInt(dict, 18, 1);
        if (size == 0 || offset == 0)
        {
            return true;
        }

        if (offset < 0 || size < 0 || offset + size > cff.Length)
        {
            return false;
        }

        long subrs = DictInt(cff.Slice((int)offset, (int)size), 19, 0);
        return subrs == 0 || IndexEnd(cff, offset + subrs) >= 0;
    }

    /// <summary>Where the index at <paramref name="at"/> ends, or -1 when it does not lie inside the table.</summary>
    private static long IndexEnd(ReadOnlySpan<byte> cff, long at)
    {
        if (at < 0 || at + 2 > cff.Length)
        {
            return -1;
        }

        int count = U16(cff, (int)at);
        if (count == 0)
        {
            return at + 2;
        }

        if (at + 3 > cff.Length)
        {
            return -1;
        }

        int size = cff[(int)at + 2];
        long offsets = at + 3;
        if (size is < 1 or > 4 || offsets + ((long)size * (count + 1)) > cff.Length)
        {
            return -1;
        }

        long dataStart = offsets + ((long)size * (count + 1)) - 1;
        long previous = 1;
        for (int i = 0; i <= count; i++)
        {
            long offset = Offset(cff, (int)(offsets + ((long)size * i)), size);
            if (offset < previous || dataStart + offset > cff.Length)
            {
                return -1;
            }

            previous = offset;
        }

        return dataStart + previous;
    }

    private static bool IndexElement(ReadOnlySpan<byte> cff, long at, int element, out int start, out int length)
    {
        start = length = 0;
        if (IndexEnd(cff, at) < 0 || element >= U16(cff, (int)at))
        {
            return false;
        }

        int count = U16(cff, (int)at);
        int size = cff[(int)at + 2];
        long offsets = at + 3;
        long dataStart = offsets + ((long)size * (count + 1)) - 1;
        long first = Offset(cff, (int)(offsets + ((long)size * element)), size);
        long next = Offset(cff, (int)(offsets + ((long)size * (element + 1))), size);
        start = (int)(dataStart + first);
        length = (int)(next - first);
        return true;
    }

    private static long Offset(ReadOnlySpan<byte> cff, int at, int size)
    {
        long value = 0;
        for (int i = 0; i < size; i++)
        {
            value = (value << 8) | cff[at + i];
        }

        return value;
    }

    /// <summary>Operand <paramref name="which"/> of the first entry of <paramref name="key"/> in a dictionary, read as the rasteriser reads it; 0 when absent.</summary>
    private static long DictInt(ReadOnlySpan<byte> dict, int key, int which)
    {
        int at = 0;
        while (at < dict.Length)
        {
            int operands = at;
            while (at < dict.Length && dict[at] >= 28)
            {
                at = SkipOperand(dict, at);
            }

            int end = at;
            int op = at < dict.Length ? dict[at++] : 0;
            if (op == 12)
            {
                op = 0x100 | (at < dict.Length ? dict[at++] : 0);
            }

            if (op == key)
            {
                int p = operands;
                for (int i = 0; i < which && p < end; i++)
                {
                    p = SkipOperand(dict, p);
                }

                return p < end ? (int)ReadInt(dict, p) : 0;
            }
        }

        return 0;
    }

    private static int SkipOperand(ReadOnlySpan<byte> dict, int at)
    {
        int b0 = dict[at];
        if (b0 == 30)
        {
            at++;
            while (at < dict.Length)
            {
                int v = dict[at++];
                if ((v & 0xF) == 0xF || (v >> 4) == 0xF)
                {
                    break;
                }
            }

            return at;
        }

        int skip = b0 switch { 28 => 3, 29 => 5, >= 247 and <= 254 => 2, _ => 1 };
        return Math.Min(at + skip, dict.Length);
    }

    private static uint ReadInt(ReadOnlySpan<byte> dict, int at)
    {
        int b0 = ByteAt(dict, at);
        int b1 = ByteAt(dict, at + 1);
        return b0 switch
        {
            >= 32 and <= 246 => (uint)(b0 - 139),
            >= 247 and <= 250 => (uint)(((b0 - 247) * 256) + b1 + 108),
            >= 251 and <= 254 => (uint)(-((b0 - 251) * 256) - b1 - 108),
            28 => (uint)((b1 << 8) | ByteAt(dict, at + 2)),
            29 => (uint)((b1 << 24) | (ByteAt(dict, at + 2) << 16) | (ByteAt(dict, at + 3) << 8) | ByteAt(dict, at + 4)),
            _ => 0,
        };
    }

    // Past the end reads as 0, as the rasteriser's buffer reads do.
    private static int ByteAt(ReadOnlySpan<byte> data, int at) => at < data.Length ? data[at] : 0;

    private static bool Fits(ReadOnlySpan<byte> table, long at, long count) => at >= 0 && count >= 0 && at + count <= table.Length;

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));

    private static string Tag(ReadOnlySpan<byte> data, int at) =>
        string.Create(4, data.Slice(at, 4).ToArray(), static (chars, bytes) =>
        {
            for (int i = 0; i < 4; i++)
            {
                chars[i] = bytes[i] is >= 0x20 and < 0x7F ? (char)bytes[i] : '?';
            }
        });

    private readonly record struct Table(int Offset, uint Length, bool Present);
}

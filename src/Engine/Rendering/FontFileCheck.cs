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
internal static partial class FontFileCheck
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

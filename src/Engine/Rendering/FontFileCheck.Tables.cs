/*
 * Bounds the lookups made through the cmap, kern and GPOS tables. Each of the three Check methods
 * returns null or a message, and the helpers below them answer for one subtable. CheckCharacterMap
 * goes through SubtableFits to SegmentMapFits for format 4; CheckPositioning goes through
 * PairSubtableFits, which needs LastCoverageIndex to know how many pair sets can be reached.
 * Formats and lookup types outside the handled ones are accepted without being followed. The tests
 * run in reading order: a count is read only after its own bytes are known to be there.
 */
using System;
using System.Buffers.Binary;

namespace Engine.Rendering;

// The character map, kerning and pair-positioning tables: every offset they hold stays inside them.
internal static partial class FontFileCheck
{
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
            // Only platform 0, and platform 3 with encoding 1 or 10, are checked; a bad offset in
            // another record does not fail the font.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
            {
                continue;
            }

            // The sum is a long, so an offset near the top of uint cannot wrap round, and one that
            // passes fits the cast to int.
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
        // Room runs to the end of the whole cmap table, not to the end the subtable states for
        // itself. The caller has already checked the two format bytes.
        long room = map.Length - at;
        switch (U16(map, at))
        {
            case 0:
                return room >= 4 && U16(map, at + 2) <= room;
            case 6:
                return room >= 10 && 10L + (2L * U16(map, at + 8)) <= room;
            case 12:
            case 13:
                // The group count is 32 bits wide, so the product is taken as a long. Two groups
                // need 16 + 24 = 40 bytes.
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
        // Four arrays of 2 bytes per segment, 14 bytes before them and 2 of padding after the end
        // codes: 3 segments need 40 bytes.
        if (segments == 0 || 16L + (8L * segments) > t.Length)
        {
            return false;
        }

        // The search reads end codes at endCount + offset for offsets it builds from the search fields.
        const int endCount = 14;
        // Offset of the last end code. With 3 segments it is 18; search fields of 4, 1 and 2 then
        // give a range of 2, one step and a first probe at 16.
        long last = endCount + (2L * (segments - 1));
        int searchRange = U16(t, 8) >> 1;
        int selector = U16(t, 10);
        long search = endCount + (2L * (U16(t, 12) >> 1));
        if (search > last)
        {
            return false;
        }

        // Steps back one entry, to be undone by the + 2 after the loop. Moving up at each halving
        // gives the highest offset any outcome of the comparisons can reach. In the example search
        // goes 14, 16, and the final read is at 18, just within last.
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
            // A range offset counts from its own position. With rangeAt 40, offset 10 and
            // characters 65 to 90, the last entry is at 40 + 10 + 50 = 100, so 102 bytes are
            // needed. Zero means no glyph array is used.
            if (rangeOffset != 0 && end >= start && (long)rangeAt + rangeOffset + (2L * (end - start)) + 2 > t.Length)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Looks at the first subtable only. A table that declares no subtables passes, and so does a
    /// first subtable whose field at 8 is not 1.
    /// </summary>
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

        // Pairs take 6 bytes each after 18 bytes of headers, so 100 pairs need 618.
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

            // Type 2 is pair adjustment; lookups of other types are passed over.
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

        // The coverage offset counts from the subtable. Damage (-2) is told apart from an empty
        // answer (-1), because a subtable that covers nothing is accepted without reading further.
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

        // Only pairs with a lone x advance on the first glyph (4) and nothing on the second (0)
        // are followed; the record sizes below hold for that combination alone.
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
        // Sized by the coverage table and not by pairSets. With lastCovered 4 and pairSets 3, five
        // offsets are needed; sets 0 to 2 are checked with their 4-byte records, sets 3 and 4 only
        // for their count.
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
            // A glyph's coverage index is its place in the list, so the highest is count - 1, and
            // an empty list gives -1.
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
                // A range numbers its glyphs upwards from its own first index: start 20, end 25
                // and first index 3 reach 8. Ranges that end before they start cover nothing and
                // are left out.
                highest = Math.Max(highest, U16(gpos, range + 4) + end - start);
            }
        }

        return highest;
    }

    /// <summary>
    /// Format 1 holds one 2-byte class per glyph after 6 bytes, format 2 holds 6-byte ranges after
    /// 4. Another format passes once its format field fits.
    /// </summary>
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
}

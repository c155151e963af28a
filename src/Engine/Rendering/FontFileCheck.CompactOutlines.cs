/*
 * Walks the compact outline table along its own offsets and returns a message for the first fault
 * met, or null when none is found. CheckCompactOutlines steps over the four leading indexes with
 * IndexEnd, takes the top dictionary out of the second with IndexElement, and follows the offsets
 * DictInt reads from it. PrivateFits follows the private data of the top dictionary and of the
 * font dictionaries in the same way. Nothing is kept between calls; the one side result is the
 * glyph count, passed by ref and possibly lowered.
 */
using System;
using System.Buffers.Binary;

namespace Engine.Rendering;

// The compact outline table: its indexes, dictionaries and private data stay inside the file.
internal static partial class FontFileCheck
{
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

        // Byte 2 of the header is the header's own size, which is where the first index starts.
        long at = cff[2];
        long topIndex = 0;
        for (int i = 0; i < 4; i++)
        {
            if (i == 1)
            {
                topIndex = at;
            }

            // An index starts where the one before it ends, so topIndex has to be noted before
            // this step moves past the second one.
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
        // A key with 0x100 stands for a two-byte operator, 12 and then the low byte, just as
        // DictInt builds it. Zero means absent, which is a fault for the charstrings but not for
        // the font dictionaries.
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

        // The selector check below and the caller get the smaller count: 300 glyphs passed in and
        // 250 charstrings give 250. An index with no entries passes IndexEnd, so zero has to be
        // refused separately.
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

            // Format 0 is the format byte plus one byte per glyph; format 3 is 5 bytes plus 3 per
            // range, so 2 ranges take 11.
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
        // One entry holds both numbers, size first and offset second. When either is zero, or the
        // entry is absent, there is no private data to follow and the dictionary passes.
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

        // The subroutine offset counts from the start of the private dictionary, not of the table.
        // IndexEnd refuses a negative sum.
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

        // Stored offsets count from 1, so dataStart is the byte before the data. With at 10, two
        // entries and the one-byte offsets 1, 4 and 6, the offsets lie at 13 to 15, dataStart is
        // 15, the data fills 16 to 20 and the result is 21.
        long dataStart = offsets + ((long)size * (count + 1)) - 1;
        long previous = 1;
        for (int i = 0; i <= count; i++)
        {
            // There is one offset more than there are entries, the last marking the end. Offsets
            // may repeat (an empty entry) but not fall, which IndexElement needs for a length that
            // is not negative.
            long offset = Offset(cff, (int)(offsets + ((long)size * i)), size);
            if (offset < previous || dataStart + offset > cff.Length)
            {
                return -1;
            }

            previous = offset;
        }

        return dataStart + previous;
    }

    /// <summary>
    /// Validates the whole index first, so both offsets can then be read without further tests. In
    /// the example in IndexEnd, element 1 starts at 15 + 4 = 19 and is 6 - 4 = 2 bytes long.
    /// </summary>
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

    /// <summary>
    /// Reads a big-endian number of 1 to 4 bytes; it is a long because four bytes can exceed the
    /// range of int.
    /// </summary>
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
            // A dictionary that ends right after its operands yields operator 0, which matches
            // none of the keys asked for here.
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

    /// <summary>
    /// Returns the position after one operand, held to the dictionary's end when the operand is cut
    /// short. A real number (30) has no fixed length: it runs up to and including the first byte
    /// with a nibble of 15.
    /// </summary>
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

    /// <summary>
    /// Negative values travel as wrapped uints, and the cast to int in DictInt restores them: bytes
    /// 251, 0 give -108, while 247, 0 give 108. A real number reads as 0.
    /// </summary>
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
}

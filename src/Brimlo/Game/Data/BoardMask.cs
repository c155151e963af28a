using System.Numerics;

namespace Quv.Game;

/// <summary>
/// Board-wide bit masks (bit x * 8 + y for cell [x, y]): the fast form of the fit and line tests.
/// Column x is the byte at x * 8; row y is every eighth bit from y.
/// </summary>
internal static class BoardMask
{
    public const ulong Row0 = 0x0101010101010101UL;
    public const ulong Column0 = 0xFFUL;

    public static ulong Column(int x) => Column0 << (x * Brimlo.MapSize);

    public static ulong Row(int y) => Row0 << y;

    /// <summary>Columns <paramref name="first"/> to <paramref name="last"/> (clamped to the board); none when last is below first.</summary>
    public static ulong Columns(int first, int last)
    {
        first = System.Math.Max(first, 0);
        last = System.Math.Min(last, Brimlo.MapSize - 1);
        if (last < first)
        {
            return 0;
        }

        ulong upTo = last == Brimlo.MapSize - 1 ? ulong.MaxValue : (1UL << ((last + 1) * Brimlo.MapSize)) - 1;
        return upTo & ~((1UL << (first * Brimlo.MapSize)) - 1);
    }

    /// <summary>Rows <paramref name="first"/> to <paramref name="last"/> (clamped to the board); none when last is below first.</summary>
    public static ulong Rows(int first, int last)
    {
        first = System.Math.Max(first, 0);
        last = System.Math.Min(last, Brimlo.MapSize - 1);
        if (last < first)
        {
            return 0;
        }

        ulong byteMask = ((1UL << (last + 1)) - 1) & ~((1UL << first) - 1);
        return byteMask * Row0;
    }

    /// <summary>The eight columns (bytes) ORed onto the lowest: bit y set when some column has row y.</summary>
    public static ulong FoldColumns(ulong cells)
    {
        ulong y = cells | (cells >> 32);
        y |= y >> 16;
        y |= y >> 8;
        return y & Column0;
    }

    /// <summary>Cells of an integer matrix whose value is 0 or more.</summary>
    public static ulong OfMatrix(int[,] matrix)
    {
        ulong mask = 0;
        int bit = 0;
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++, bit++)
            {
                if (matrix[x, y] >= 0)
                {
                    mask |= 1UL << bit;
                }
            }
        }

        return mask;
    }

    /// <summary>Bit c * 8 set for every full column c: each byte folded onto its lowest bit.</summary>
    public static ulong FullColumns(ulong full)
    {
        ulong x = full & (full >> 4);
        x &= x >> 2;
        x &= x >> 1;
        return x & Row0;
    }

    /// <summary>Bit r set (r 0 to 7) for every full row r: the eight bytes folded onto the lowest.</summary>
    public static ulong FullRows(ulong full)
    {
        ulong y = full & (full >> 32);
        y &= y >> 16;
        y &= y >> 8;
        return y & Column0;
    }

    /// <summary>The number of full columns and rows.</summary>
    public static int CountLines(ulong full) => BitOperations.PopCount(FullColumns(full)) + BitOperations.PopCount(FullRows(full));

    /// <summary>The cells of every full column and row of <paramref name="full"/>, and the number of such lines.</summary>
    public static ulong CompleteLines(ulong full, out int lineCount)
    {
        ulong columns = FullColumns(full);
        ulong rows = FullRows(full);
        lineCount = BitOperations.PopCount(columns) + BitOperations.PopCount(rows);
        return (columns * Column0) | (rows * Row0);
    }

    /// <summary>The number of marked cells over all full lines; a mark where a full row crosses a full column counts twice.</summary>
    public static int CountInLines(ulong full, ulong marks)
    {
        ulong columnCells = FullColumns(full) * Column0;
        ulong rowCells = FullRows(full) * Row0;
        return BitOperations.PopCount(marks & columnCells) + BitOperations.PopCount(marks & rowCells);
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quv.Game;

/// <summary>
/// A shape's filled cells as 64-bit board masks, computed once per shape matrix: the mask anchored at
/// the board origin, the board cells it covers from each of the 64 origins, and the origins from which
/// every filled cell stays on the board. Board cell [x, y] is bit x * 8 + y, so the origin (px, py) is
/// bit px * 8 + py and origins in bit order are px outer, py inner.
/// </summary>
internal sealed class ShapeMask
{
    // Inline in the object, so the fit test reads it without following another reference.
    private Origins64 _covered;

    private ShapeMask(int[,] matrix, ulong bits)
    {
        Matrix = matrix;
        Bits = bits;
        MaxI = MaxIOf(bits);
        MaxJ = MaxJOf(bits);
        Origins = OriginsOf(bits);
        for (int px = 0; px < Brimlo.MapSize; px++)
        {
            for (int py = 0; py < Brimlo.MapSize; py++)
            {
                _covered[(px * Brimlo.MapSize) + py] = Cover(bits, px, py);
            }
        }
    }

    /// <summary>The matrix these masks were read from (a shape whose matrix is replaced needs new masks).</summary>
    public int[,] Matrix { get; }

    /// <summary>The filled cells with the origin on board cell (0, 0).</summary>
    public ulong Bits { get; }

    /// <summary>The largest filled offset along x; -1 for a shape without cells.</summary>
    public int MaxI { get; }

    /// <summary>The largest filled offset along y; -1 for a shape without cells.</summary>
    public int MaxJ { get; }

    /// <summary>The origins from which every filled cell lands on the board (all 64 for a shape without cells).</summary>
    public ulong Origins { get; }

    public int Count => BitOperations.PopCount(Bits);

    public static ShapeMask Of(int[,] matrix) => new(matrix, BitsOf(matrix));

    /// <summary>The filled cells of the matrix's first 5 x 5 values (value 0 or more), anchored at board cell (0, 0).</summary>
    public static ulong BitsOf(int[,] matrix)
    {
        ulong bits = 0;
        int sizeI = System.Math.Min(Brimlo.ShapeSize, matrix.GetLength(0));
        int sizeJ = System.Math.Min(Brimlo.ShapeSize, matrix.GetLength(1));
        for (int i = 0; i < sizeI; i++)
        {
            for (int j = 0; j < sizeJ; j++)
            {
                if (matrix[i, j] >= 0)
                {
                    bits |= 1UL << ((i * Brimlo.MapSize) + j);
                }
            }
        }

        return bits;
    }

    /// <summary>
    /// Whether every filled cell lands on a free board cell with the origin on (px, py). An origin off
    /// the board visits no cell, so only a shape without cells fits there.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool FitsAt(ulong occupied, int px, int py)
    {
        if (((uint)px | (uint)py) >= Brimlo.MapSize)
        {
            return Bits == 0;
        }

        // 0 <= origin < 64 here, the table's length: read without a second range check.
        int origin = (px * Brimlo.MapSize) + py;
        return ((Origins >> origin) & 1UL) != 0
            && (occupied & Unsafe.Add(ref Unsafe.As<Origins64, ulong>(ref _covered), origin)) == 0;
    }

    /// <summary>The board cells covered with the origin on (px, py); cells off the board are dropped.</summary>
    public ulong CoveredAt(int px, int py)
        => (uint)px < Brimlo.MapSize && (uint)py < Brimlo.MapSize ? _covered[(px * Brimlo.MapSize) + py] : 0UL;

    /// <summary>The board cells covered from an origin given as its bit (0 to 63).</summary>
    public ulong CoveredAt(int origin) => _covered[origin];

    /// <summary>
    /// Every origin from which the shape fits: one shift-and per filled cell over the free cells, so the
    /// cost follows the shape's size, not the number of origins.
    /// </summary>
    public ulong FitOrigins(ulong occupied)
    {
        ulong free = ~occupied;
        ulong origins = Origins;
        for (ulong rest = Bits; rest != 0 && origins != 0; rest &= rest - 1)
        {
            origins &= free >> BitOperations.TrailingZeroCount(rest);
        }

        return origins;
    }

    /// <summary>Whether the shape fits at some origin of the board.</summary>
    public bool FitsAnywhere(ulong occupied) => FitOrigins(occupied) != 0;

    /// <summary>The origins from which every cell of <paramref name="bits"/> lands on the board.</summary>
    public static ulong OriginsOf(ulong bits)
        => BoardMask.Columns(0, Brimlo.MapSize - 1 - MaxIOf(bits)) & BoardMask.Rows(0, Brimlo.MapSize - 1 - MaxJOf(bits));

    /// <summary><see cref="FitsAt(ulong, int, int)"/> for cells given as bits, without the per-origin table.</summary>
    public static bool FitsAt(ulong bits, ulong occupied, int px, int py)
    {
        if ((uint)px >= Brimlo.MapSize || (uint)py >= Brimlo.MapSize)
        {
            return bits == 0;
        }

        return ((OriginsOf(bits) >> ((px * Brimlo.MapSize) + py)) & 1UL) != 0 && (occupied & (bits << ((px * Brimlo.MapSize) + py))) == 0;
    }

    /// <summary><see cref="FitOrigins(ulong)"/> for cells given as bits.</summary>
    public static ulong FitOrigins(ulong bits, ulong occupied)
    {
        ulong free = ~occupied;
        ulong origins = OriginsOf(bits);
        for (ulong rest = bits; rest != 0 && origins != 0; rest &= rest - 1)
        {
            origins &= free >> BitOperations.TrailingZeroCount(rest);
        }

        return origins;
    }

    /// <summary>The board cells that <paramref name="bits"/> covers with the origin on (px, py); cells off the board are dropped.</summary>
    public static ulong Cover(ulong bits, int px, int py)
    {
        if ((uint)px >= Brimlo.MapSize || (uint)py >= Brimlo.MapSize)
        {
            return 0;
        }

        ulong covered = 0;
        for (ulong rest = bits; rest != 0; rest &= rest - 1)
        {
            int bit = BitOperations.TrailingZeroCount(rest);
            int x = (bit / Brimlo.MapSize) + px;
            int y = (bit % Brimlo.MapSize) + py;
            if (x < Brimlo.MapSize && y < Brimlo.MapSize)
            {
                covered |= 1UL << ((x * Brimlo.MapSize) + y);
            }
        }

        return covered;
    }

    private static int MaxIOf(ulong bits) => bits == 0 ? -1 : (63 - BitOperations.LeadingZeroCount(bits)) / Brimlo.MapSize;

    private static int MaxJOf(ulong bits) => bits == 0 ? -1 : 63 - BitOperations.LeadingZeroCount(BoardMask.FoldColumns(bits));

    /// <summary>One mask per origin, 64 of them.</summary>
    [InlineArray(Brimlo.MapSize * Brimlo.MapSize)]
    private struct Origins64
    {
        private ulong _first;
    }
}

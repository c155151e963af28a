using System.Numerics;

namespace Quv.Game;

/// <summary>
/// A shape's filled cells as one 64-bit board mask anchored at the board origin, with the largest
/// filled matrix offsets on each axis. Board cell [x, y] is bit x * 8 + y, so a shape put at (px, py)
/// is the mask shifted by px * 8 + py, valid as long as its extent stays on the board.
/// </summary>
internal readonly struct ShapeMask
{
    public readonly ulong Bits;
    public readonly int MaxI;
    public readonly int MaxJ;

    private ShapeMask(ulong bits, int maxI, int maxJ)
    {
        Bits = bits;
        MaxI = maxI;
        MaxJ = maxJ;
    }

    public static ShapeMask Of(int[,] matrix)
    {
        ulong bits = 0;
        int maxI = -1;
        int maxJ = -1;
        int size = System.Math.Min(Brimlo.ShapeSize, matrix.GetLength(0));
        int sizeJ = System.Math.Min(Brimlo.ShapeSize, matrix.GetLength(1));
        for (int i = 0; i < size; i++)
        {
            for (int j = 0; j < sizeJ; j++)
            {
                if (matrix[i, j] >= 0)
                {
                    bits |= 1UL << ((i * Brimlo.MapSize) + j);
                    if (i > maxI)
                    {
                        maxI = i;
                    }

                    if (j > maxJ)
                    {
                        maxJ = j;
                    }
                }
            }
        }

        return new ShapeMask(bits, maxI, maxJ);
    }

    public int Count => BitOperations.PopCount(Bits);

    /// <summary>Whether every filled cell lands on a free board cell with the origin on (px, py).</summary>
    public bool FitsAt(ulong occupied, int px, int py)
    {
        if (px + MaxI >= Brimlo.MapSize || py + MaxJ >= Brimlo.MapSize)
        {
            // Some filled cell would leave the board; only a shape with no cells fits anyway.
            return Bits == 0;
        }

        return (occupied & (Bits << ((px * Brimlo.MapSize) + py))) == 0;
    }

    /// <summary>The board cells covered with the origin on (px, py); cells off the board are dropped.</summary>
    public ulong CoveredAt(int px, int py)
    {
        if (px + MaxI < Brimlo.MapSize && py + MaxJ < Brimlo.MapSize)
        {
            return Bits << ((px * Brimlo.MapSize) + py);
        }

        ulong covered = 0;
        ulong rest = Bits;
        while (rest != 0)
        {
            int bit = BitOperations.TrailingZeroCount(rest);
            rest &= rest - 1;
            int x = (bit / Brimlo.MapSize) + px;
            int y = (bit % Brimlo.MapSize) + py;
            if (x < Brimlo.MapSize && y < Brimlo.MapSize)
            {
                covered |= 1UL << ((x * Brimlo.MapSize) + y);
            }
        }

        return covered;
    }
}

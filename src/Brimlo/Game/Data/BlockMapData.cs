using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Quv.Game;

/// <summary>The board of a game: its mode, target and 8 x 8 cells ([x, y], cell [x, y] knowing its x and y).</summary>
/// <remarks>
/// The board keeps its cells as live 64-bit masks (bit x * 8 + y): the cells holding a block and the
/// cells holding a collectible. Every cell tells its board when it changes, so the masks follow the
/// records by construction. A new <see cref="Slot"/> array (a restore puts one in) is taken up, and its
/// cells made the board's, at the next read of a mask; a cell record put into the array in place of
/// another is not seen until then, so cells are changed, not replaced (<see cref="Copy"/> replaces
/// them and takes them up itself). A cell belongs to one board at a time.
/// </remarks>
public partial class BlockMapData
{
    public BlockGameMode GameMode;
    public BlockTargetMode TargetMode;
    public int TargetScore;
    public bool EnableProp;
    public BlockSlotData[,] Slot = new BlockSlotData[Brimlo.MapSize, Brimlo.MapSize];
    public List<BlockTargetCollectData> TargetCollect = new();

    private BlockSlotData[,]? _tracked;
    private ulong _occupied;
    private ulong _marks;

    /// <summary>Cells holding a block (colour 0 or more): what a shape cannot be put on.</summary>
    internal ulong Occupied
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (!ReferenceEquals(_tracked, Slot))
            {
                Track();
            }

            return _occupied;
        }
    }

    /// <summary>Cells holding a collectible.</summary>
    internal ulong Marks
    {
        get
        {
            if (!ReferenceEquals(_tracked, Slot))
            {
                Track();
            }

            return _marks;
        }
    }

    /// <summary>Cells that are full (a block or a collectible): what completes a line.</summary>
    internal ulong Full
    {
        get
        {
            if (!ReferenceEquals(_tracked, Slot))
            {
                Track();
            }

            return _occupied | _marks;
        }
    }

    /// <summary>Called by a cell of this board (bit x * 8 + y) whose colour or collectible changed.</summary>
    internal void Refresh(int bit, BlockSlotData cell)
    {
        ulong mask = 1UL << bit;
        _occupied = cell.ColorIndex >= 0 ? _occupied | mask : _occupied & ~mask;
        _marks = cell.CollectionIndex >= 0 ? _marks | mask : _marks & ~mask;
    }

    /// <summary>Makes the cells of <see cref="Slot"/> this board's and reads the masks from them; a missing cell counts as empty.</summary>
    private void Track()
    {
        Release();
        BlockSlotData[,] slots = Slot;
        ulong occupied = 0;
        ulong marks = 0;
        if (slots is not null && slots.GetLength(0) == Brimlo.MapSize && slots.GetLength(1) == Brimlo.MapSize)
        {
            int bit = 0;
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                for (int y = 0; y < Brimlo.MapSize; y++, bit++)
                {
                    BlockSlotData? cell = slots[x, y];
                    if (cell is null)
                    {
                        continue;
                    }

                    cell.Attach(this, bit);
                    if (cell.ColorIndex >= 0)
                    {
                        occupied |= 1UL << bit;
                    }

                    if (cell.CollectionIndex >= 0)
                    {
                        marks |= 1UL << bit;
                    }
                }
            }
        }

        _tracked = slots;
        _occupied = occupied;
        _marks = marks;
    }

    /// <summary>Frees the cells of the array taken up last, so a cell that left the board no longer moves its masks.</summary>
    private void Release()
    {
        if (_tracked is null)
        {
            return;
        }

        foreach (BlockSlotData? cell in _tracked)
        {
            if (cell is not null && ReferenceEquals(cell.Board, this))
            {
                cell.Attach(null, 0);
            }
        }

        _tracked = null;
    }
}

using Engine;

namespace Quv.Game;

/// <summary>One move of the hammer: a block falls from <see cref="From"/> to <see cref="To"/> (board cells).</summary>
public class BlockMoveData
{
    public Vector2Int From;
    public Vector2Int To;

    public BlockMoveData()
    {
    }

    public BlockMoveData(Vector2Int from, Vector2Int to)
    {
        From = from;
        To = to;
    }
}

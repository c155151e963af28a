using System;
using System.Collections.Generic;

namespace Quv.Game;

/// <summary>
/// One row of a difficulty table: from difficulty score <see cref="Score"/> on, the rules of row
/// <see cref="Rank"/> of the same table apply.
/// </summary>
[Serializable]
public class BlockLogicScoreRankData
{
    /// <summary>Index, in the same table, of the row whose rules apply.</summary>
    public int Rank;

    /// <summary>Lower bound of the difficulty score.</summary>
    public int Score;

    /// <summary>How many of one shape may be in the tray at once.</summary>
    public int AllowSame = 1;
    public BlockLogicExecuteeMode ExecuteMode;
    public List<BlockLogicShapeData> List = new();
}

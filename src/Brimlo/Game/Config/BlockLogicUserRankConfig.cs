using System;
using System.Collections.Generic;

namespace Quv.Game;

/// <summary>The difficulty tables by player record; <see cref="DefaultRank"/> picks the record used.</summary>
[Serializable]
public class BlockLogicUserRankConfig : BaseConfig
{
    public int DefaultRank;
    public List<BlockLogicUserRankData> DataList = new();
}

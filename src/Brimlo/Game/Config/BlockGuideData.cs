using System;
using Engine;

namespace Quv.Game;

/// <summary>One tutorial step: its board (with one preset) and the cell where the preset must be dropped.</summary>
[Serializable]
public class BlockGuideData
{
    public BlockMapConfig MapConfig = new();
    public Vector2Int TargetPos;
}

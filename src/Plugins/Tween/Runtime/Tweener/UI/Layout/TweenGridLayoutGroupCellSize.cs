using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The cell size of a grid layout.</summary>
[Serializable]
[Tweener("Cell Size", "UI Layout", 0)]
public class TweenGridLayoutGroupCellSize : TweenValueVector2<GridLayoutGroup>
{
    public override Vector2 Value
    {
        get => Target!.CellSize;
        set => Target!.CellSize = value;
    }
}

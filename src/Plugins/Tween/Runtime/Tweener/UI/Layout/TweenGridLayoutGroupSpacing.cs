/*
 * Holds no copy of the spacing: Value goes directly to the target, both axes in one assignment.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The spacing of a grid layout.</summary>
[Serializable]
[Tweener("Spacing", "UI Layout", 0)]
public class TweenGridLayoutGroupSpacing : TweenValueVector2<GridLayoutGroup>
{
    public override Vector2 Value
    {
        get => Target!.Spacing;
        set => Target!.Spacing = value;
    }
}

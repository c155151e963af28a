/*
 * Spacing here is a single float, unlike the grid's Vector2, and Value passes it directly to the
 * target.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The spacing of a vertical layout.</summary>
[Serializable]
[Tweener("Spacing", "UI Layout", 0)]
public class TweenVerticalLayoutGroupSpacing : TweenValueFloat<VerticalLayoutGroup>
{
    public override float Value
    {
        get => Target!.Spacing;
        set => Target!.Spacing = value;
    }
}

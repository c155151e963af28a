/*
 * Passes the tweened colour, alpha included, straight to and from the target Text's Color.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text's colour.</summary>
[Serializable]
[Tweener("Color", "UI Text", 0)]
public class TweenTextColor : TweenValueColor<Text>
{
    public override Color Value
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }
}

/*
 * Passes the tweened colour, alpha included, straight to and from the target Image's Color.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>An image's colour.</summary>
[Serializable]
[Tweener("Color", "UI", 0)]
public class TweenImageColor : TweenValueColor<Image>
{
    public override Color Value
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }
}

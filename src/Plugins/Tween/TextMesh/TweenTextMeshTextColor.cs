/*
 * Exposes the target's whole Color, alpha included, as the value that TweenValueColor animates;
 * Target must be set first.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text-mesh text's colour.</summary>
[Serializable]
[Tweener("Color", "Text Mesh", 0)]
public class TweenTextMeshTextColor : TweenValueColor<TextMeshText>
{
    public override Color Value
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }
}

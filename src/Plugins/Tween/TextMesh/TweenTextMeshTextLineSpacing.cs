/*
 * Exposes the target's LineSpacing as the float that TweenValueFloat animates.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text-mesh text's line spacing.</summary>
[Serializable]
[Tweener("Line Spacing", "Text Mesh", 0)]
public class TweenTextMeshTextLineSpacing : TweenValueFloat<TextMeshText>
{
    /// <summary>
    /// Reading or writing throws when Target is null.
    /// </summary>
    public override float Value
    {
        get => Target!.LineSpacing;
        set => Target!.LineSpacing = value;
    }
}

/*
 * Exposes the target's WordSpacing as the float that TweenValueFloat animates.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text-mesh text's word spacing.</summary>
[Serializable]
[Tweener("Word Spacing", "Text Mesh", 0)]
public class TweenTextMeshTextWordSpacing : TweenValueFloat<TextMeshText>
{
    /// <summary>
    /// Both accessors go straight to Target, which must not be null.
    /// </summary>
    public override float Value
    {
        get => Target!.WordSpacing;
        set => Target!.WordSpacing = value;
    }
}

/*
 * Exposes the target's ParagraphSpacing as the float that TweenValueFloat animates.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text-mesh text's paragraph spacing.</summary>
[Serializable]
[Tweener("Paragraph Spacing", "Text Mesh", 0)]
public class TweenTextMeshTextParagraphSpacing : TweenValueFloat<TextMeshText>
{
    /// <summary>
    /// Needs Target to be set, since neither accessor checks for null.
    /// </summary>
    public override float Value
    {
        get => Target!.ParagraphSpacing;
        set => Target!.ParagraphSpacing = value;
    }
}

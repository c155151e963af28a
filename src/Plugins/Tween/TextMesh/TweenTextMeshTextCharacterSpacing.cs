/*
 * Exposes the target's CharacterSpacing as the float that TweenValueFloat animates.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text-mesh text's character spacing.</summary>
[Serializable]
[Tweener("Character Spacing", "Text Mesh", 0)]
public class TweenTextMeshTextCharacterSpacing : TweenValueFloat<TextMeshText>
{
    /// <summary>
    /// Target must be set before either accessor runs.
    /// </summary>
    public override float Value
    {
        get => Target!.CharacterSpacing;
        set => Target!.CharacterSpacing = value;
    }
}

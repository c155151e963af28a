using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A text-mesh text's font size (a float).</summary>
[Serializable]
[Tweener("Font Size", "Text Mesh", 0)]
public class TweenTextMeshTextFontSize : TweenValueFloat<TextMeshText>
{
    public override float Value
    {
        get => Target!.FontSize;
        set => Target!.FontSize = value;
    }
}

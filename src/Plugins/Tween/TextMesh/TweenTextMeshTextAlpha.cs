using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The alpha of a text-mesh text's colour; red, green and blue are written back as read.</summary>
[Serializable]
[Tweener("Alpha", "Text Mesh", 0)]
public class TweenTextMeshTextAlpha : TweenValueFloat<TextMeshText>
{
    public override float Value
    {
        get => Target!.Color.A;
        set
        {
            Color color = Target!.Color;
            Target.Color = new Color(color.R, color.G, color.B, value);
        }
    }
}

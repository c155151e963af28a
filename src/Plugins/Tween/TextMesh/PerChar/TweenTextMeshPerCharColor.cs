using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Tints a text-mesh text character by character: the effect colour of each character's factor (the gradient, or the ends with the factor clamped) overlaid on its vertex colours.</summary>
[Serializable]
[Tweener("Per-Char Color", "Text Mesh", 101)]
public class TweenTextMeshPerCharColor : TweenPerCharColorEffect<TextMeshText>, ITextMeshCharacterModifier
{
    public TextMeshPerCharEffectData EffectData = new TextMeshPerCharEffectData();

    internal override IPerCharEffectBinding<TextMeshText> Binding => EffectData;

    public bool ChangeGeometry => false;

    public bool ChangeColor => true;

    public void ModifyGeometry(int characterIndex, Vector3[] vertices, float progress)
    {
    }

    public void ModifyColor(int characterIndex, Color32[] colors, float progress)
    {
        int first = 4 * EffectData.GetStartIndex(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        Color effect = PerCharEffect.EffectColor(ColorMode, Gradient, SampleFrom(), SampleTo(), f);
        for (int i = first; i < first + 4; i++)
        {
            colors[i] = PerCharEffect.Overlay(colors[i], effect, Overlay);
        }
    }
}

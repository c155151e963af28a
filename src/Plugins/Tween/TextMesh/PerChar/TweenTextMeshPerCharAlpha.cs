/*
 * Writes an interpolated alpha into the four vertex colours of one character per call, while
 * EffectData supplies the character order and the timing.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Fades a text-mesh text character by character: each character's vertices keep their colour and take the alpha of its own factor.</summary>
[Serializable]
[Tweener("Per-Char Alpha", "Text Mesh", 100)]
public class TweenTextMeshPerCharAlpha : TweenPerCharFloatEffect<TextMeshText>, ITextMeshCharacterModifier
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
        // GetStartIndex comes before GetFactor because it refreshes the timing when the visible
        // count has changed; character 5 starts at vertex 20.
        int first = 4 * EffectData.GetStartIndex(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        float from = SampleFrom();
        // From 0.2 to 1 with f 0.5 gives 0.6.
        float alpha = from + ((SampleTo() - from) * f);
        for (int i = first; i < first + 4; i++)
        {
            colors[i] = PerCharEffect.WithAlpha(colors[i], alpha);
        }
    }
}

using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Fades a UI text character by character: each character's vertices keep their colour and take the alpha of its own factor.</summary>
[Serializable]
[Tweener("Per-Char Alpha", "UI Text", 100)]
public class TweenPerCharAlpha : TweenPerCharFloatEffect<Text>, ITextCharacterModifier
{
    public TextPerCharEffectData EffectData = new TextPerCharEffectData();

    internal override IPerCharEffectBinding<Text> Binding => EffectData;

    public void Modify(int characterIndex, Span<UIVertex> vertices)
    {
        (int _, float progress) = EffectData.GetIndexAndProgress(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        float from = SampleFrom();
        float alpha = from + ((SampleTo() - from) * f);
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Color = PerCharEffect.WithAlpha(vertices[i].Color, alpha);
        }
    }
}

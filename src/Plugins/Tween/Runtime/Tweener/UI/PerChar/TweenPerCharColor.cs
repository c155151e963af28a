using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Tints a UI text character by character: the effect colour of each character's factor (the gradient, or the ends with the factor clamped) overlaid on its vertex colours.</summary>
[Serializable]
[Tweener("Per-Char Color", "UI Text", 101)]
public class TweenPerCharColor : TweenPerCharColorEffect<Text>, ITextCharacterModifier
{
    public TextPerCharEffectData EffectData = new TextPerCharEffectData();

    internal override IPerCharEffectBinding<Text> Binding => EffectData;

    public void Modify(int characterIndex, Span<UIVertex> vertices)
    {
        (int _, float progress) = EffectData.GetIndexAndProgress(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        Color effect = PerCharEffect.EffectColor(ColorMode, Gradient, SampleFrom(), SampleTo(), f);
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Color = PerCharEffect.Overlay(vertices[i].Color, effect, Overlay);
        }
    }
}

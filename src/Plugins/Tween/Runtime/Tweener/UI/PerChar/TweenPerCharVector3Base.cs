using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Base of the per-character position effects of a UI text: a subclass moves the character's positions by its value (the ends interpolated, unclamped, by its factor).</summary>
[Serializable]
public abstract class TweenPerCharVector3Base : TweenPerCharVector3Effect<Text>, ITextCharacterModifier
{
    public TextPerCharEffectData EffectData = new TextPerCharEffectData();

    internal override IPerCharEffectBinding<Text> Binding => EffectData;

    public void Modify(int characterIndex, Span<UIVertex> vertices)
    {
        (int _, float progress) = EffectData.GetIndexAndProgress(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        ModifyQuad(vertices, PerCharEffect.Lerp(SampleFrom(), SampleTo(), f));
    }

    /// <summary>Changes the quad's positions by the character's value.</summary>
    protected abstract void ModifyQuad(Span<UIVertex> vertices, Vector3 value);
}

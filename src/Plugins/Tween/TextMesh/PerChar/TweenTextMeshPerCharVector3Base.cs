using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Base of the per-character position effects of a text-mesh text: a subclass moves the character's positions by its value (the ends interpolated, unclamped, by its factor).</summary>
[Serializable]
public abstract class TweenTextMeshPerCharVector3Base : TweenPerCharVector3Effect<TextMeshText>, ITextMeshCharacterModifier
{
    public TextMeshPerCharEffectData EffectData = new TextMeshPerCharEffectData();

    internal override IPerCharEffectBinding<TextMeshText> Binding => EffectData;

    public bool ChangeGeometry => true;

    public bool ChangeColor => false;

    public void ModifyGeometry(int characterIndex, Vector3[] vertices, float progress)
    {
        int first = 4 * EffectData.GetStartIndex(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        ModifyQuad(vertices.AsSpan(first, 4), PerCharEffect.Lerp(SampleFrom(), SampleTo(), f));
    }

    public void ModifyColor(int characterIndex, Color32[] colors, float progress)
    {
    }

    /// <summary>Changes the four positions of the character by its value.</summary>
    protected abstract void ModifyQuad(Span<Vector3> positions, Vector3 value);
}

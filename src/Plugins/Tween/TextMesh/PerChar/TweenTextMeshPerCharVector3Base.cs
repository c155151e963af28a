using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// Base of the per-character position effects of a text-mesh text: the value of each character is the ends
/// interpolated (unclamped) by its own factor, and a subclass moves the character's positions by it.
/// </summary>
[Serializable]
public abstract class TweenTextMeshPerCharVector3Base : TweenValueVector3<TextMeshText>, ITextMeshCharacterModifier
{
    public TextMeshPerCharEffectData EffectData = new TextMeshPerCharEffectData();

    private Vector3 _value;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportIndependentAxis => false;

    /// <summary>The tweener's own value; the effect never writes its target through it.</summary>
    public override Vector3 Value
    {
        get => _value;
        set => _value = value;
    }

    public TextMeshText? GetTarget => Target;

    public override void PrepareSample()
    {
        base.PrepareSample();
        if (Animation != null)
        {
            EffectData.Cache(Animation, Target, this);
        }
    }

    /// <summary>Nothing is written here: the text's handler applies the current factor every frame.</summary>
    public override void Sample(float factor) => EffectData.EnsureBound(Animation, Target, this);

    /// <summary>The animation stopped: the effect leaves the text, which is drawn as it is once no effect is left.</summary>
    public override void StopSample()
    {
        base.StopSample();
        EffectData.Remove(Animation, Target, this);
    }

    public override void OnRemoved()
    {
        base.OnRemoved();
        EffectData.Remove(Animation, Target, this);
    }

    public override void Reset()
    {
        base.Reset();
        EffectData.Reset();
    }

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

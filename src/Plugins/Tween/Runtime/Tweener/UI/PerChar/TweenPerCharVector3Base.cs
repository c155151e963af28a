using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// Base of the per-character position effects of a UI text: the value of each character is the ends
/// interpolated (unclamped) by its own factor, and a subclass moves the character's positions by it.
/// </summary>
[Serializable]
public abstract class TweenPerCharVector3Base : TweenValueVector3<Text>, ITextCharacterModifier
{
    public TextPerCharEffectData EffectData = new TextPerCharEffectData();

    private Vector3 _value;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportIndependentAxis => false;

    /// <summary>The tweener's own value; the effect never writes its target through it.</summary>
    public override Vector3 Value
    {
        get => _value;
        set => _value = value;
    }

    public Text? GetTarget => Target;

    public override void PrepareSample()
    {
        base.PrepareSample();
        if (Animation != null)
        {
            EffectData.Cache(Animation, Target, this);
        }
    }

    /// <summary>Nothing is written here; the text is asked to rebuild, and its handler applies the current factor.</summary>
    public override void Sample(float factor)
    {
        EffectData.EnsureBound(Animation, Target, this);
        EffectData.SetDirty();
    }

    public override void SetDirty()
    {
        base.SetDirty();
        EffectData.SetDirty();
    }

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

    public void Modify(int characterIndex, Span<UIVertex> vertices)
    {
        (int _, float progress) = EffectData.GetIndexAndProgress(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        ModifyQuad(vertices, PerCharEffect.Lerp(SampleFrom(), SampleTo(), f));
    }

    /// <summary>Changes the quad's positions by the character's value.</summary>
    protected abstract void ModifyQuad(Span<UIVertex> vertices, Vector3 value);
}

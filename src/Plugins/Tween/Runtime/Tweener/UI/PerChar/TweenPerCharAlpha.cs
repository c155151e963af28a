using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Fades a UI text character by character: each character's vertices keep their colour and take the alpha of its own factor.</summary>
[Serializable]
[Tweener("Per-Char Alpha", "UI Text", 100)]
public class TweenPerCharAlpha : TweenValueFloat<Text>, ITextCharacterModifier
{
    public TextPerCharEffectData EffectData = new TextPerCharEffectData();

    private float _value;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportIndependentAxis => false;

    /// <summary>The tweener's own value; the effect never writes its target through it.</summary>
    public override float Value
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
        float from = SampleFrom();
        float alpha = from + ((SampleTo() - from) * f);
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Color = PerCharEffect.WithAlpha(vertices[i].Color, alpha);
        }
    }
}

using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Tints a UI text character by character: the effect colour of each character's factor (the gradient, or the ends with the factor clamped) overlaid on its vertex colours.</summary>
[Serializable]
[Tweener("Per-Char Color", "UI Text", 101)]
public class TweenPerCharColor : TweenValueColor<Text>, ITextCharacterModifier
{
    public ColorOverlayMode Overlay;

    public TextPerCharEffectData EffectData = new TextPerCharEffectData();

    private Color _value;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportIndependentAxis => false;

    /// <summary>The tweener's own value; the effect never writes its target through it.</summary>
    public override Color Value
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
        Overlay = ColorOverlayMode.Multiply;
    }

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

using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Tints a text-mesh text character by character: the effect colour of each character's factor (the gradient, or the ends with the factor clamped) overlaid on its vertex colours.</summary>
[Serializable]
[Tweener("Per-Char Color", "Text Mesh", 101)]
public class TweenTextMeshPerCharColor : TweenValueColor<TextMeshText>, ITextMeshCharacterModifier
{
    public ColorOverlayMode Overlay;

    public TextMeshPerCharEffectData EffectData = new TextMeshPerCharEffectData();

    private Color _value;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportIndependentAxis => false;

    /// <summary>The tweener's own value; the effect never writes its target through it.</summary>
    public override Color Value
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
        Overlay = ColorOverlayMode.Multiply;
    }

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

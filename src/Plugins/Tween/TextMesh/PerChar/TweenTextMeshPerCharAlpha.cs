using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Fades a text-mesh text character by character: each character's vertices keep their colour and take the alpha of its own factor.</summary>
[Serializable]
[Tweener("Per-Char Alpha", "Text Mesh", 100)]
public class TweenTextMeshPerCharAlpha : TweenValueFloat<TextMeshText>, ITextMeshCharacterModifier
{
    public TextMeshPerCharEffectData EffectData = new TextMeshPerCharEffectData();

    private float _value;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportIndependentAxis => false;

    /// <summary>The tweener's own value; the effect never writes its target through it.</summary>
    public override float Value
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

    public bool ChangeGeometry => false;

    public bool ChangeColor => true;

    public void ModifyGeometry(int characterIndex, Vector3[] vertices, float progress)
    {
    }

    public void ModifyColor(int characterIndex, Color32[] colors, float progress)
    {
        int first = 4 * EffectData.GetStartIndex(characterIndex);
        float f = EffectData.GetFactor(progress, Factor);
        float from = SampleFrom();
        float alpha = from + ((SampleTo() - from) * f);
        for (int i = first; i < first + 4; i++)
        {
            colors[i] = PerCharEffect.WithAlpha(colors[i], alpha);
        }
    }
}

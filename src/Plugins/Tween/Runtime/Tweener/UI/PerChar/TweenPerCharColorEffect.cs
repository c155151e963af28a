// Written by tools/FamilyGen from PerCharEffect.cs.template and this effect's row in PerCharEffectFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// Base of the per-character colour effects of both text kinds: the overlay mode and the effect colour of a character's factor. Such an effect writes nothing to its target when sampled: it
/// binds itself to the text's handler when the animation prepares (and again on the first sample of
/// a replay after a stop took it off), and the handler applies its current factor to each character.
/// When the animation stops the effect leaves the text.
/// </summary>
[Serializable]
public abstract class TweenPerCharColorEffect<TText> : TweenValueColor<TText>
    where TText : Graphic
{
    public ColorOverlayMode Overlay;

    private Color _value;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportIndependentAxis => false;

    /// <summary>The tweener's own value; the effect never writes its target through it.</summary>
    public override Color Value
    {
        get => _value;
        set => _value = value;
    }

    public TText? GetTarget => Target;

    /// <summary>The timing and binding object of the concrete effect.</summary>
    internal abstract IPerCharEffectBinding<TText> Binding { get; }

    public override void PrepareSample()
    {
        base.PrepareSample();
        if (Animation != null)
        {
            Binding.Bind(Animation, Target, this);
        }
    }

    /// <summary>Nothing is written here; the text is asked to show the current factor.</summary>
    public override void Sample(float factor)
    {
        Binding.EnsureBound(Animation, Target, this);
        Binding.Refresh();
    }

    public override void SetDirty()
    {
        base.SetDirty();
        Binding.Refresh();
    }

    /// <summary>The animation stopped: the effect leaves the text, which is drawn as it is once no effect is left.</summary>
    public override void StopSample()
    {
        base.StopSample();
        Binding.Release(Animation, Target, this);
    }

    public override void OnRemoved()
    {
        base.OnRemoved();
        Binding.Release(Animation, Target, this);
    }

    public override void Reset()
    {
        base.Reset();
        Binding.ResetTiming();
        Overlay = ColorOverlayMode.Multiply;
    }
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A note on an animation's timeline: it carries a text and changes nothing when sampled.</summary>
[Serializable]
[Tweener("Remark", "Misc", 0)]
public class TweenRemark : TweenValueFloat<EngineObject>
{
    public string? Remark;

    // Kept across resets: only the note is cleared.
    private float _value;

    public override bool SupportTarget => false;

    public override bool SupportFromTo => false;

    public override bool SupportSetCurrentValue => false;

    public override float Value
    {
        get => _value;
        set => _value = value;
    }

    public override void Sample(float factor)
    {
    }

    public override void Reset()
    {
        base.Reset();
        Remark = null;
    }
}

/*
 * Drives a chorus filter's dry mix straight on the target, with clamping declared at both ends and
 * the limits taken from the base.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A chorus filter's dry mix.</summary>
[Serializable]
[Tweener("Dry Mix", "Audio", 0)]
public class TweenAudioChorusFilterDryMix : TweenValueFloat<AudioChorusFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.DryMix;
        set => Target!.DryMix = value;
    }
}

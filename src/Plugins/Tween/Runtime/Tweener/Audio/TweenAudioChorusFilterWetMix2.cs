/*
 * Drives only the second of a chorus filter's three wet mixes, directly on the target, with both
 * ends declared clamped to inherited limits.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A chorus filter's second wet mix.</summary>
[Serializable]
[Tweener("Wet Mix 2", "Audio", 0)]
public class TweenAudioChorusFilterWetMix2 : TweenValueFloat<AudioChorusFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.WetMix2;
        set => Target!.WetMix2 = value;
    }
}

/*
 * Drives only the third of a chorus filter's three wet mixes, directly on the target, with both
 * ends declared clamped to inherited limits.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A chorus filter's third wet mix.</summary>
[Serializable]
[Tweener("Wet Mix 3", "Audio", 0)]
public class TweenAudioChorusFilterWetMix3 : TweenValueFloat<AudioChorusFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.WetMix3;
        set => Target!.WetMix3 = value;
    }
}

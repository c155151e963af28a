/*
 * Drives only the first of a chorus filter's three wet mixes, directly on the target, with both
 * ends declared clamped to inherited limits.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A chorus filter's first wet mix.</summary>
[Serializable]
[Tweener("Wet Mix 1", "Audio", 0)]
public class TweenAudioChorusFilterWetMix1 : TweenValueFloat<AudioChorusFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.WetMix1;
        set => Target!.WetMix1 = value;
    }
}

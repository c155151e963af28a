/*
 * Passes an echo filter's wet mix to and from the target uncached, declaring both ends clamped but
 * leaving the limits as inherited.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An echo filter's wet mix.</summary>
[Serializable]
[Tweener("Wet Mix", "Audio", 0)]
public class TweenAudioEchoFilterWetMix : TweenValueFloat<AudioEchoFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.WetMix;
        set => Target!.WetMix = value;
    }
}

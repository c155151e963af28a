/*
 * Reads and writes an echo filter's decay ratio on the target itself, with both ends declared
 * clamped and the limits left as inherited.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An echo filter's decay ratio.</summary>
[Serializable]
[Tweener("Decay Ratio", "Audio", 0)]
public class TweenAudioEchoFilterDecayRatio : TweenValueFloat<AudioEchoFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.DecayRatio;
        set => Target!.DecayRatio = value;
    }
}

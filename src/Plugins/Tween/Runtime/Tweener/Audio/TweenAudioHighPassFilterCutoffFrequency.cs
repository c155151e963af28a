/*
 * Reads and writes a high-pass filter's cutoff directly on the target and declares both ends
 * clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A high-pass filter's cutoff frequency.</summary>
[Serializable]
[Tweener("Cutoff Frequency", "Audio", 0)]
public class TweenAudioHighPassFilterCutoffFrequency : TweenValueFloat<AudioHighPassFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    /// <summary>
    /// The floor is 10 rather than 0, so a fade down to zero would leave the range.
    /// </summary>
    public override float MinValue => 10f;

    public override float MaxValue => 22000f;

    public override float Value
    {
        get => Target!.CutoffFrequency;
        set => Target!.CutoffFrequency = value;
    }
}

/*
 * Reads and writes a high-pass filter's resonance Q directly on the target and declares both ends
 * clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A high-pass filter's resonance Q.</summary>
[Serializable]
[Tweener("Highpass Resonance Q", "Audio", 0)]
public class TweenAudioHighPassFilterHighpassResonanceQ : TweenValueFloat<AudioHighPassFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    /// <summary>
    /// The range of 1 to 10 matches the one declared for the low-pass filter's Q.
    /// </summary>
    public override float MinValue => 1f;

    public override float MaxValue => 10f;

    public override float Value
    {
        get => Target!.HighpassResonanceQ;
        set => Target!.HighpassResonanceQ = value;
    }
}

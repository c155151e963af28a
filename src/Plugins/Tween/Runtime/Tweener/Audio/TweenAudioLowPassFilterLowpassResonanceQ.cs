/*
 * Reads and writes a low-pass filter's resonance Q directly on the target and declares both ends
 * clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A low-pass filter's resonance Q.</summary>
[Serializable]
[Tweener("Lowpass Resonance Q", "Audio", 0)]
public class TweenAudioLowPassFilterLowpassResonanceQ : TweenValueFloat<AudioLowPassFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    /// <summary>
    /// The lowest Q in range is 1, so 0 is not a neutral setting here.
    /// </summary>
    public override float MinValue => 1f;

    public override float MaxValue => 10f;

    public override float Value
    {
        get => Target!.LowpassResonanceQ;
        set => Target!.LowpassResonanceQ = value;
    }
}

/*
 * Reads and writes a chorus filter's delay directly on the target, keeping no copy, and declares
 * both ends clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A chorus filter's delay.</summary>
[Serializable]
[Tweener("Delay", "Audio", 0)]
public class TweenAudioChorusFilterDelay : TweenValueFloat<AudioChorusFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    /// <summary>
    /// The lower limit lies above zero, so 0 is outside the range.
    /// </summary>
    public override float MinValue => 0.1f;

    public override float MaxValue => 100f;

    public override float Value
    {
        get => Target!.Delay;
        set => Target!.Delay = value;
    }
}

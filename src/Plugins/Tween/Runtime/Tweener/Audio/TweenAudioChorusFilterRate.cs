/*
 * Reads and writes a chorus filter's rate directly on the target and declares both ends clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A chorus filter's rate.</summary>
[Serializable]
[Tweener("Rate", "Audio", 0)]
public class TweenAudioChorusFilterRate : TweenValueFloat<AudioChorusFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float MinValue => 0f;

    /// <summary>
    /// Together with the minimum this gives 0 to 20, so a rate of zero is allowed.
    /// </summary>
    public override float MaxValue => 20f;

    public override float Value
    {
        get => Target!.Rate;
        set => Target!.Rate = value;
    }
}

/*
 * Passes a chorus filter's depth to and from the target uncached, declaring both ends clamped but
 * leaving the limits as inherited.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A chorus filter's depth.</summary>
[Serializable]
[Tweener("Depth", "Audio", 0)]
public class TweenAudioChorusFilterDepth : TweenValueFloat<AudioChorusFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.Depth;
        set => Target!.Depth = value;
    }
}

/*
 * Reads and writes an audio source's priority directly on the target, with both ends declared
 * clamped to 0 and 256.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An audio source's priority, in whole numbers.</summary>
[Serializable]
[Tweener("Priority", "Audio", 0)]
public class TweenAudioSourcePriority : TweenValueInteger<AudioSource>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override int MinValue => 0;

    public override int MaxValue => 256;

    /// <summary>
    /// Typed int to match the integer base, so no fraction reaches the source.
    /// </summary>
    public override int Value
    {
        get => Target!.Priority;
        set => Target!.Priority = value;
    }
}

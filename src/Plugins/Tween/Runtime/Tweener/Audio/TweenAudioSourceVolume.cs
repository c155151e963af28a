/*
 * Reads and writes an audio source's own volume on the target, not a mixer group's, declaring both
 * ends clamped to inherited limits.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An audio source's volume.</summary>
[Serializable]
[Tweener("Volume", "Audio", 0)]
public class TweenAudioSourceVolume : TweenValueFloat<AudioSource>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.Volume;
        set => Target!.Volume = value;
    }
}

/*
 * Reads and writes an audio source's spatial blend directly on the target, leaving clamp flags and
 * limits as inherited.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An audio source's spatial blend.</summary>
[Serializable]
[Tweener("Spatial Blend", "Audio", 0)]
public class TweenAudioSourceSpatialBlend : TweenValueFloat<AudioSource>
{
    public override float Value
    {
        get => Target!.SpatialBlend;
        set => Target!.SpatialBlend = value;
    }
}

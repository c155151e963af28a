/*
 * Reads and writes an audio source's reverb zone mix directly on the target and declares both ends
 * clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An audio source's reverb zone mix.</summary>
[Serializable]
[Tweener(" Reverb Zone Mix", "Audio", 0)]
public class TweenAudioSourceReverbZoneMix : TweenValueFloat<AudioSource>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float MinValue => 0f;

    /// <summary>
    /// The upper limit is slightly above 1, so this mix is not a plain 0 to 1 fraction.
    /// </summary>
    public override float MaxValue => 1.1f;

    public override float Value
    {
        get => Target!.ReverbZoneMix;
        set => Target!.ReverbZoneMix = value;
    }
}

/*
 * Moves an audio source's stereo pan directly on the target, with both ends declared clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An audio source's stereo pan.</summary>
[Serializable]
[Tweener("Stereo Pan", "Audio", 0)]
public class TweenAudioSourceStereoPan : TweenValueFloat<AudioSource>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float MinValue => -1f;

    public override float MaxValue => 1f;

    /// <summary>
    /// The source's property is called PanStereo; its range is centred on 0, with -1 and 1 as the
    /// ends.
    /// </summary>
    public override float Value
    {
        get => Target!.PanStereo;
        set => Target!.PanStereo = value;
    }
}

using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An audio source's pitch (the declared limits are not applied when sampling).</summary>
[Serializable]
[Tweener("Pitch", "Audio", 0)]
public class TweenAudioSourcePitch : TweenValueFloat<AudioSource>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float MinValue => -3f;

    public override float MaxValue => 3f;

    public override float Value
    {
        get => Target!.Pitch;
        set => Target!.Pitch = value;
    }
}

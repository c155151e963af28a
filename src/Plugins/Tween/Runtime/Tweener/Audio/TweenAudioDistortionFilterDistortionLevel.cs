/*
 * Reads and writes a distortion filter's level on the target itself, so no copy can go stale; both
 * clamps are declared with inherited limits.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>A distortion filter's level.</summary>
[Serializable]
[Tweener("Distortion Level", "Audio", 0)]
public class TweenAudioDistortionFilterDistortionLevel : TweenValueFloat<AudioDistortionFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.DistortionLevel;
        set => Target!.DistortionLevel = value;
    }
}

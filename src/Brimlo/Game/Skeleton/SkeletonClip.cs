using System;

namespace Quv.Game;

/// <summary>One named clip of a <see cref="SkeletonController"/>: the animation to play, on which track, looped or not.</summary>
[Serializable]
public class SkeletonClip
{
    public int TrackIndex;

    /// <summary>The name the clip is played by; the animation name when left empty.</summary>
    public string Key = string.Empty;
    public string AnimationName = string.Empty;
    public bool Loop;

    /// <summary>A designer value kept with the clip; playing the clip does not wait for it.</summary>
    public float Delay;
}

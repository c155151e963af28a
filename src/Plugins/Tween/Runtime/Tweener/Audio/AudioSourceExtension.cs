/*
 * Lets an audio source start tweens of its playback settings. Every call hands its arguments
 * unchanged to the matching Zolmo overload and returns the tween that comes back, so limits and
 * start values are dealt with there. A call without from starts at the source's current value, and
 * one with from ignores that value.
 */
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>Starts tweens from the audio source; each method calls the builder of the same name without the leading Tween.</summary>
public static class AudioSourceExtension
{
    public static TweenAudioSourcePitch TweenPitch(this AudioSource source, float to, float duration) => Zolmo.Pitch(source, to, duration);

    /// <summary>
    /// Leaving out the duration still compiles: two floats are taken as to and duration by the
    /// shorter overload.
    /// </summary>
    public static TweenAudioSourcePitch TweenPitch(this AudioSource source, float from, float to, float duration) => Zolmo.Pitch(source, from, to, duration);

    public static TweenAudioSourceReverbZoneMix TweenReverbZoneMix(this AudioSource source, float to, float duration) => Zolmo.ReverbZoneMix(source, to, duration);

    public static TweenAudioSourceReverbZoneMix TweenReverbZoneMix(this AudioSource source, float from, float to, float duration) => Zolmo.ReverbZoneMix(source, from, to, duration);

    public static TweenAudioSourceSpatialBlend TweenSpatialBlend(this AudioSource source, float to, float duration) => Zolmo.SpatialBlend(source, to, duration);

    public static TweenAudioSourceSpatialBlend TweenSpatialBlend(this AudioSource source, float from, float to, float duration) => Zolmo.SpatialBlend(source, from, to, duration);

    /// <summary>
    /// The tween behind this writes the source's PanStereo property, with a declared range of -1 to
    /// 1.
    /// </summary>
    public static TweenAudioSourceStereoPan TweenStereoPan(this AudioSource source, float to, float duration) => Zolmo.StereoPan(source, to, duration);

    public static TweenAudioSourceStereoPan TweenStereoPan(this AudioSource source, float from, float to, float duration) => Zolmo.StereoPan(source, from, to, duration);

    public static TweenAudioSourceVolume TweenVolume(this AudioSource source, float to, float duration) => Zolmo.Volume(source, to, duration);

    public static TweenAudioSourceVolume TweenVolume(this AudioSource source, float from, float to, float duration) => Zolmo.Volume(source, from, to, duration);

    /// <summary>
    /// Priority is a whole number, so to is an int while the duration stays a float.
    /// </summary>
    public static TweenAudioSourcePriority TweenPriority(this AudioSource source, int to, float duration) => Zolmo.Priority(source, to, duration);

    public static TweenAudioSourcePriority TweenPriority(this AudioSource source, int from, int to, float duration) => Zolmo.Priority(source, from, to, duration);
}

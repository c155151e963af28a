/*
 * Lets an audio mixer start tweens of a named exposed parameter or of a group's volume. Both kinds
 * forward to Zolmo, which stores the name on the tween before playing it.
 */
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>Starts tweens of a mixer's exposed parameters and group volumes; each method calls the builder of the same name without the leading Tween.</summary>
public static class AudioMixerExtension
{
    /// <summary>
    /// The value is written in the parameter's own unit, with no conversion.
    /// </summary>
    public static TweenAudioMixerProperty TweenProperty(this AudioMixer mixer, string propertyName, float to, float duration) => Zolmo.Property(mixer, propertyName, to, duration);

    public static TweenAudioMixerProperty TweenProperty(this AudioMixer mixer, string propertyName, float from, float to, float duration) => Zolmo.Property(mixer, propertyName, from, to, duration);

    public static TweenAudioMixerVolume TweenVolume(this AudioMixer mixer, float to, float duration) => Zolmo.Volume(mixer, to, duration);

    public static TweenAudioMixerVolume TweenVolume(this AudioMixer mixer, float from, float to, float duration) => Zolmo.Volume(mixer, from, to, duration);

    /// <summary>
    /// Here to is a fraction, not decibels: 0.5 drives the group to -40 dB. A string as first
    /// argument selects this overload over the from-to one.
    /// </summary>
    public static TweenAudioMixerVolume TweenVolume(this AudioMixer mixer, string group, float to, float duration) => Zolmo.Volume(mixer, group, to, duration);

    public static TweenAudioMixerVolume TweenVolume(this AudioMixer mixer, string group, float from, float to, float duration) => Zolmo.Volume(mixer, group, from, to, duration);
}

/*
 * Builds and starts the audio tweens, in pairs of overloads: without from the tween starts at the
 * target's current value, with from it starts at the value given. Filter and source builders name
 * the tween, target and value types and leave the rest to Play. Mixer builders split that work,
 * because a parameter or group name must be stored on the tween between Begin and the step that
 * sets the ends and plays. Volume calls without a group forward to the overloads that take one.
 * The extension methods for filters, mixers and sources lead here.
 */
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>The audio builders: filter settings, mixer parameters and group volumes (the group "Master" when none is named), and audio source settings. Mixer selectors are set before a to-only call reads its start.</summary>
public static partial class Zolmo
{
    /// <summary>
    /// With the filter's delay at 20 and a to of 50, the tween runs from 20 to 50.
    /// </summary>
    public static TweenAudioChorusFilterDelay Delay(AudioChorusFilter filter, float to, float duration) => Play<TweenAudioChorusFilterDelay, AudioChorusFilter, float>(filter, to, duration);

    /// <summary>
    /// All three numbers are floats, so swapped arguments still compile; the order is start, end,
    /// duration.
    /// </summary>
    public static TweenAudioChorusFilterDelay Delay(AudioChorusFilter filter, float from, float to, float duration) => Play<TweenAudioChorusFilterDelay, AudioChorusFilter, float>(filter, from, to, duration);

    public static TweenAudioChorusFilterDepth Depth(AudioChorusFilter filter, float to, float duration) => Play<TweenAudioChorusFilterDepth, AudioChorusFilter, float>(filter, to, duration);

    public static TweenAudioChorusFilterDepth Depth(AudioChorusFilter filter, float from, float to, float duration) => Play<TweenAudioChorusFilterDepth, AudioChorusFilter, float>(filter, from, to, duration);

    /// <summary>
    /// The echo filter has a builder of the same name; the type of the first argument picks between
    /// them.
    /// </summary>
    public static TweenAudioChorusFilterDryMix DryMix(AudioChorusFilter filter, float to, float duration) => Play<TweenAudioChorusFilterDryMix, AudioChorusFilter, float>(filter, to, duration);

    public static TweenAudioChorusFilterDryMix DryMix(AudioChorusFilter filter, float from, float to, float duration) => Play<TweenAudioChorusFilterDryMix, AudioChorusFilter, float>(filter, from, to, duration);

    /// <summary>
    /// Nothing is limited here: a to outside the tween's declared range of 0 to 20 is passed on as
    /// given.
    /// </summary>
    public static TweenAudioChorusFilterRate Rate(AudioChorusFilter filter, float to, float duration) => Play<TweenAudioChorusFilterRate, AudioChorusFilter, float>(filter, to, duration);

    public static TweenAudioChorusFilterRate Rate(AudioChorusFilter filter, float from, float to, float duration) => Play<TweenAudioChorusFilterRate, AudioChorusFilter, float>(filter, from, to, duration);

    /// <summary>
    /// The three wet mixes have a tween type each, so moving them together takes three calls.
    /// </summary>
    public static TweenAudioChorusFilterWetMix1 WetMix1(AudioChorusFilter filter, float to, float duration) => Play<TweenAudioChorusFilterWetMix1, AudioChorusFilter, float>(filter, to, duration);

    public static TweenAudioChorusFilterWetMix1 WetMix1(AudioChorusFilter filter, float from, float to, float duration) => Play<TweenAudioChorusFilterWetMix1, AudioChorusFilter, float>(filter, from, to, duration);

    public static TweenAudioChorusFilterWetMix2 WetMix2(AudioChorusFilter filter, float to, float duration) => Play<TweenAudioChorusFilterWetMix2, AudioChorusFilter, float>(filter, to, duration);

    public static TweenAudioChorusFilterWetMix2 WetMix2(AudioChorusFilter filter, float from, float to, float duration) => Play<TweenAudioChorusFilterWetMix2, AudioChorusFilter, float>(filter, from, to, duration);

    public static TweenAudioChorusFilterWetMix3 WetMix3(AudioChorusFilter filter, float to, float duration) => Play<TweenAudioChorusFilterWetMix3, AudioChorusFilter, float>(filter, to, duration);

    public static TweenAudioChorusFilterWetMix3 WetMix3(AudioChorusFilter filter, float from, float to, float duration) => Play<TweenAudioChorusFilterWetMix3, AudioChorusFilter, float>(filter, from, to, duration);

    /// <summary>
    /// The type arguments must agree: the tween type has to be one that targets this filter and
    /// samples floats.
    /// </summary>
    public static TweenAudioDistortionFilterDistortionLevel DistortionLevel(AudioDistortionFilter filter, float to, float duration) => Play<TweenAudioDistortionFilterDistortionLevel, AudioDistortionFilter, float>(filter, to, duration);

    public static TweenAudioDistortionFilterDistortionLevel DistortionLevel(AudioDistortionFilter filter, float from, float to, float duration) => Play<TweenAudioDistortionFilterDistortionLevel, AudioDistortionFilter, float>(filter, from, to, duration);

    public static TweenAudioEchoFilterDecayRatio DecayRatio(AudioEchoFilter filter, float to, float duration) => Play<TweenAudioEchoFilterDecayRatio, AudioEchoFilter, float>(filter, to, duration);

    public static TweenAudioEchoFilterDecayRatio DecayRatio(AudioEchoFilter filter, float from, float to, float duration) => Play<TweenAudioEchoFilterDecayRatio, AudioEchoFilter, float>(filter, from, to, duration);

    /// <summary>
    /// The declared range is 10 to 500, so a to of 300 fits here but lies outside the chorus
    /// delay's range.
    /// </summary>
    public static TweenAudioEchoFilterDelay Delay(AudioEchoFilter filter, float to, float duration) => Play<TweenAudioEchoFilterDelay, AudioEchoFilter, float>(filter, to, duration);

    public static TweenAudioEchoFilterDelay Delay(AudioEchoFilter filter, float from, float to, float duration) => Play<TweenAudioEchoFilterDelay, AudioEchoFilter, float>(filter, from, to, duration);

    public static TweenAudioEchoFilterDryMix DryMix(AudioEchoFilter filter, float to, float duration) => Play<TweenAudioEchoFilterDryMix, AudioEchoFilter, float>(filter, to, duration);

    public static TweenAudioEchoFilterDryMix DryMix(AudioEchoFilter filter, float from, float to, float duration) => Play<TweenAudioEchoFilterDryMix, AudioEchoFilter, float>(filter, from, to, duration);

    public static TweenAudioEchoFilterWetMix WetMix(AudioEchoFilter filter, float to, float duration) => Play<TweenAudioEchoFilterWetMix, AudioEchoFilter, float>(filter, to, duration);

    public static TweenAudioEchoFilterWetMix WetMix(AudioEchoFilter filter, float from, float to, float duration) => Play<TweenAudioEchoFilterWetMix, AudioEchoFilter, float>(filter, from, to, duration);

    /// <summary>
    /// Cutoff has the same builder name for high-pass and low-pass filters, yet the two return
    /// different tween types, so a variable for one cannot hold the other.
    /// </summary>
    public static TweenAudioHighPassFilterCutoffFrequency CutoffFrequency(AudioHighPassFilter filter, float to, float duration) => Play<TweenAudioHighPassFilterCutoffFrequency, AudioHighPassFilter, float>(filter, to, duration);

    public static TweenAudioHighPassFilterCutoffFrequency CutoffFrequency(AudioHighPassFilter filter, float from, float to, float duration) => Play<TweenAudioHighPassFilterCutoffFrequency, AudioHighPassFilter, float>(filter, from, to, duration);

    /// <summary>
    /// The declared range for Q is 1 to 10, and the start is whatever Q the filter has now.
    /// </summary>
    public static TweenAudioHighPassFilterHighpassResonanceQ HighpassResonanceQ(AudioHighPassFilter filter, float to, float duration) => Play<TweenAudioHighPassFilterHighpassResonanceQ, AudioHighPassFilter, float>(filter, to, duration);

    public static TweenAudioHighPassFilterHighpassResonanceQ HighpassResonanceQ(AudioHighPassFilter filter, float from, float to, float duration) => Play<TweenAudioHighPassFilterHighpassResonanceQ, AudioHighPassFilter, float>(filter, from, to, duration);

    public static TweenAudioLowPassFilterCutoffFrequency CutoffFrequency(AudioLowPassFilter filter, float to, float duration) => Play<TweenAudioLowPassFilterCutoffFrequency, AudioLowPassFilter, float>(filter, to, duration);

    public static TweenAudioLowPassFilterCutoffFrequency CutoffFrequency(AudioLowPassFilter filter, float from, float to, float duration) => Play<TweenAudioLowPassFilterCutoffFrequency, AudioLowPassFilter, float>(filter, from, to, duration);

    /// <summary>
    /// Named apart from the high-pass version because each tween writes a differently named
    /// property on its own filter type.
    /// </summary>
    public static TweenAudioLowPassFilterLowpassResonanceQ LowpassResonanceQ(AudioLowPassFilter filter, float to, float duration) => Play<TweenAudioLowPassFilterLowpassResonanceQ, AudioLowPassFilter, float>(filter, to, duration);

    public static TweenAudioLowPassFilterLowpassResonanceQ LowpassResonanceQ(AudioLowPassFilter filter, float from, float to, float duration) => Play<TweenAudioLowPassFilterLowpassResonanceQ, AudioLowPassFilter, float>(filter, from, to, duration);

    /// <summary>
    /// The tween's limits of -3 and 3 are declared but not applied when sampling, so a to of 5 is
    /// not held to 3.
    /// </summary>
    public static TweenAudioSourcePitch Pitch(AudioSource source, float to, float duration) => Play<TweenAudioSourcePitch, AudioSource, float>(source, to, duration);

    public static TweenAudioSourcePitch Pitch(AudioSource source, float from, float to, float duration) => Play<TweenAudioSourcePitch, AudioSource, float>(source, from, to, duration);

    public static TweenAudioSourceReverbZoneMix ReverbZoneMix(AudioSource source, float to, float duration) => Play<TweenAudioSourceReverbZoneMix, AudioSource, float>(source, to, duration);

    public static TweenAudioSourceReverbZoneMix ReverbZoneMix(AudioSource source, float from, float to, float duration) => Play<TweenAudioSourceReverbZoneMix, AudioSource, float>(source, from, to, duration);

    /// <summary>
    /// This tween declares no clamping of its own, unlike the other audio source settings here.
    /// </summary>
    public static TweenAudioSourceSpatialBlend SpatialBlend(AudioSource source, float to, float duration) => Play<TweenAudioSourceSpatialBlend, AudioSource, float>(source, to, duration);

    public static TweenAudioSourceSpatialBlend SpatialBlend(AudioSource source, float from, float to, float duration) => Play<TweenAudioSourceSpatialBlend, AudioSource, float>(source, from, to, duration);

    /// <summary>
    /// From full left to centre is a to of 0 with the source now at -1.
    /// </summary>
    public static TweenAudioSourceStereoPan StereoPan(AudioSource source, float to, float duration) => Play<TweenAudioSourceStereoPan, AudioSource, float>(source, to, duration);

    public static TweenAudioSourceStereoPan StereoPan(AudioSource source, float from, float to, float duration) => Play<TweenAudioSourceStereoPan, AudioSource, float>(source, from, to, duration);

    /// <summary>
    /// Sets the source's own volume; passing a mixer instead selects the group volume overloads,
    /// which work through decibels.
    /// </summary>
    public static TweenAudioSourceVolume Volume(AudioSource source, float to, float duration) => Play<TweenAudioSourceVolume, AudioSource, float>(source, to, duration);

    public static TweenAudioSourceVolume Volume(AudioSource source, float from, float to, float duration) => Play<TweenAudioSourceVolume, AudioSource, float>(source, from, to, duration);

    /// <summary>
    /// The value type argument is int, matching the tween's integer base.
    /// </summary>
    public static TweenAudioSourcePriority Priority(AudioSource source, int to, float duration) => Play<TweenAudioSourcePriority, AudioSource, int>(source, to, duration);

    /// <summary>
    /// Leaving out the duration still compiles: Priority(source, 0, 128) binds to the shorter
    /// overload as to 0 over a duration of 128.
    /// </summary>
    public static TweenAudioSourcePriority Priority(AudioSource source, int from, int to, float duration) => Play<TweenAudioSourcePriority, AudioSource, int>(source, from, to, duration);

    /// <summary>
    /// SetProperty must run before ReadFromAndPlay, since the tween's getter looks the parameter up
    /// by that name; otherwise the start would come from the wrong parameter. A name the mixer
    /// lacks gives a start of 0.
    /// </summary>
    public static TweenAudioMixerProperty Property(AudioMixer mixer, string propertyName, float to, float duration)
        => ReadFromAndPlay<TweenAudioMixerProperty, AudioMixer, float>(Begin<TweenAudioMixerProperty, AudioMixer>(mixer, duration).SetProperty(propertyName), to);

    /// <summary>
    /// The start is given rather than read, but the name is still set before playing so that
    /// samples are written to the right parameter.
    /// </summary>
    public static TweenAudioMixerProperty Property(AudioMixer mixer, string propertyName, float from, float to, float duration)
        => SetFromToAndPlay<TweenAudioMixerProperty, AudioMixer, float>(Begin<TweenAudioMixerProperty, AudioMixer>(mixer, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// Forwards with the group "Master", so the parameter driven is MasterVolume.
    /// </summary>
    public static TweenAudioMixerVolume Volume(AudioMixer mixer, float to, float duration) => Volume(mixer, TweenAudioMixerVolume.DefaultGroup, to, duration);

    public static TweenAudioMixerVolume Volume(AudioMixer mixer, float from, float to, float duration) => Volume(mixer, TweenAudioMixerVolume.DefaultGroup, from, to, duration);

    /// <summary>
    /// The group name is set first because the start is read from the parameter built from it:
    /// "Music" gives MusicVolume. Reading has no upper limit, so a group at 8 dB starts at (8 + 80)
    /// / 80 = 1.1.
    /// </summary>
    public static TweenAudioMixerVolume Volume(AudioMixer mixer, string group, float to, float duration)
        => ReadFromAndPlay<TweenAudioMixerVolume, AudioMixer, float>(Begin<TweenAudioMixerVolume, AudioMixer>(mixer, duration).SetGroup(group), to);

    /// <summary>
    /// Both ends are fractions: from 0.25 to 0.75 moves the group from -60 dB to -20 dB. Values
    /// outside 0 to 1 are limited when written.
    /// </summary>
    public static TweenAudioMixerVolume Volume(AudioMixer mixer, string group, float from, float to, float duration)
        => SetFromToAndPlay<TweenAudioMixerVolume, AudioMixer, float>(Begin<TweenAudioMixerVolume, AudioMixer>(mixer, duration).SetGroup(group), from, to);
}

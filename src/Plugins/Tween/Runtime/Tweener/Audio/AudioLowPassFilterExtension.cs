/*
 * Lets a low-pass filter start tweens of its cutoff frequency and resonance Q. Arguments go
 * unchanged to Zolmo, whose overloads for this filter type build and return the tween. Nothing is
 * stored or checked on the way.
 */
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>Starts tweens from the filter; each method calls the builder of the same name without the leading Tween.</summary>
public static class AudioLowPassFilterExtension
{
    public static TweenAudioLowPassFilterCutoffFrequency TweenCutoffFrequency(this AudioLowPassFilter filter, float to, float duration) => Zolmo.CutoffFrequency(filter, to, duration);

    /// <summary>
    /// The given from replaces the current cutoff as the start, so the filter's present setting
    /// does not matter.
    /// </summary>
    public static TweenAudioLowPassFilterCutoffFrequency TweenCutoffFrequency(this AudioLowPassFilter filter, float from, float to, float duration) => Zolmo.CutoffFrequency(filter, from, to, duration);

    public static TweenAudioLowPassFilterLowpassResonanceQ TweenLowpassResonanceQ(this AudioLowPassFilter filter, float to, float duration) => Zolmo.LowpassResonanceQ(filter, to, duration);

    public static TweenAudioLowPassFilterLowpassResonanceQ TweenLowpassResonanceQ(this AudioLowPassFilter filter, float from, float to, float duration) => Zolmo.LowpassResonanceQ(filter, from, to, duration);
}

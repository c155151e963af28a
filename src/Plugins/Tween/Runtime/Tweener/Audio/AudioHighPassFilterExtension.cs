/*
 * Lets a high-pass filter start tweens of its cutoff frequency and resonance Q. Each call passes
 * its arguments unchanged to Zolmo and returns the tween built there. No state is kept and nothing
 * is checked, so a null filter reaches the builder.
 */
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>Starts tweens from the filter; each method calls the builder of the same name without the leading Tween.</summary>
public static class AudioHighPassFilterExtension
{
    public static TweenAudioHighPassFilterCutoffFrequency TweenCutoffFrequency(this AudioHighPassFilter filter, float to, float duration) => Zolmo.CutoffFrequency(filter, to, duration);

    public static TweenAudioHighPassFilterCutoffFrequency TweenCutoffFrequency(this AudioHighPassFilter filter, float from, float to, float duration) => Zolmo.CutoffFrequency(filter, from, to, duration);

    /// <summary>
    /// Without a from, the tween starts at the filter's current Q.
    /// </summary>
    public static TweenAudioHighPassFilterHighpassResonanceQ TweenHighpassResonanceQ(this AudioHighPassFilter filter, float to, float duration) => Zolmo.HighpassResonanceQ(filter, to, duration);

    public static TweenAudioHighPassFilterHighpassResonanceQ TweenHighpassResonanceQ(this AudioHighPassFilter filter, float from, float to, float duration) => Zolmo.HighpassResonanceQ(filter, from, to, duration);
}

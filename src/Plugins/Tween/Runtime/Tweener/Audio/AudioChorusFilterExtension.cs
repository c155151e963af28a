/*
 * Lets calling code start a tween straight from a chorus filter, passing the filter and the
 * numbers unchanged to a Zolmo builder and returning the tweener it made. Each property has a pair
 * of overloads, one with only an end value and one with both ends. Nothing is stored here.
 */
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>Starts tweens from the filter; each method calls the builder of the same name without the leading Tween.</summary>
public static class AudioChorusFilterExtension
{
    /// <summary>
    /// All numbers are floats, so the count alone decides their meaning: 10f, 40f means to 10 over
    /// a duration of 40, while 10f, 40f, 2f means from 10 to 40 over 2. A forgotten argument still
    /// compiles.
    /// </summary>
    public static TweenAudioChorusFilterDelay TweenDelay(this AudioChorusFilter filter, float to, float duration) => Zolmo.Delay(filter, to, duration);

    public static TweenAudioChorusFilterDelay TweenDelay(this AudioChorusFilter filter, float from, float to, float duration) => Zolmo.Delay(filter, from, to, duration);

    public static TweenAudioChorusFilterDepth TweenDepth(this AudioChorusFilter filter, float to, float duration) => Zolmo.Depth(filter, to, duration);

    public static TweenAudioChorusFilterDepth TweenDepth(this AudioChorusFilter filter, float from, float to, float duration) => Zolmo.Depth(filter, from, to, duration);

    public static TweenAudioChorusFilterDryMix TweenDryMix(this AudioChorusFilter filter, float to, float duration) => Zolmo.DryMix(filter, to, duration);

    public static TweenAudioChorusFilterDryMix TweenDryMix(this AudioChorusFilter filter, float from, float to, float duration) => Zolmo.DryMix(filter, from, to, duration);

    public static TweenAudioChorusFilterRate TweenRate(this AudioChorusFilter filter, float to, float duration) => Zolmo.Rate(filter, to, duration);

    public static TweenAudioChorusFilterRate TweenRate(this AudioChorusFilter filter, float from, float to, float duration) => Zolmo.Rate(filter, from, to, duration);

    /// <summary>
    /// The three wet mixes have separate tweener types, so moving them together takes three calls,
    /// each returning its own tweener.
    /// </summary>
    public static TweenAudioChorusFilterWetMix1 TweenWetMix1(this AudioChorusFilter filter, float to, float duration) => Zolmo.WetMix1(filter, to, duration);

    public static TweenAudioChorusFilterWetMix1 TweenWetMix1(this AudioChorusFilter filter, float from, float to, float duration) => Zolmo.WetMix1(filter, from, to, duration);

    public static TweenAudioChorusFilterWetMix2 TweenWetMix2(this AudioChorusFilter filter, float to, float duration) => Zolmo.WetMix2(filter, to, duration);

    public static TweenAudioChorusFilterWetMix2 TweenWetMix2(this AudioChorusFilter filter, float from, float to, float duration) => Zolmo.WetMix2(filter, from, to, duration);

    public static TweenAudioChorusFilterWetMix3 TweenWetMix3(this AudioChorusFilter filter, float to, float duration) => Zolmo.WetMix3(filter, to, duration);

    public static TweenAudioChorusFilterWetMix3 TweenWetMix3(this AudioChorusFilter filter, float from, float to, float duration) => Zolmo.WetMix3(filter, from, to, duration);
}

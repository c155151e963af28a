/*
 * Gives echo filters the same kind of shortcuts, each forwarding its arguments unchanged to a
 * Zolmo builder and returning the resulting tweener, with no state kept here.
 */
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>Starts tweens from the filter; each method calls the builder of the same name without the leading Tween.</summary>
public static class AudioEchoFilterExtension
{
    public static TweenAudioEchoFilterDecayRatio TweenDecayRatio(this AudioEchoFilter filter, float to, float duration) => Zolmo.DecayRatio(filter, to, duration);

    public static TweenAudioEchoFilterDecayRatio TweenDecayRatio(this AudioEchoFilter filter, float from, float to, float duration) => Zolmo.DecayRatio(filter, from, to, duration);

    /// <summary>
    /// The chorus filter has a TweenDelay as well; the type of the filter picks the method and the
    /// tweener type returned, so the two results are not interchangeable.
    /// </summary>
    public static TweenAudioEchoFilterDelay TweenDelay(this AudioEchoFilter filter, float to, float duration) => Zolmo.Delay(filter, to, duration);

    public static TweenAudioEchoFilterDelay TweenDelay(this AudioEchoFilter filter, float from, float to, float duration) => Zolmo.Delay(filter, from, to, duration);

    public static TweenAudioEchoFilterDryMix TweenDryMix(this AudioEchoFilter filter, float to, float duration) => Zolmo.DryMix(filter, to, duration);

    public static TweenAudioEchoFilterDryMix TweenDryMix(this AudioEchoFilter filter, float from, float to, float duration) => Zolmo.DryMix(filter, from, to, duration);

    /// <summary>
    /// With two numbers the first is the end value, with three it is the start: 0.5f, 2f ends at
    /// 0.5, while 0.5f, 1f, 2f begins there.
    /// </summary>
    public static TweenAudioEchoFilterWetMix TweenWetMix(this AudioEchoFilter filter, float to, float duration) => Zolmo.WetMix(filter, to, duration);

    public static TweenAudioEchoFilterWetMix TweenWetMix(this AudioEchoFilter filter, float from, float to, float duration) => Zolmo.WetMix(filter, from, to, duration);
}

using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>Starts tweens from the filter; each method calls the builder of the same name without the leading Tween.</summary>
public static class AudioDistortionFilterExtension
{
    public static TweenAudioDistortionFilterDistortionLevel TweenDistortionLevel(this AudioDistortionFilter filter, float to, float duration) => Zolmo.DistortionLevel(filter, to, duration);

    public static TweenAudioDistortionFilterDistortionLevel TweenDistortionLevel(this AudioDistortionFilter filter, float from, float to, float duration) => Zolmo.DistortionLevel(filter, from, to, duration);
}

using Engine;

namespace Quv.Glentra;

/// <summary>Starts clip-time tweens from a legacy animation component; each method calls the builder of the same name without the leading Tween.</summary>
public static class AnimationExtension
{
    public static TweenAnimationNormalizedTime TweenNormalizedTime(this Animation animation, string clipName, float to, float duration) => Zolmo.NormalizedTime(animation, clipName, to, duration);

    public static TweenAnimationNormalizedTime TweenNormalizedTime(this Animation animation, string clipName, float from, float to, float duration) => Zolmo.NormalizedTime(animation, clipName, from, to, duration);

    public static TweenAnimationTime TweenTime(this Animation animation, string clipName, float to, float duration) => Zolmo.Time(animation, clipName, to, duration);

    public static TweenAnimationTime TweenTime(this Animation animation, string clipName, float from, float to, float duration) => Zolmo.Time(animation, clipName, from, to, duration);
}

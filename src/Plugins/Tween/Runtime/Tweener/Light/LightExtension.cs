/*
 * Lets callers start light tweens with instance syntax while the work stays in Zolmo, which picks
 * the tweener type and returns it for further setup. Nothing is checked or changed on the way, so
 * a new overload here needs a matching builder there.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts tweens from a light; each method calls the builder of the same name without the leading Tween.</summary>
public static class LightExtension
{
    /// <summary>
    /// Extension methods are static calls, so a null light does not fail at the call itself but is
    /// handed on to the builder.
    /// </summary>
    public static TweenLightColor TweenColor(this Light light, Color to, float duration) => Zolmo.Color(light, to, duration);

    public static TweenLightColor TweenColor(this Light light, Color from, Color to, float duration) => Zolmo.Color(light, from, to, duration);

    public static TweenLightColor TweenColor(this Light light, Gradient gradient, float duration) => Zolmo.Color(light, gradient, duration);

    /// <summary>
    /// With two floats the first is the end value and the second the duration; a third float in
    /// front becomes the start value.
    /// </summary>
    public static TweenLightIntensity TweenIntensity(this Light light, float to, float duration) => Zolmo.Intensity(light, to, duration);

    public static TweenLightIntensity TweenIntensity(this Light light, float from, float to, float duration) => Zolmo.Intensity(light, from, to, duration);

    public static TweenLightRange TweenRange(this Light light, float to, float duration) => Zolmo.Range(light, to, duration);

    public static TweenLightRange TweenRange(this Light light, float from, float to, float duration) => Zolmo.Range(light, from, to, duration);

    public static TweenLightSpotAngle TweenSpotAngle(this Light light, float to, float duration) => Zolmo.SpotAngle(light, to, duration);

    public static TweenLightSpotAngle TweenSpotAngle(this Light light, float from, float to, float duration) => Zolmo.SpotAngle(light, from, to, duration);
}

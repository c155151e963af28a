/*
 * Starts light tweens by pairing a tweener type with the Light target type and handing both to
 * Play or PlayGradient. The tweener's Value override decides which light property changes, and its
 * value type must match the one named here. LightExtension forwards to these builders.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The light builders: colour, intensity, range and spot angle.</summary>
public static partial class Zolmo
{
    /// <summary>
    /// As a parameter type or type argument, Color means the engine's colour type, not these
    /// methods, because C# looks up only types there.
    /// </summary>
    public static TweenLightColor Color(Light light, Color to, float duration) => Play<TweenLightColor, Light, Color>(light, to, duration);

    public static TweenLightColor Color(Light light, Color from, Color to, float duration) => Play<TweenLightColor, Light, Color>(light, from, to, duration);

    /// <summary>
    /// Both ends come from the gradient, so there is no from or to.
    /// </summary>
    public static TweenLightColor Color(Light light, Gradient gradient, float duration) => PlayGradient<TweenLightColor, Light>(light, gradient, duration);

    public static TweenLightIntensity Intensity(Light light, float to, float duration) => Play<TweenLightIntensity, Light, float>(light, to, duration);

    public static TweenLightIntensity Intensity(Light light, float from, float to, float duration) => Play<TweenLightIntensity, Light, float>(light, from, to, duration);

    public static TweenLightRange Range(Light light, float to, float duration) => Play<TweenLightRange, Light, float>(light, to, duration);

    public static TweenLightRange Range(Light light, float from, float to, float duration) => Play<TweenLightRange, Light, float>(light, from, to, duration);

    public static TweenLightSpotAngle SpotAngle(Light light, float to, float duration) => Play<TweenLightSpotAngle, Light, float>(light, to, duration);

    public static TweenLightSpotAngle SpotAngle(Light light, float from, float to, float duration) => Play<TweenLightSpotAngle, Light, float>(light, from, to, duration);
}

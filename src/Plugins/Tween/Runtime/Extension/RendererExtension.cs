/*
 * Lets a tween be started as a call on a renderer: each overload hands its arguments, in the same
 * order, to the Zolmo builder and returns the tween that builder made. Nothing is checked or
 * stored here, so even a null renderer reaches the builder.
 */
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts material tweens from the renderer; each method calls the builder of the same name without the leading Tween.</summary>
public static class RendererExtension
{
    /// <summary>
    /// The number of floats picks the overload: two are to and duration, three are from, to and
    /// duration. So 0f, 1f means to 0 with duration 1, while 0f, 1f, 2f means from 0 to 1 with
    /// duration 2.
    /// </summary>
    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, string propertyName, float to, float duration) => Zolmo.Alpha(renderer, propertyName, to, duration);

    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, int materialIndex, string propertyName, float to, float duration) => Zolmo.Alpha(renderer, materialIndex, propertyName, to, duration);

    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, string propertyName, float from, float to, float duration) => Zolmo.Alpha(renderer, propertyName, from, to, duration);

    /// <summary>
    /// An explicit material index goes before the property name.
    /// </summary>
    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration) => Zolmo.Alpha(renderer, materialIndex, propertyName, from, to, duration);

    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, string propertyName, float to, float duration) => Zolmo.Float(renderer, propertyName, to, duration);

    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, int materialIndex, string propertyName, float to, float duration) => Zolmo.Float(renderer, materialIndex, propertyName, to, duration);

    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, string propertyName, float from, float to, float duration) => Zolmo.Float(renderer, propertyName, from, to, duration);

    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration) => Zolmo.Float(renderer, materialIndex, propertyName, from, to, duration);
}

/*
 * Starts camera tweens by naming a tweener type, the Camera target type and, except for gradients,
 * a value type to the shared Play helpers. The tweener type decides which camera property is
 * driven, through its Value override, so a wrong type argument would animate another property.
 * Overloads without a from value pass on only the end value. Zolmo also declares Color for lights,
 * so the type of the first argument picks the builder.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The camera builders: aspect, background colour, clip planes, field of view, orthographic size and viewport.</summary>
public static partial class Zolmo
{
    /// <summary>
    /// The number of floats picks the overload: Aspect(camera, 1f, 2f) goes to 1 with duration 2,
    /// while Aspect(camera, 1f, 2f, 3f) goes from 1 to 2 with duration 3.
    /// </summary>
    public static TweenCameraAspect Aspect(Camera camera, float to, float duration) => Play<TweenCameraAspect, Camera, float>(camera, to, duration);

    public static TweenCameraAspect Aspect(Camera camera, float from, float to, float duration) => Play<TweenCameraAspect, Camera, float>(camera, from, to, duration);

    public static TweenCameraColor Color(Camera camera, Color to, float duration) => Play<TweenCameraColor, Camera, Color>(camera, to, duration);

    public static TweenCameraColor Color(Camera camera, Color from, Color to, float duration) => Play<TweenCameraColor, Camera, Color>(camera, from, to, duration);

    /// <summary>
    /// The gradient stands in for both end colours, so this goes through PlayGradient, which is
    /// given no value type.
    /// </summary>
    public static TweenCameraColor Color(Camera camera, Gradient gradient, float duration) => PlayGradient<TweenCameraColor, Camera>(camera, gradient, duration);

    public static TweenCameraFarClipPlane FarClipPlane(Camera camera, float to, float duration) => Play<TweenCameraFarClipPlane, Camera, float>(camera, to, duration);

    public static TweenCameraFarClipPlane FarClipPlane(Camera camera, float from, float to, float duration) => Play<TweenCameraFarClipPlane, Camera, float>(camera, from, to, duration);

    /// <summary>
    /// The target is handed on unclamped although TweenCameraFieldOfView declares limits of 1e-5
    /// and 179: a to of 200 reaches Play as 200.
    /// </summary>
    public static TweenCameraFieldOfView FieldOfView(Camera camera, float to, float duration) => Play<TweenCameraFieldOfView, Camera, float>(camera, to, duration);

    public static TweenCameraFieldOfView FieldOfView(Camera camera, float from, float to, float duration) => Play<TweenCameraFieldOfView, Camera, float>(camera, from, to, duration);

    public static TweenCameraNearClipPlane NearClipPlane(Camera camera, float to, float duration) => Play<TweenCameraNearClipPlane, Camera, float>(camera, to, duration);

    public static TweenCameraNearClipPlane NearClipPlane(Camera camera, float from, float to, float duration) => Play<TweenCameraNearClipPlane, Camera, float>(camera, from, to, duration);

    public static TweenCameraOrthographicSize Orthographic(Camera camera, float to, float duration) => Play<TweenCameraOrthographicSize, Camera, float>(camera, to, duration);

    public static TweenCameraOrthographicSize Orthographic(Camera camera, float from, float to, float duration) => Play<TweenCameraOrthographicSize, Camera, float>(camera, from, to, duration);

    public static TweenCameraViewportRect Viewport(Camera camera, Rect to, float duration) => Play<TweenCameraViewportRect, Camera, Rect>(camera, to, duration);

    public static TweenCameraViewportRect Viewport(Camera camera, Rect from, Rect to, float duration) => Play<TweenCameraViewportRect, Camera, Rect>(camera, from, to, duration);
}

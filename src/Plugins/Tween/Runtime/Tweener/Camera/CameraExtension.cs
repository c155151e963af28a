/*
 * Lets a camera start tweens of its lens, clipping, background colour and viewport settings. Each
 * call passes its arguments unchanged to Zolmo and returns the tween built there, keeping no state
 * and checking nothing. Most settings come as a pair, one call with only the end value and one
 * with an explicit start as well.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts tweens from a camera; each method calls the builder of the same name without the leading Tween.</summary>
public static class CameraExtension
{
    public static TweenCameraAspect TweenAspect(this Camera camera, float to, float duration) => Zolmo.Aspect(camera, to, duration);

    public static TweenCameraAspect TweenAspect(this Camera camera, float from, float to, float duration) => Zolmo.Aspect(camera, from, to, duration);

    public static TweenCameraColor TweenColor(this Camera camera, Color to, float duration) => Zolmo.Color(camera, to, duration);

    public static TweenCameraColor TweenColor(this Camera camera, Color from, Color to, float duration) => Zolmo.Color(camera, from, to, duration);

    /// <summary>
    /// Takes no from or to, because the gradient itself supplies the colours over the run.
    /// </summary>
    public static TweenCameraColor TweenColor(this Camera camera, Gradient gradient, float duration) => Zolmo.Color(camera, gradient, duration);

    public static TweenCameraFarClipPlane TweenFarClipPlane(this Camera camera, float to, float duration) => Zolmo.FarClipPlane(camera, to, duration);

    public static TweenCameraFarClipPlane TweenFarClipPlane(this Camera camera, float from, float to, float duration) => Zolmo.FarClipPlane(camera, from, to, duration);

    public static TweenCameraFieldOfView TweenFieldOfView(this Camera camera, float to, float duration) => Zolmo.FieldOfView(camera, to, duration);

    public static TweenCameraFieldOfView TweenFieldOfView(this Camera camera, float from, float to, float duration) => Zolmo.FieldOfView(camera, from, to, duration);

    public static TweenCameraNearClipPlane TweenNearClipPlane(this Camera camera, float to, float duration) => Zolmo.NearClipPlane(camera, to, duration);

    public static TweenCameraNearClipPlane TweenNearClipPlane(this Camera camera, float from, float to, float duration) => Zolmo.NearClipPlane(camera, from, to, duration);

    /// <summary>
    /// The tween returned is the one for orthographic size; whether the camera is in orthographic
    /// mode is not checked here.
    /// </summary>
    public static TweenCameraOrthographicSize TweenOrthographic(this Camera camera, float to, float duration) => Zolmo.Orthographic(camera, to, duration);

    public static TweenCameraOrthographicSize TweenOrthographic(this Camera camera, float from, float to, float duration) => Zolmo.Orthographic(camera, from, to, duration);

    /// <summary>
    /// The end value is a whole Rect, so position and size are given together in one tween.
    /// </summary>
    public static TweenCameraViewportRect TweenViewport(this Camera camera, Rect to, float duration) => Zolmo.Viewport(camera, to, duration);

    public static TweenCameraViewportRect TweenViewport(this Camera camera, Rect from, Rect to, float duration) => Zolmo.Viewport(camera, from, to, duration);
}

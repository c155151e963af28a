/*
 * Exposes the camera's NearClipPlane as the tweened float, written through as given with no check
 * against the far plane.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A camera's near clip plane distance.</summary>
[Serializable]
[Tweener("Near Clip Plane", "Camera", 0)]
public class TweenCameraNearClipPlane : TweenValueFloat<Camera>
{
    public override float Value
    {
        get => Target!.NearClipPlane;
        set => Target!.NearClipPlane = value;
    }
}

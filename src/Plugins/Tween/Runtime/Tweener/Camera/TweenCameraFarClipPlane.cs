/*
 * Exposes the camera's FarClipPlane as the tweened float, written through as given with no check
 * against the near plane.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A camera's far clip plane distance.</summary>
[Serializable]
[Tweener("Far Clip Plane", "Camera", 0)]
public class TweenCameraFarClipPlane : TweenValueFloat<Camera>
{
    public override float Value
    {
        get => Target!.FarClipPlane;
        set => Target!.FarClipPlane = value;
    }
}

/*
 * Exposes the camera's Aspect as the float that the tween base reads and writes; Target must be
 * set first.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A camera's aspect ratio.</summary>
[Serializable]
[Tweener("Aspect", "Camera", 0)]
public class TweenCameraAspect : TweenValueFloat<Camera>
{
    public override float Value
    {
        get => Target!.Aspect;
        set => Target!.Aspect = value;
    }
}

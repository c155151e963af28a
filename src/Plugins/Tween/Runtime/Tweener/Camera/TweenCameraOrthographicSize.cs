/*
 * Exposes the camera's OrthographicSize as the tweened float; values pass through unchanged, and
 * Target must be set before either accessor runs.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A camera's orthographic size.</summary>
[Serializable]
[Tweener("Orthographic Size", "Camera", 0)]
public class TweenCameraOrthographicSize : TweenValueFloat<Camera>
{
    public override float Value
    {
        get => Target!.OrthographicSize;
        set => Target!.OrthographicSize = value;
    }
}

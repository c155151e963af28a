using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A camera's viewport rectangle in normalized screen coordinates.</summary>
[Serializable]
[Tweener("Viewport Rect", "Camera", 0)]
public class TweenCameraViewportRect : TweenValueRect<Camera>
{
    public override Rect Value
    {
        get => Target!.Rect;
        set => Target!.Rect = value;
    }
}

using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The colour a camera clears its background to.</summary>
[Serializable]
[Tweener("Color", "Camera", 0)]
public class TweenCameraColor : TweenValueColor<Camera>
{
    public override Color Value
    {
        get => Target!.BackgroundColor;
        set => Target!.BackgroundColor = value;
    }
}

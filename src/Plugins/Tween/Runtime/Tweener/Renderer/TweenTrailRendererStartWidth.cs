using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The width at a trail's start.</summary>
[Serializable]
[Tweener("Start Width", "Renderer", 0)]
public class TweenTrailRendererStartWidth : TweenValueFloat<TrailRenderer>
{
    public override float Value
    {
        get => Target!.StartWidth;
        set => Target!.StartWidth = value;
    }
}

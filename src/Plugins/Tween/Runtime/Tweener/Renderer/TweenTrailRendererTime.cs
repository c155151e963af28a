using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>How long a trail point lives.</summary>
[Serializable]
[Tweener("Time", "Renderer", 0)]
public class TweenTrailRendererTime : TweenValueFloat<TrailRenderer>
{
    public override float Value
    {
        get => Target!.Time;
        set => Target!.Time = value;
    }
}

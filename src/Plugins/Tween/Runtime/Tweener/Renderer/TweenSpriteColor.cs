using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A sprite's colour.</summary>
[Serializable]
[Tweener("Color", "Renderer", 0)]
public class TweenSpriteColor : TweenValueColor<SpriteRenderer>
{
    public override Color Value
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }
}

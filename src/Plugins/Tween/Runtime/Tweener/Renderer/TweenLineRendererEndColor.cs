/*
 * Gives a colour tween its access to the target's EndColor; the start colour has its own tweener.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The colour at a line's end.</summary>
[Serializable]
[Tweener("End Color", "Renderer", 0)]
public class TweenLineRendererEndColor : TweenValueColor<LineRenderer>
{
    public override Color Value
    {
        get => Target!.EndColor;
        set => Target!.EndColor = value;
    }
}

/*
 * Gives a colour tween its access to the target's StartColor; the end colour has its own tweener.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The colour at a line's start.</summary>
[Serializable]
[Tweener("Start Color", "Renderer", 0)]
public class TweenLineRendererStartColor : TweenValueColor<LineRenderer>
{
    public override Color Value
    {
        get => Target!.StartColor;
        set => Target!.StartColor = value;
    }
}

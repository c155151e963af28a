/*
 * Gives a float tween its access to the target's EndWidth; the start width has its own tweener.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The width at a line's end.</summary>
[Serializable]
[Tweener("End Width", "Renderer", 0)]
public class TweenLineRendererEndWidth : TweenValueFloat<LineRenderer>
{
    public override float Value
    {
        get => Target!.EndWidth;
        set => Target!.EndWidth = value;
    }
}

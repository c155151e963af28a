/*
 * Gives a float tween its access to the target's StartWidth; the end width has its own tweener.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The width at a line's start.</summary>
[Serializable]
[Tweener("Start Width", "Renderer", 0)]
public class TweenLineRendererStartWidth : TweenValueFloat<LineRenderer>
{
    public override float Value
    {
        get => Target!.StartWidth;
        set => Target!.StartWidth = value;
    }
}

/*
 * Exposes the light's Color as the tweened colour, alpha included; Target must be set before Value
 * is used.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A light's colour.</summary>
[Serializable]
[Tweener("Color", "Renderer", 0)]
public class TweenLightColor : TweenValueColor<Light>
{
    public override Color Value
    {
        get => Target!.Color;
        set => Target!.Color = value;
    }
}

/*
 * Exposes the light's Range as the tweened float; Target must be set before Value is used.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A light's range.</summary>
[Serializable]
[Tweener("Range", "Renderer", 0)]
public class TweenLightRange : TweenValueFloat<Light>
{
    public override float Value
    {
        get => Target!.Range;
        set => Target!.Range = value;
    }
}

/*
 * Exposes the light's Intensity as the tweened float, passed through without a limit; Target must
 * be set before use.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A light's intensity.</summary>
[Serializable]
[Tweener("Light Intensity", "Renderer", 0)]
public class TweenLightIntensity : TweenValueFloat<Light>
{
    public override float Value
    {
        get => Target!.Intensity;
        set => Target!.Intensity = value;
    }
}

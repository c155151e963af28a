/*
 * Exposes the light's SpotAngle as the tweened float, without looking at what kind of light Target
 * is.
 */
using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A spot light's angle.</summary>
[Serializable]
[Tweener("Spot Angle", "Renderer", 0)]
public class TweenLightSpotAngle : TweenValueFloat<Light>
{
    public override float Value
    {
        get => Target!.SpotAngle;
        set => Target!.SpotAngle = value;
    }
}

/*
 * Accelerates with the fourth power of time, so half the time covers only 0.0625 of the distance.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Quart" ease (id 8).</summary>
public sealed class EaseInQuart : EaseFunction
{
    public override int Type => EaseType.InQuart;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        return d * t * t * t * t + from;
    }
}

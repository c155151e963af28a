/*
 * Accelerates with the fifth power of time, so half the time covers only 0.03125 of the distance.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Quint" ease (id 11).</summary>
public sealed class EaseInQuint : EaseFunction
{
    public override int Type => EaseType.InQuint;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        return d * t * t * t * t * t + from;
    }
}

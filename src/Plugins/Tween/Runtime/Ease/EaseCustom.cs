/*
 * Blends the ends in a straight line at constant speed, so from 0 to 1 the result equals delta.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "Custom" ease (id -1).</summary>
public sealed class EaseCustom : EaseFunction
{
    public override int Type => EaseType.Custom;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        return d * t + from;
    }
}

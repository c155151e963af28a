/*
 * Follows a quarter cosine wave, starting at rest and fastest at the end; half time covers about
 * 0.293 of the distance.
 */
using System;

namespace Quv.Glentra;

/// <summary>The "In Sine" ease (id 14).</summary>
public sealed class EaseInSine : EaseFunction
{
    public override int Type => EaseType.InSine;

    public override float Ease(float from, float to, float delta)
    {
        float d = to - from;
        float t = delta;
        return d - d * EaseMath.Cos(t * MathF.PI / 2f) + from;
    }
}

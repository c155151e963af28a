// Written by tools/FamilyGen from ComponentLayer.cs.template and this layer's row in ComponentLayerFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Integer rectangle tweens, per field in float, rounded half to even.</summary>
public abstract class TweenValueRectInt<TTarget> : TweenValueLayer<TTarget, RectInt, RectIntValue>
{
    protected override RectInt ResetFrom => RectInt.Zero;

    protected override RectInt ResetTo => RectInt.Zero;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 4;

    public override bool SupportClampValue => true;

    /// <summary>
    /// Works field by field and returns a new rectangle; a field already at or above its minimum
    /// keeps its value.
    /// </summary>
    public override RectInt ClampMin(RectInt value)
    {
        RectInt min = MinValue;
        return new RectInt(Math.Max(value.X, min.X), Math.Max(value.Y, min.Y), Math.Max(value.Width, min.Width), Math.Max(value.Height, min.Height));
    }

    public override RectInt ClampMax(RectInt value)
    {
        // The base default applies until a subclass overrides MaxValue, so a subclass that clamps
        // has to give its own limits.
        RectInt max = MaxValue;
        return new RectInt(Math.Min(value.X, max.X), Math.Min(value.Y, max.Y), Math.Min(value.Width, max.Width), Math.Min(value.Height, max.Height));
    }

    public override void Sample(float factor)
    {
        RectInt from = SampleFrom();
        RectInt to = SampleTo();
        // Each field is rounded by itself, so X plus Width need not match the rounded right edge:
        // X and Width both going from 0 to 1 at factor 0.5 each round to 0, although the unrounded
        // edge is at 1.
        var value = new RectInt(LerpMath.LerpInt(from.X, to.X, factor), LerpMath.LerpInt(from.Y, to.Y, factor), LerpMath.LerpInt(from.Width, to.Width, factor), LerpMath.LerpInt(from.Height, to.Height, factor));
        if (EnableAxis)
        {
            // Read only with the mask on, since it calls the value getter or the target's
            // property.
            RectInt current = CurrentForMerge();
            if (!AxisX)
            {
                value.X = current.X;
            }

            if (!AxisY)
            {
                value.Y = current.Y;
            }

            // Z masks Width and, below, W masks Height.
            if (!AxisZ)
            {
                value.Width = current.Width;
            }

            if (!AxisW)
            {
                value.Height = current.Height;
            }
        }

        Deliver(value);
    }
}

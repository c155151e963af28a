/*
 * Interpolates two integer bounds and hands the result to Deliver. Both ends are fetched per
 * sample, and position and size are blended as whole numbers, component by component. With axis
 * selection on, X governs the whole position and Y the whole size, and a disabled one keeps its
 * current value.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Integer bounds tweens: position and size per component in float, rounded half to even.</summary>
public abstract class TweenValueBoundsInt<TTarget> : TweenValueLayer<TTarget, BoundsInt, BoundsIntValue>
{
    protected override BoundsInt ResetFrom => new BoundsInt(Vector3Int.Zero, Vector3Int.Zero);

    protected override BoundsInt ResetTo => new BoundsInt(Vector3Int.Zero, Vector3Int.One);

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 2;

    public override void Sample(float factor)
    {
        BoundsInt from = SampleFrom();
        BoundsInt to = SampleTo();
        // Rounding makes the motion stepwise: from 0 to 5 at factor 0.5 the float result 2.5
        // becomes 2.
        var position = new Vector3Int(LerpMath.LerpInt(from.Position.X, to.Position.X, factor), LerpMath.LerpInt(from.Position.Y, to.Position.Y, factor), LerpMath.LerpInt(from.Position.Z, to.Position.Z, factor));
        var size = new Vector3Int(LerpMath.LerpInt(from.Size.X, to.Size.X, factor), LerpMath.LerpInt(from.Size.Y, to.Size.Y, factor), LerpMath.LerpInt(from.Size.Z, to.Size.Z, factor));
        var value = new BoundsInt(position, size);
        if (EnableAxis)
        {
            BoundsInt current = CurrentForMerge();
            if (!AxisX)
            {
                value.Position = current.Position;
            }

            if (!AxisY)
            {
                value.Size = current.Size;
            }
        }

        Deliver(value);
    }
}

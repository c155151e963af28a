// Written by tools/FamilyGen from ComponentLayer.cs.template and this layer's row in ComponentLayerFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>2D integer vector tweens, per component in float, rounded half to even.</summary>
public abstract class TweenValueVector2Int<TTarget> : TweenValueLayer<TTarget, Vector2Int, Vector2IntValue>
{
    protected override Vector2Int ResetFrom => Vector2Int.Zero;

    protected override Vector2Int ResetTo => Vector2Int.One;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 2;

    public override bool SupportClampValue => true;

    /// <summary>
    /// A subclass with a wider range overrides this and MaxValue; both clamps read the properties,
    /// so they follow without being overridden.
    /// </summary>
    public override Vector2Int MinValue => Vector2Int.Zero;

    public override Vector2Int MaxValue => Vector2Int.One;

    /// <summary>
    /// With the default limits, (-3, 5) becomes (0, 5) here and (0, 1) after ClampMax.
    /// </summary>
    public override Vector2Int ClampMin(Vector2Int value)
    {
        Vector2Int min = MinValue;
        return new Vector2Int(Math.Max(value.X, min.X), Math.Max(value.Y, min.Y));
    }

    public override Vector2Int ClampMax(Vector2Int value)
    {
        Vector2Int max = MaxValue;
        return new Vector2Int(Math.Min(value.X, max.X), Math.Min(value.Y, max.Y));
    }

    public override void Sample(float factor)
    {
        Vector2Int from = SampleFrom();
        Vector2Int to = SampleTo();
        // From (0, 0) to (10, 20) at factor 0.25 the components are 2.5 and 5, delivered as (2,
        // 5).
        var value = new Vector2Int(LerpMath.LerpInt(from.X, to.X, factor), LerpMath.LerpInt(from.Y, to.Y, factor));
        // SetAxisX(false) both clears the X bit and switches EnableAxis on, so that one call is
        // enough to reach this merge.
        if (EnableAxis)
        {
            // Has to be read before Deliver, which may overwrite the target.
            Vector2Int current = CurrentForMerge();
            if (!AxisX)
            {
                value.X = current.X;
            }

            if (!AxisY)
            {
                value.Y = current.Y;
            }
        }

        Deliver(value);
    }
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Moves the animated transform (the tweener's value) between two reference transforms: position,
/// Euler angles and scale, each switchable by its axis bit. World space uses the factor unclamped;
/// local space clamps it to 0..1 first. The layer writes the transform itself and makes no value
/// setter or update callback call.
/// </summary>
public abstract class TweenValueTransform<TTarget> : TweenValueLayer<TTarget, Transform?, TransformValue>
{
    protected override Transform? ResetFrom => null;

    protected override Transform? ResetTo => null;

    public override bool SupportSpace => true;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 3;

    public override void Sample(float factor)
    {
        Transform from = SampleFrom()!;
        Transform to = SampleTo()!;
        Transform animated = CurrentForMerge()!;
        if (Space == SpaceMode.World)
        {
            Vector3 position = animated.Position;
            Vector3 euler = animated.EulerAngles;
            Vector3 scale = animated.LocalScale;
            if (AxisX)
            {
                position = Vector3.LerpUnclamped(from.Position, to.Position, factor);
            }

            if (AxisY)
            {
                euler = Vector3.LerpUnclamped(from.EulerAngles, to.EulerAngles, factor);
            }

            if (AxisZ)
            {
                scale = Vector3.LerpUnclamped(from.LocalScale, to.LocalScale, factor);
            }

            animated.Position = position;
            animated.EulerAngles = euler;
            animated.LocalScale = scale;
        }
        else
        {
            float t = Math.Clamp(factor, 0f, 1f);
            Vector3 position = animated.LocalPosition;
            Vector3 euler = animated.LocalEulerAngles;
            Vector3 scale = animated.LocalScale;
            if (AxisX)
            {
                position = Vector3.LerpUnclamped(from.LocalPosition, to.LocalPosition, t);
            }

            if (AxisY)
            {
                euler = Vector3.LerpUnclamped(from.LocalEulerAngles, to.LocalEulerAngles, t);
            }

            if (AxisZ)
            {
                scale = Vector3.LerpUnclamped(from.LocalScale, to.LocalScale, t);
            }

            animated.LocalPosition = position;
            animated.LocalEulerAngles = euler;
            animated.LocalScale = scale;
        }
    }
}

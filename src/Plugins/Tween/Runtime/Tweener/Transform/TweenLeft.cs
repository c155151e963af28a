using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The right axis negated in world space; a write replaces the world rotation. A vector shorter
/// than 1e-6 has no direction, so it is not written and the rotation stays as it is.
/// </summary>
[Serializable]
[Tweener("Left", "Transform", 0)]
public class TweenLeft : TweenValueVector3<Transform>
{
    public override bool SupportSpace => false;

    public override bool SupportSpeedBased => false;

    public override Vector3 Value
    {
        get => -Target!.Right;
        set
        {
            if (value.Magnitude < 1e-6f)
            {
                return;
            }

            Target!.Right = -value;
        }
    }
}

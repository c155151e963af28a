using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The up axis in world space; a write replaces the world rotation. A vector shorter
/// than 1e-6 has no direction, so it is not written and the rotation stays as it is.
/// </summary>
[Serializable]
[Tweener("Up", "Transform", 0)]
public class TweenUp : TweenValueVector3<Transform>
{
    public override bool SupportSpace => false;

    public override bool SupportSpeedBased => false;

    public override Vector3 Value
    {
        get => Target!.Up;
        set
        {
            if (value.Magnitude < 1e-6f)
            {
                return;
            }

            Target!.Up = value;
        }
    }
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The world rotation, or the local rotation in local space.</summary>
[Serializable]
[Tweener("Rotation", "Transform", 0)]
public class TweenRotation : TweenValueQuaternion<Transform>
{
    public override bool SupportSpace => true;

    public override Quaternion Value
    {
        get => Space == SpaceMode.Local ? Target!.LocalRotation : Target!.Rotation;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Target!.LocalRotation = value;
            }
            else
            {
                Target!.Rotation = value;
            }
        }
    }
}

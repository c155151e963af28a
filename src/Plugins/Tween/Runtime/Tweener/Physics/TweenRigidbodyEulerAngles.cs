using System;
using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>The Euler angles of a 3D body's rotation (each read in [0, 360)), interpolated component by component rather than the short way round, and turned through the physics move.</summary>
[Serializable]
[Tweener("Euler Angles", "Physics", 0)]
public class TweenRigidbodyEulerAngles : TweenValueVector3<Rigidbody>
{
    public override Vector3 Value
    {
        get => Target!.Rotation.EulerAngles;
        set => Target!.MoveRotation(Quaternion.Euler(value));
    }
}

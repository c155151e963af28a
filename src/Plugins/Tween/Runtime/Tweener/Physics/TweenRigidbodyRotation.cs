using System;
using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>The rotation of a 3D body, turned through the physics move at the next physics step.</summary>
[Serializable]
[Tweener("Rotation", "Physics", 0)]
public class TweenRigidbodyRotation : TweenValueQuaternion<Rigidbody>
{
    public override Quaternion Value
    {
        get => Target!.Rotation;
        set => Target!.MoveRotation(value);
    }
}

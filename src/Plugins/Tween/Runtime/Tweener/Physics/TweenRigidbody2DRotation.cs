using System;
using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>The rotation of a 2D body in degrees (not wrapped: 0 to 720 turns twice), turned through the physics move at the next physics step.</summary>
[Serializable]
[Tweener("2D Rotation", "Physics", 0)]
public class TweenRigidbody2DRotation : TweenValueFloat<Rigidbody2D>
{
    public override float Value
    {
        get => Target!.Rotation;
        set => Target!.MoveRotation(value);
    }
}

using System;
using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>The position of a 3D body, moved through the physics move, so it is reached at the body's next physics step (the transform is never written).</summary>
[Serializable]
[Tweener("Position", "Physics", 0)]
public class TweenRigidbodyPosition : TweenValueVector3<Rigidbody>
{
    public override Vector3 Value
    {
        get => Target!.Position;
        set => Target!.MovePosition(value);
    }
}

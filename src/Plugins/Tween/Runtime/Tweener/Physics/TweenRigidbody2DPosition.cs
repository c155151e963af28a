using System;
using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>The position of a 2D body, moved through the physics move, so it is reached at the body's next physics step (the transform is never written).</summary>
[Serializable]
[Tweener("2D Position", "Physics", 0)]
public class TweenRigidbody2DPosition : TweenValueVector2<Rigidbody2D>
{
    public override Vector2 Value
    {
        get => Target!.Position;
        set => Target!.MovePosition(value);
    }
}

using System;
using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>
/// The gravity vector of the 3D physics world. It has no target. After a reset both ends are the
/// gravity of that moment, so it changes nothing until a builder sets them.
/// </summary>
[Serializable]
[Tweener("Gravity", "Physics", 0)]
public class TweenGravity : TweenValueVector3<EngineObject>
{
    public override bool SupportTarget => false;

    public override Vector3 Value
    {
        get => Physics.Gravity;
        set => Physics.Gravity = value;
    }

    public override void Reset()
    {
        base.Reset();
        From.Reset(Physics.Gravity);
        To.Reset(Physics.Gravity);
    }
}

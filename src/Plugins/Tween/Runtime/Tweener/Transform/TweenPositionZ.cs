using System;
using Engine;

namespace Quv.Glentra;

/// <summary>One component of the world (or local) position; the other two keep their current values at every write.</summary>
[Serializable]
[Tweener("Position Z", "Transform", 0)]
public class TweenPositionZ : TweenValueFloat<Transform>
{
    public override bool SupportSpace => true;

    public override bool SupportSpeedBased => true;

    public override float Value
    {
        get => (Space == SpaceMode.Local ? Target!.LocalPosition : Target!.Position).Z;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Vector3 position = Target!.LocalPosition;
                position.Z = value;
                Target.LocalPosition = position;
            }
            else
            {
                Vector3 position = Target!.Position;
                position.Z = value;
                Target.Position = position;
            }
        }
    }

    public override float GetSpeedBasedDuration() => MathF.Abs(To.Value - From.Value) / Duration;
}

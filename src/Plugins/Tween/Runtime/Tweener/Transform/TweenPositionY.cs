using System;
using Engine;

namespace Quv.Glentra;

/// <summary>One component of the world (or local) position; the other two keep their current values at every write.</summary>
[Serializable]
[Tweener("Position Y", "Transform", 0)]
public class TweenPositionY : TweenValueFloat<Transform>
{
    public override bool SupportSpace => true;

    public override bool SupportSpeedBased => true;

    public override float Value
    {
        get => (Space == SpaceMode.Local ? Target!.LocalPosition : Target!.Position).Y;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Vector3 position = Target!.LocalPosition;
                position.Y = value;
                Target.LocalPosition = position;
            }
            else
            {
                Vector3 position = Target!.Position;
                position.Y = value;
                Target.Position = position;
            }
        }
    }

    public override float GetSpeedBasedDuration() => MathF.Abs(To.Value - From.Value) / Duration;
}

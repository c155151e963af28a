using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The world position, or the local position in local space; speed-based runs take distance over speed.</summary>
[Serializable]
[Tweener("Position", "Transform", 0)]
public class TweenPosition : TweenValueVector3<Transform>
{
    public override bool SupportSpace => true;

    public override bool SupportSpeedBased => true;

    public override Vector3 Value
    {
        get => Space == SpaceMode.Local ? Target!.LocalPosition : Target!.Position;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Target!.LocalPosition = value;
            }
            else
            {
                Target!.Position = value;
            }
        }
    }

    /// <summary>The stored ends' straight-line distance, with <see cref="Tweener.Duration"/> read as units per second.</summary>
    public override float GetSpeedBasedDuration() => Vector3.Distance(From.Value, To.Value) / Duration;

    public override void Reset()
    {
        base.Reset();
        To.Reset(new Vector3(0f, 0f, 1f));
    }
}

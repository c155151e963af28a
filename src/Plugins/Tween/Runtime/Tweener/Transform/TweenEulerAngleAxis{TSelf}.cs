using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// One Euler angle in world (or local) space: the base of the per-axis Euler tweeners, which only say
/// which angle they drive. The two angles written back with it are the engine's re-expression of the
/// current rotation, each in [0, 360).
/// </summary>
[Serializable]
public abstract class TweenEulerAngleAxis<TSelf> : TweenValueFloat<Transform>
    where TSelf : TweenEulerAngleAxis<TSelf>
{
    /// <summary>True: the shorter arc; false: the plain difference, so 0 to 360 turns once.</summary>
    public bool ClampAngle;

    public override bool SupportSpace => true;

    public override bool SampleAngle => ClampAngle;

    public override float Value
    {
        get => (Space == SpaceMode.Local ? Target!.LocalEulerAngles : Target!.EulerAngles)[AngleIndex];
        set
        {
            if (Space == SpaceMode.Local)
            {
                Vector3 euler = Target!.LocalEulerAngles;
                euler[AngleIndex] = value;
                Target.LocalEulerAngles = euler;
            }
            else
            {
                Vector3 euler = Target!.EulerAngles;
                euler[AngleIndex] = value;
                Target.EulerAngles = euler;
            }
        }
    }

    /// <summary>The angle driven: 0 for x, 1 for y, 2 for z.</summary>
    protected abstract int AngleIndex { get; }

    public TSelf SetClampAngle(bool clampAngle)
    {
        ClampAngle = clampAngle;
        return (TSelf)this;
    }

    public override void Reset()
    {
        base.Reset();
        ClampAngle = false;
        To.Reset(360f);
    }
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// One Euler angle in world (or local) space. The two angles written back with it are the engine's
/// re-expression of the current rotation, each in [0, 360).
/// </summary>
[Serializable]
[Tweener("Euler Angles Y", "Transform", 0)]
public class TweenEulerAnglesY : TweenValueFloat<Transform>
{
    /// <summary>True: the shorter arc; false: the plain difference, so 0 to 360 turns once.</summary>
    public bool ClampAngle;

    public override bool SupportSpace => true;

    public override bool SampleAngle => ClampAngle;

    public override float Value
    {
        get => (Space == SpaceMode.Local ? Target!.LocalEulerAngles : Target!.EulerAngles).Y;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Vector3 euler = Target!.LocalEulerAngles;
                euler.Y = value;
                Target.LocalEulerAngles = euler;
            }
            else
            {
                Vector3 euler = Target!.EulerAngles;
                euler.Y = value;
                Target.EulerAngles = euler;
            }
        }
    }

    public TweenEulerAnglesY SetClampAngle(bool clampAngle)
    {
        ClampAngle = clampAngle;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        ClampAngle = false;
        To.Reset(360f);
    }
}

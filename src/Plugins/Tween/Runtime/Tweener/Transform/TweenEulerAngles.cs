using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Euler angles in world (or local) space. In <see cref="AngleMode.Clamp360"/> the ends are turned
/// into rotations and met the short way, so the reset ends (0,0,0) to (0,360,0) do not move;
/// <see cref="AngleMode.Beyond360"/> interpolates the three angles as numbers and turns once.
/// </summary>
[Serializable]
[Tweener("Euler Angles", "Transform", 0)]
public class TweenEulerAngles : TweenValueVector3<Transform>
{
    public override bool SupportSpace => true;

    public override bool SampleAngle => true;

    public override Vector3 Value
    {
        get => Space == SpaceMode.Local ? Target!.LocalEulerAngles : Target!.EulerAngles;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Target!.LocalEulerAngles = value;
            }
            else
            {
                Target!.EulerAngles = value;
            }
        }
    }

    public TweenEulerAngles SetAngleMode(AngleMode angleMode)
    {
        AngleMode = angleMode;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        AngleMode = AngleMode.Clamp360;
        From.Reset(Vector3.Zero);
        To.Reset(new Vector3(0f, 360f, 0f));
    }
}

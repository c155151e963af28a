using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// A free Vector3 tween with no target: the sampled value goes to the value setter when one is
/// set, otherwise into <see cref="Value"/>, which also serves as the current value. The stored value
/// survives a reset, so a pooled tweener starts with whatever its last use left.
/// </summary>
[Serializable]
public class TweenVector3 : TweenValueVector3<EngineObject>
{
    private Vector3 _value;

    /// <summary>Interpolate as angles in degrees.</summary>
    public bool ClampAngle;

    public override bool SampleAngle => ClampAngle;

    public TweenVector3 SetClampAngle(bool clampAngle = true)
    {
        ClampAngle = clampAngle;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        ClampAngle = false;
    }

    public override Vector3 Value
    {
        get => _value;
        set => _value = value;
    }
}

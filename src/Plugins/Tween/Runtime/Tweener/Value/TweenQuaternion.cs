using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// A free Quaternion tween with no target: the sampled value goes to the value setter when one is
/// set, otherwise into <see cref="Value"/>, which also serves as the current value. The stored value
/// survives a reset, so a pooled tweener starts with whatever its last use left.
/// </summary>
[Serializable]
public class TweenQuaternion : TweenValueQuaternion<EngineObject>
{
    private Quaternion _value;

    public override Quaternion Value
    {
        get => _value;
        set => _value = value;
    }
}

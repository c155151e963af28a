using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// A free Rect tween with no target: the sampled value goes to the value setter when one is
/// set, otherwise into <see cref="Value"/>, which also serves as the current value. The stored value
/// survives a reset, so a pooled tweener starts with whatever its last use left.
/// </summary>
[Serializable]
public class TweenRect : TweenValueRect<EngineObject>
{
    private Rect _value;

    public override Rect Value
    {
        get => _value;
        set => _value = value;
    }
}

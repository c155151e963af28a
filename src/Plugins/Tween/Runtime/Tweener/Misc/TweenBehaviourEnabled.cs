using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A component's enabled flag, written at every sample (true above a factor of 0.5).</summary>
[Serializable]
[Tweener("Behaviour Enabled", "Misc", 0)]
public class TweenBehaviourEnabled : TweenValueBoolean<Behaviour>
{
    public override bool Value
    {
        get => Target!.Enabled;
        set => Target!.Enabled = value;
    }
}

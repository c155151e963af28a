using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The own time scale of the animation that holds this tweener, written unchanged (no lower bound),
/// so a written 0 freezes the animation for good until it is stopped. The animation reads its scale
/// once per update, so a write takes effect from the next update.
/// </summary>
[Serializable]
[Tweener("Self Time Scale", "Misc", 0)]
public class TweenSelfTimeScale : TweenValueFloat<EngineObject>
{
    public override bool SupportTarget => false;

    public override float Value
    {
        get => Animation!.SelfScale;
        set => Animation!.SelfScale = value;
    }
}

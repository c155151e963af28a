/*
 * Reads and writes EffectDistance straight through the target, which must be set before Value is
 * used.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A shadow's effect distance; by default from (0, 0) to (1, -1).</summary>
[Serializable]
[Tweener("Distance", "UI Effect", 0)]
public class TweenShadowDistance : TweenValueVector2<Shadow>
{
    public override Vector2 Value
    {
        get => Target!.EffectDistance;
        set => Target!.EffectDistance = value;
    }

    public override void Reset()
    {
        // Runs first so that the two ends set below are what remains.
        base.Reset();
        From.Reset(new Vector2(0f, 0f));
        To.Reset(new Vector2(1f, -1f));
    }
}

/*
 * Tweens one layer's weight by reading and writing it directly on the target animator; Layer
 * selects which, so it has to be set before Value is read.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The weight of one animator layer; the other layers keep theirs.</summary>
[Serializable]
[Tweener("Layer Weight", "Animation", 0)]
public class TweenAnimatorLayerWeight : TweenValueFloat<Animator>
{
    public int Layer;

    public override float Value
    {
        get => Target!.GetLayerWeight(Layer);
        set => Target!.SetLayerWeight(Layer, value);
    }

    public TweenAnimatorLayerWeight SetLayerIndex(int layerIndex)
    {
        Layer = layerIndex;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        // Returns to layer 0 so an earlier choice does not carry over.
        Layer = 0;
    }
}

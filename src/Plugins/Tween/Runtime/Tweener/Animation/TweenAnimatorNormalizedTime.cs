using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Scrubs an animator state by normalized time (see <see cref="TweenAnimatorStateTimeBase"/>); it reads 0 while another state plays on its layer.</summary>
[Serializable]
[Tweener("Normalized Time", "Animation", 0)]
public class TweenAnimatorNormalizedTime : TweenAnimatorStateTimeBase
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => TryCurrentState(out AnimatorStateInfo info) ? info.NormalizedTime : 0f;
        set
        {
            if (Target!.IsActiveAndEnabled && State != null)
            {
                Scrub(value);
            }
        }
    }

    public TweenAnimatorNormalizedTime SetLayerIndex(int layerIndex)
    {
        Layer = layerIndex;
        return this;
    }

    public TweenAnimatorNormalizedTime SetState(string? state)
    {
        State = state;
        return this;
    }
}

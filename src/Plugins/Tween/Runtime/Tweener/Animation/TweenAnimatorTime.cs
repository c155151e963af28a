using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Scrubs an animator state by seconds (see <see cref="TweenAnimatorStateTimeBase"/>). It reads the
/// position in the state (normalized time x length) while the state is the current one of its layer,
/// else 0; a write needs the state's length, so while another state plays the write is skipped.
/// </summary>
[Serializable]
[Tweener("Time", "Animation", 0)]
public class TweenAnimatorTime : TweenAnimatorStateTimeBase
{
    public override bool RequireClampMin => true;

    public override float MinValue => 0f;

    /// <summary>The length of the named state while it is current and the animator runs, else 0.</summary>
    public float CurrentStateDuration => TryCurrentState(out AnimatorStateInfo info) ? info.Length : 0f;

    public override float Value
    {
        get => TryCurrentState(out AnimatorStateInfo info) ? info.NormalizedTime * info.Length : 0f;
        set
        {
            float duration = CurrentStateDuration;
            if (duration > 0f)
            {
                Scrub(value / duration);
            }
        }
    }

    public TweenAnimatorTime SetLayerIndex(int layerIndex)
    {
        Layer = layerIndex;
        return this;
    }

    public TweenAnimatorTime SetState(string? state)
    {
        State = state;
        return this;
    }
}

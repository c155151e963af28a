using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Base of the tweeners that scrub an animator state: a write plays the state on its layer at a
/// normalized time, updates the animator by 0 seconds so the pose shows at once and holds it with
/// speed 0. The speed the animator had before the first write of a play is put back when the
/// animation stops. An animator that is not active and enabled reads 0 and is not written.
/// </summary>
[Serializable]
public abstract class TweenAnimatorStateTimeBase : TweenValueFloat<Animator>
{
    public int Layer;
    public string? State;

    [NonSerialized]
    private bool _speedHeld;

    [NonSerialized]
    private float _heldSpeed;

    /// <summary>The info of the layer's current state when it is the named one and the animator runs.</summary>
    protected bool TryCurrentState(out AnimatorStateInfo info)
    {
        Animator animator = Target!;
        info = default;
        if (!animator.IsActiveAndEnabled || State == null)
        {
            return false;
        }

        info = animator.GetCurrentAnimatorStateInfo(Layer);
        return info.IsName(State);
    }

    /// <summary>Plays the state at <paramref name="normalizedTime"/> and holds the pose.</summary>
    protected void Scrub(float normalizedTime)
    {
        Animator animator = Target!;
        if (!_speedHeld)
        {
            _heldSpeed = animator.Speed;
            _speedHeld = true;
        }

        animator.Play(State!, Layer, normalizedTime);
        animator.Update(0f);
        animator.Speed = 0f;
    }

    public override void StopSample()
    {
        base.StopSample();
        if (_speedHeld)
        {
            _speedHeld = false;
            if (Target.IsAlive())
            {
                Target!.Speed = _heldSpeed;
            }
        }
    }

    public override void Reset()
    {
        base.Reset();
        Layer = 0;
        State = null;
        _speedHeld = false;
    }
}

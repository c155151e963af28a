using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// A free float tween with no target: the sampled value goes to the value setter when one is
/// set, otherwise into <see cref="Value"/>, which also serves as the current value. The stored value
/// survives a reset, so a pooled tweener starts with whatever its last use left.
/// </summary>
[Serializable]
public class TweenFloat : TweenValueFloat<EngineObject>, ILaneFloatTweener
{
    private float _value;

    [Serialized]
    private bool _clampAngle;

    /// <summary>Interpolate as angles in degrees.</summary>
    public bool ClampAngle
    {
        get => _clampAngle;
        set => SetAndLeaveLane(ref _clampAngle, value);
    }

    public override bool SampleAngle => ClampAngle;

    public TweenFloat SetClampAngle(bool clampAngle = true)
    {
        ClampAngle = clampAngle;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        ClampAngle = false;
    }

    /// <summary>The tweener's own value; while its animation is laned it lives in the lane record.</summary>
    public override float Value
    {
        get => LaneAnimation is null ? _value : LaneAnimation.LaneStore.Value[LaneAnimation.LaneIndex];
        set
        {
            if (LaneAnimation is null)
            {
                _value = value;
            }
            else
            {
                LaneAnimation.LaneStore.Value[LaneAnimation.LaneIndex] = value;
            }
        }
    }

    /// <summary>
    /// Enters the lane when the samples are ones the lane computes exactly: the plain class (no
    /// override of the sample or the value), active, of this animation, a window longer than 0, an
    /// ease of this package's own (a custom curve is evaluated by the full step), no angle rule, no
    /// getter for either end, and nothing told of the value but <see cref="Value"/> itself.
    /// </summary>
    bool ILaneFloatTweener.TryEnterLane(TweenAnimation animation, LaneStore lane, int slot)
    {
        if (GetType() != typeof(TweenFloat) || LaneAnimation is not null || !Active || !ReferenceEquals(Animation, animation)
            || Ease < 0 || !(Duration > 0f) || _clampAngle || EnableFromGetter || EnableToGetter
            || (EnableValueSetter && ValueSetter != null) || OnUpdate.Count != 0)
        {
            return false;
        }

        EaseFunction? ease = CachedEase;
        if (ease is null || ease.GetType().Assembly != typeof(EaseFunction).Assembly)
        {
            // An ease of the caller's own might fail, and the full step reports that in its own way.
            return false;
        }

        lane.Ease[slot] = EaseKernel.IdOf(ease);
        lane.EaseObject[slot] = ease;
        lane.Delay[slot] = Delay;
        lane.Duration[slot] = Duration;
        lane.Strength[slot] = Strength;
        lane.From[slot] = FromValue;
        lane.To[slot] = ToValue;
        lane.Factor[slot] = Factor;
        lane.Value[slot] = _value;
        lane.SetTouch(slot, LaneStore.TweenerTouch, this, FromValueRef, ToValueRef, OnUpdate);
        LaneAnimation = animation;
        return true;
    }

    void ILaneFloatTweener.LeftLane(float factor, float value)
    {
        LaneAnimation = null;
        Factor = factor;
        _value = value;
    }
}

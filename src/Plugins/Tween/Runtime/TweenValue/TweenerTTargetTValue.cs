using System;
using System.Collections.Generic;

namespace Quv.Glentra;

/// <summary>
/// The typed tweener base: start and end holders resolved into plain values when the animation
/// prepares (and, for per-loop random ends, when a loop starts), an optional getter and setter that
/// stand in for the target, update callbacks, the axis mask and the fluent configuration. How the
/// two ends are interpolated belongs to the value layers.
/// </summary>
/// <remarks>
/// A per-loop random end is also drawn at prepare, so the sample the manager makes when it adopts
/// the animation never shows a stale value. Random modes on a holder that cannot draw (text,
/// transform) are refused with <see cref="NotSupportedException"/>.
/// </remarks>
public abstract class Tweener<TTarget, TValue> : Tweener<TTarget>
{
    [NonSerialized]
    public TweenValue<TValue> FromValueRef = null!;

    [NonSerialized]
    public TweenValue<TValue> ToValueRef = null!;

    [NonSerialized]
    private TValue _fromValue = default!;

    [NonSerialized]
    private TValue _toValue = default!;

    [NonSerialized]
    public Func<TValue>? ValueGetter;

    [NonSerialized]
    private Action<TValue>? _valueSetter;

    [NonSerialized]
    public List<Action<TValue>> OnUpdate = new List<Action<TValue>>();

    [NonSerialized]
    protected bool EnableFromGetter;

    [NonSerialized]
    protected bool EnableToGetter;

    [NonSerialized]
    protected bool EnableValueGetter;

    [NonSerialized]
    protected bool EnableValueSetter;

    public AxisConstraint Axis;
    public bool EnableAxis;

    private TValue _recordValue = default!;

    /// <summary>The resolved start (a property so that a laned animation sees the change, see <see cref="LaneStore"/>).</summary>
    public TValue FromValue
    {
        get => _fromValue;
        set => SetAndLeaveLane(ref _fromValue, value);
    }

    /// <summary>The resolved end.</summary>
    public TValue ToValue
    {
        get => _toValue;
        set => SetAndLeaveLane(ref _toValue, value);
    }

    /// <summary>Receives each sample in place of <see cref="Value"/> once switched on at a prepare.</summary>
    public Action<TValue>? ValueSetter
    {
        get => _valueSetter;
        set => SetAndLeaveLane(ref _valueSetter, value);
    }

    public abstract TValue Value { get; set; }

    public virtual TValue RecordValue
    {
        get => _recordValue;
        set => _recordValue = value;
    }

    public virtual bool SupportClampValue => false;

    public virtual bool RequireClampMin => false;

    public virtual TValue MinValue => default!;

    public virtual bool RequireClampMax => false;

    public virtual TValue MaxValue => default!;

    public bool AxisX
    {
        get => GetAxis(AxisConstraint.X);
        set => SetAxisBit(AxisConstraint.X, value);
    }

    public bool AxisY
    {
        get => GetAxis(AxisConstraint.Y);
        set => SetAxisBit(AxisConstraint.Y, value);
    }

    public bool AxisZ
    {
        get => GetAxis(AxisConstraint.Z);
        set => SetAxisBit(AxisConstraint.Z, value);
    }

    public bool AxisW
    {
        get => GetAxis(AxisConstraint.W);
        set => SetAxisBit(AxisConstraint.W, value);
    }

    public Tweener<TTarget, TValue> SetFrom(TValue from)
    {
        FromHolder.Value = from;
        return this;
    }

    public Tweener<TTarget, TValue> SetTo(TValue to)
    {
        ToHolder.Value = to;
        return this;
    }

    public Tweener<TTarget, TValue> SetFromCurrent()
    {
        FromHolder.Mode = TweenValueMode.Current;
        return this;
    }

    public Tweener<TTarget, TValue> SetToCurrent()
    {
        ToHolder.Mode = TweenValueMode.Current;
        return this;
    }

    public Tweener<TTarget, TValue> SetFromRandom(TValue randomFrom, TValue randomTo) => SetRandom(FromHolder, TweenValueMode.Random, randomFrom, randomTo);

    public Tweener<TTarget, TValue> SetToRandom(TValue randomFrom, TValue randomTo) => SetRandom(ToHolder, TweenValueMode.Random, randomFrom, randomTo);

    public Tweener<TTarget, TValue> SetFromRandomEachLoop(TValue randomFrom, TValue randomTo) => SetRandom(FromHolder, TweenValueMode.RandomEachLoop, randomFrom, randomTo);

    public Tweener<TTarget, TValue> SetToRandomEachLoop(TValue randomFrom, TValue randomTo) => SetRandom(ToHolder, TweenValueMode.RandomEachLoop, randomFrom, randomTo);

    public Tweener<TTarget, TValue> SetFromGetter(Func<TValue> fromGetter)
    {
        FromHolder.ValueGetter = fromGetter;
        FromHolder.Mode = TweenValueMode.Func;
        return this;
    }

    public Tweener<TTarget, TValue> SetToGetter(Func<TValue> toGetter)
    {
        ToHolder.ValueGetter = toGetter;
        ToHolder.Mode = TweenValueMode.Func;
        return this;
    }

    public Tweener<TTarget, TValue> SetValueGetter(Func<TValue>? valueGetter)
    {
        ValueGetter = valueGetter;
        return this;
    }

    public Tweener<TTarget, TValue> SetValueSetter(Action<TValue>? valueSetter)
    {
        ValueSetter = valueSetter;
        return this;
    }

    public Tweener<TTarget, TValue> SetCurrent2From()
    {
        FromHolder.Value = Value;
        return this;
    }

    public Tweener<TTarget, TValue> SetCurrent2To()
    {
        ToHolder.Value = Value;
        return this;
    }

    public Tweener<TTarget, TValue> SetFrom2Current()
    {
        Value = GetFrom();
        return this;
    }

    public Tweener<TTarget, TValue> SetTo2Current()
    {
        Value = GetTo();
        return this;
    }

    public Tweener<TTarget, TValue> SetAxisX(bool enable)
    {
        AxisX = enable;
        return this;
    }

    public Tweener<TTarget, TValue> SetAxisY(bool enable)
    {
        AxisY = enable;
        return this;
    }

    public Tweener<TTarget, TValue> SetAxisZ(bool enable)
    {
        AxisZ = enable;
        return this;
    }

    public Tweener<TTarget, TValue> SetAxisW(bool enable)
    {
        AxisW = enable;
        return this;
    }

    /// <summary>True sets the four axis bits (the mask switch is untouched); false clears them and switches the mask on.</summary>
    public Tweener<TTarget, TValue> SetAxis(bool enable)
    {
        SetAxisBit(AxisConstraint.All, enable);
        return this;
    }

    public Tweener<TTarget, TValue> SetAxis(AxisConstraint axis)
    {
        Axis = axis;
        EnableAxis = true;
        return this;
    }

    /// <summary>Appends a callback told of every sampled value; null changes nothing.</summary>
    public Tweener<TTarget, TValue> SetOnUpdate(Action<TValue>? onUpdate)
    {
        if (onUpdate != null)
        {
            LaneAnimation?.LeaveLane();
            OnUpdate.Add(onUpdate);
        }

        return this;
    }

    public virtual TValue ClampMin(TValue value) => default!;

    public virtual TValue ClampMax(TValue value) => default!;

    public virtual void DisableIndependentAxis()
    {
        Axis = AxisConstraint.All;
        EnableAxis = false;
    }

    public virtual void ResetGetterSetter()
    {
        LaneAnimation?.LeaveLane();
        ValueGetter = null;
        ValueSetter = null;
        EnableFromGetter = false;
        EnableToGetter = false;
        EnableValueGetter = false;
        EnableValueSetter = false;
    }

    /// <summary>The start as it would be resolved now: the target's value for Current, else the holder's value.</summary>
    public TValue GetFrom() => FromHolder.Mode == TweenValueMode.Current ? Value : FromHolder.GetValue();

    public TValue GetTo() => ToHolder.Mode == TweenValueMode.Current ? Value : ToHolder.GetValue();

    public override void PrepareSample()
    {
        // A copy may have replaced the layer's holders since the last bind.
        BindValueHolders();
        base.PrepareSample();
        if (FromValueRef.GetValueOnPreSample || FromValueRef.GetValueOnLoopStart)
        {
            FromValue = GetFrom();
        }

        if (ToValueRef.GetValueOnPreSample || ToValueRef.GetValueOnLoopStart)
        {
            ToValue = GetTo();
        }

        EnableFromGetter = FromValueRef.Mode == TweenValueMode.Func;
        EnableToGetter = ToValueRef.Mode == TweenValueMode.Func;
        EnableValueGetter = ValueGetter != null;
        EnableValueSetter = ValueSetter != null;
    }

    public override void LoopStart()
    {
        base.LoopStart();
        if (FromValueRef.GetValueOnLoopStart)
        {
            FromValue = GetFrom();
        }

        if (ToValueRef.GetValueOnLoopStart)
        {
            ToValue = GetTo();
        }
    }

    public override void RecordObject()
    {
        RecordValue = Value;
    }

    public override void RestoreObject()
    {
        Value = RecordValue;
    }

    public override void Reset()
    {
        base.Reset();
        ResetGetterSetter();
        DisableIndependentAxis();
        BindValueHolders();
    }

    public override void ResetCallback()
    {
        base.ResetCallback();
        OnUpdate.Clear();
    }

    public override void ReverseFromTo()
    {
        TweenValue<TValue>.Switch(FromHolder, ToHolder);
    }

    /// <summary>
    /// The layer points <see cref="FromValueRef"/> and <see cref="ToValueRef"/> at its own holders.
    /// Called here before every prepare and at the end of a reset, so a layer binds in this one place.
    /// </summary>
    protected virtual void BindValueHolders()
    {
    }

    /// <summary>The start of a sample: the getter when the start is in Func mode, else the resolved value.</summary>
    protected TValue SampleFrom() => EnableFromGetter ? FromValueRef.ValueGetter!() : FromValue;

    protected TValue SampleTo() => EnableToGetter ? ToValueRef.ValueGetter!() : ToValue;

    /// <summary>The target's current value for the axis merge: the value getter when one was set at prepare.</summary>
    protected TValue CurrentForMerge() => EnableValueGetter && ValueGetter != null ? ValueGetter() : Value;

    /// <summary>Hands a sampled value to the setter (or the target), then to the update callbacks.</summary>
    protected void Deliver(TValue value)
    {
        if (EnableValueSetter && ValueSetter != null)
        {
            ValueSetter(value);
        }
        else
        {
            Value = value;
        }

        for (int i = 0; i < OnUpdate.Count; i++)
        {
            OnUpdate[i](value);
        }
    }

    private TweenValue<TValue> FromHolder
    {
        get
        {
            BindValueHolders();
            return FromValueRef;
        }
    }

    private TweenValue<TValue> ToHolder
    {
        get
        {
            BindValueHolders();
            return ToValueRef;
        }
    }

    private Tweener<TTarget, TValue> SetRandom(TweenValue<TValue> holder, TweenValueMode mode, TValue randomFrom, TValue randomTo)
    {
        holder.SetMode(mode);
        holder.RandomFrom = randomFrom;
        holder.RandomTo = randomTo;
        return this;
    }

    private bool GetAxis(AxisConstraint axis) => !EnableAxis || (Axis & axis) != 0;

    private void SetAxisBit(AxisConstraint axis, bool enable)
    {
        if (enable)
        {
            Axis |= axis;
        }
        else
        {
            Axis &= ~axis;
            EnableAxis = true;
        }
    }
}

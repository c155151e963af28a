using System;

namespace Quv.Glentra;

/// <summary>
/// Where one tweened quantity comes from: a fixed value, the target's current value, a random
/// draw (once per prepare or at every loop) or a getter. The holder caches nothing; the tweener
/// keeps the resolved value. Kinds that cannot draw (text, transform) refuse the random modes.
/// </summary>
public abstract class TweenValue<T> : ITweenerSubData
{
    public TweenValueMode Mode;
    public T Value = default!;
    public T RandomFrom = default!;
    public T RandomTo = default!;

    [NonSerialized]
    public Func<T>? ValueGetter;

    public virtual bool SupportRandom => true;

    /// <summary>True for the modes the tweener resolves when it prepares.</summary>
    public bool GetValueOnPreSample => Mode == TweenValueMode.Value || Mode == TweenValueMode.Current || Mode == TweenValueMode.Random;

    /// <summary>True for the mode the tweener resolves at each loop start.</summary>
    public bool GetValueOnLoopStart => Mode == TweenValueMode.RandomEachLoop;

    public static implicit operator T(TweenValue<T> holder) => holder.Value;

    /// <summary>Exchanges the whole content of two holders.</summary>
    public static void Switch(TweenValue<T> value1, TweenValue<T> value2)
    {
        (value1.Mode, value2.Mode) = (value2.Mode, value1.Mode);
        (value1.Value, value2.Value) = (value2.Value, value1.Value);
        (value1.RandomFrom, value2.RandomFrom) = (value2.RandomFrom, value1.RandomFrom);
        (value1.RandomTo, value2.RandomTo) = (value2.RandomTo, value1.RandomTo);
        (value1.ValueGetter, value2.ValueGetter) = (value2.ValueGetter, value1.ValueGetter);
    }

    public abstract T Random(T from, T to);

    public virtual T GetRandomValue() => Random(RandomFrom, RandomTo);

    /// <summary>The value by mode: a new draw at every call in the random modes; a missing getter in Func mode fails.</summary>
    public virtual T GetValue()
    {
        switch (Mode)
        {
            case TweenValueMode.Value:
            case TweenValueMode.Current:
                return Value;
            case TweenValueMode.Random:
            case TweenValueMode.RandomEachLoop:
                return GetRandomValue();
            case TweenValueMode.Func:
                if (ValueGetter == null)
                {
                    throw new NullReferenceException("The value holder is in Func mode without a getter.");
                }

                return ValueGetter();
            default:
                return default!;
        }
    }

    public virtual void Reset() => Reset(default!);

    public virtual void Reset(T defaultValue)
    {
        ValueGetter = null;
        Mode = TweenValueMode.Value;
        Value = defaultValue;
        RandomFrom = default!;
        RandomTo = defaultValue;
    }

    public virtual TweenValue<T> SetMode(TweenValueMode mode)
    {
        if ((mode == TweenValueMode.Random || mode == TweenValueMode.RandomEachLoop) && !SupportRandom)
        {
            throw NotRandom();
        }

        Mode = mode;
        return this;
    }

    public virtual TweenValue<T> SetValue(T value)
    {
        Mode = TweenValueMode.Value;
        Value = value;
        return this;
    }

    /// <summary>The error of a random mode on a kind that has no draw.</summary>
    protected NotSupportedException NotRandom() => new NotSupportedException($"{GetType().Name} has no random draw; use a fixed value, the current value or a getter.");
}

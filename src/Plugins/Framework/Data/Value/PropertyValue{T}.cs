using System;

namespace Quv.Data;

/// <summary>
/// An attribute made of a base part, a buff part (temporary effects) and an equip part (equipment).
/// Every write of a part runs the part's callback and then <see cref="OnValueChange"/>, with old and
/// new values, also when nothing changed. The callbacks start as do-nothing handlers and must always
/// hold one.
/// </summary>
public class PropertyValue<T>
{
    public Action<T, T> OnValueChange;
    public Action<T, T> OnBaseValueChange;
    public Action<T, T> OnBuffValueChange;
    public Action<T, T> OnEquipValueChange;

    protected T _baseValue = default!;
    protected T _buffValue = default!;
    protected T _euqipValue = default!;

    private T _value = default!;

    public PropertyValue()
    {
        OnValueChange = static (_, _) => { };
        OnBaseValueChange = static (_, _) => { };
        OnBuffValueChange = static (_, _) => { };
        OnEquipValueChange = static (_, _) => { };
    }

    public PropertyValue(T baseValue)
        : this()
    {
        BaseValue = baseValue;
    }

    /// <summary>The resulting value; here a stored value of its own, computed from the parts by the derived kinds.</summary>
    public virtual T Value
    {
        get => _value;
        set => _value = value;
    }

    public T BaseValue
    {
        get => _baseValue;
        set => SetPart(ref _baseValue, value, OnBaseValueChange);
    }

    public T BuffValue
    {
        get => _buffValue;
        set => SetPart(ref _buffValue, value, OnBuffValueChange);
    }

    public T EquipValue
    {
        get => _euqipValue;
        set => SetPart(ref _euqipValue, value, OnEquipValueChange);
    }

    /// <summary>Sets the base part, then clears buff and equip, each with its callbacks.</summary>
    public virtual void Reset(T baseValue = default!)
    {
        BaseValue = baseValue;
        BuffValue = default!;
        EquipValue = default!;
    }

    private void SetPart(ref T part, T value, Action<T, T> partChanged)
    {
        T oldPart = part;
        T oldValue = Value;
        part = value;
        partChanged(oldPart, value);
        OnValueChange(oldValue, Value);
    }
}

namespace Quv.Data;

/// <summary>An object attribute: the buff part when there is one, else the base part; the equip part takes no part.</summary>
public class PropertyObject<T> : PropertyValue<T>
{
    public PropertyObject(T baseValue)
        : base(baseValue)
    {
    }

    public override T Value
    {
        get => BuffValue is not null ? BuffValue : BaseValue;
        set => BaseValue = value;
    }

    public static implicit operator PropertyObject<T>(T value) => new(value);

    public static implicit operator T(PropertyObject<T> value) => value.Value;
}

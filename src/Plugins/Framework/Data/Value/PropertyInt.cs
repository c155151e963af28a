using System;

namespace Quv.Data;

/// <summary>An integer attribute whose value is the sum of its parts; writing the value writes the base part.</summary>
public class PropertyInt : PropertyValue<int>
{
    public PropertyInt()
    {
    }

    public PropertyInt(int baseValue)
        : base(baseValue)
    {
    }

    public override int Value
    {
        get => unchecked(_baseValue + _buffValue + _euqipValue);
        set => BaseValue = value;
    }

    public static implicit operator PropertyInt(int value) => new(value);

    public static implicit operator int(PropertyInt value) => value.Value;

    /// <summary>A new object whose base is the value plus one; the operand is left as it was.</summary>
    public static PropertyInt operator ++(PropertyInt value) => new(unchecked(value.Value + 1));

    public static PropertyInt operator --(PropertyInt value) => new(unchecked(value.Value - 1));

    public static bool operator ==(PropertyInt? left, PropertyInt? right) =>
        left is null ? right is null : right is not null && left.Value == right.Value;

    public static bool operator !=(PropertyInt? left, PropertyInt? right) => !(left == right);

    public bool Equals(int other) => Value == other;

    public bool Equals(PropertyInt? other) => other is not null && Value == other.Value;

    public override bool Equals(object? obj) => obj is PropertyInt other && Value == other.Value;

    public override int GetHashCode() => Value;

    public override string ToString() => Value.ToString();

    public int CompareTo(int other) => Math.Sign(Value.CompareTo(other));
}

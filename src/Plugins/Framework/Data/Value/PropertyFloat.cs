/*
 * Adds up the base, buff and equip parts on each read and stores no total, so a change to a part
 * shows at once. Writes go to the base part and run its callbacks, while conversions, steps and
 * comparisons work on the total.
 */
using System;
using System.Globalization;

namespace Quv.Data;

/// <summary>
/// A float attribute whose value is the sum of its parts. Equality allows a difference below 1e-6, so
/// a NaN value is neither equal nor unequal to anything.
/// </summary>
public class PropertyFloat : PropertyValue<float>
{
    private const double Tolerance = 1e-6;

    public PropertyFloat()
    {
    }

    public PropertyFloat(float baseValue)
        : base(baseValue)
    {
    }

    public override float Value
    {
        get => _baseValue + _buffValue + _euqipValue;
        // With a buff of 2 and no equip, writing 5 makes the next read give 7.
        set => BaseValue = value;
    }

    public static implicit operator PropertyFloat(float value) => new(value);

    public static implicit operator float(PropertyFloat value) => value.Value;

    /// <summary>
    /// The total moves into the base of a new object, whose buff and equip are zero and whose
    /// callbacks do nothing.
    /// </summary>
    public static PropertyFloat operator ++(PropertyFloat value) => new(value.Value + 1f);

    public static PropertyFloat operator --(PropertyFloat value) => new(value.Value - 1f);

    public static bool operator ==(PropertyFloat? left, PropertyFloat? right) =>
        left is null ? right is null : right is not null && Difference(left.Value, right.Value) < Tolerance;

    public static bool operator !=(PropertyFloat? left, PropertyFloat? right) =>
        left is null ? right is not null : right is null || Difference(left.Value, right.Value) > Tolerance;

    public bool Equals(float other) => Difference(Value, other) < Tolerance;

    public bool Equals(PropertyFloat? other) => this == other && other is not null;

    public override bool Equals(object? obj) => obj is PropertyFloat other && this == other;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    public string ToString(string? format) => Value.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>
    /// Subtracts as floats; above 16 neighbouring floats lie more than 1e-6 apart, so there only
    /// identical values count as equal.
    /// </summary>
    private static double Difference(float a, float b) => MathF.Abs(a - b);
}

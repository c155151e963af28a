// Written by tools/FamilyGen from SaveValue.cs.template and this kind's row in SaveValueFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent decimal. Arithmetic with a plain operand only reads; <c>++</c> and <c>--</c> write the
/// store and return the same object.
/// </summary>
public class sDecimal : SaveConvertible<decimal>
{
    public sDecimal(string key, decimal defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator decimal(sDecimal value) => value.Value;

    public static implicit operator cDecimal(sDecimal value) => value.Value;

    public static bool operator ==(sDecimal left, sDecimal right) => left.Value == right.Value;

    public static bool operator !=(sDecimal left, sDecimal right) => !(left == right);

    public static decimal operator +(sDecimal left, decimal right) => left.Value + right;

    public static decimal operator -(sDecimal left, decimal right) => left.Value - right;

    public static decimal operator *(sDecimal left, decimal right) => left.Value * right;

    public static decimal operator /(sDecimal left, decimal right) => left.Value / right;

    public static sDecimal operator ++(sDecimal value)
    {
        value.Value = value.Value + 1;
        return value;
    }

    public static sDecimal operator --(sDecimal value)
    {
        value.Value = value.Value - 1;
        return value;
    }

    public bool Equals(decimal other) => Value.Equals(other);

    /// <summary>Compares through the masked type's own equality.</summary>
    public bool Equals(cDecimal other) => ((cDecimal)Value) == other;

    /// <summary>The argument taken as an sDecimal; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sDecimal)obj!;

    public override int GetHashCode() => Value.GetHashCode();
}

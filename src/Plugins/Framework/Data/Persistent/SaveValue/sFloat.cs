// Written by tools/FamilyGen from SaveValue.cs.template and this kind's row in SaveValueFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent 32-bit float. Arithmetic with a plain operand only reads; <c>++</c> and <c>--</c> write the
/// store and return the same object.
/// </summary>
public class sFloat : SaveConvertible<float>
{
    public sFloat(string key, float defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator float(sFloat value) => value.Value;

    public static implicit operator cFloat(sFloat value) => value.Value;

    public static bool operator ==(sFloat left, sFloat right) => left.Value == right.Value;

    public static bool operator !=(sFloat left, sFloat right) => !(left == right);

    public static float operator +(sFloat left, float right) => left.Value + right;

    public static float operator -(sFloat left, float right) => left.Value - right;

    public static float operator *(sFloat left, float right) => left.Value * right;

    public static float operator /(sFloat left, float right) => left.Value / right;

    public static sFloat operator ++(sFloat value)
    {
        value.Value = value.Value + 1;
        return value;
    }

    public static sFloat operator --(sFloat value)
    {
        value.Value = value.Value - 1;
        return value;
    }

    public bool Equals(float other) => Value.Equals(other);

    /// <summary>Compares through the masked type's own equality.</summary>
    public bool Equals(cFloat other) => ((cFloat)Value) == other;

    /// <summary>The argument taken as an sFloat; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sFloat)obj!;

    public override int GetHashCode() => Value.GetHashCode();
}

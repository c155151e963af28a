// Written by tools/FamilyGen from SaveValue.cs.template and this kind's row in SaveValueFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent 64-bit integer. Arithmetic with a plain operand only reads; <c>++</c> and <c>--</c> write the
/// store and return the same object.
/// </summary>
public class sLong : SaveConvertible<long>
{
    public sLong(string key, long defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator long(sLong value) => value.Value;

    public static implicit operator cLong(sLong value) => value.Value;

    public static bool operator ==(sLong left, sLong right) => left.Value == right.Value;

    public static bool operator !=(sLong left, sLong right) => !(left == right);

    public static long operator +(sLong left, long right) => unchecked(left.Value + right);

    public static long operator -(sLong left, long right) => unchecked(left.Value - right);

    public static long operator *(sLong left, long right) => unchecked(left.Value * right);

    /// <summary>Integer division truncating toward zero; a zero divisor gives 0 rather than failing in game logic.</summary>
    public static long operator /(sLong left, long right) => SaveArithmetic.Divide(left.Value, right);

    public static sLong operator ++(sLong value)
    {
        value.Value = unchecked(value.Value + 1);
        return value;
    }

    public static sLong operator --(sLong value)
    {
        value.Value = unchecked(value.Value - 1);
        return value;
    }

    public bool Equals(long other) => Value.Equals(other);

    /// <summary>Compares through the masked type's own equality.</summary>
    public bool Equals(cLong other) => ((cLong)Value) == other;

    /// <summary>The argument taken as an sLong; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sLong)obj!;

    public override int GetHashCode() => Value.GetHashCode();
}

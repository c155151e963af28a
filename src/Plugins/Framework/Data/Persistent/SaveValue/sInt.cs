// Written by tools/FamilyGen from SaveValue.cs.template and this kind's row in SaveValueFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent 32-bit integer. Arithmetic with a plain operand only reads; <c>++</c> and <c>--</c> write the
/// store and return the same object.
/// </summary>
public partial class sInt : SaveConvertible<int>
{
    public sInt(string key, int defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator int(sInt value) => value.Value;

    public static implicit operator cInt(sInt value) => value.Value;

    public static bool operator ==(sInt left, sInt right) => left.Value == right.Value;

    public static bool operator !=(sInt left, sInt right) => !(left == right);

    public static int operator +(sInt left, int right) => unchecked(left.Value + right);

    public static int operator -(sInt left, int right) => unchecked(left.Value - right);

    public static int operator *(sInt left, int right) => unchecked(left.Value * right);

    /// <summary>Integer division truncating toward zero; a zero divisor gives 0 rather than failing in game logic.</summary>
    public static int operator /(sInt left, int right) => SaveArithmetic.Divide(left.Value, right);

    public static sInt operator ++(sInt value)
    {
        value.Value = unchecked(value.Value + 1);
        return value;
    }

    public static sInt operator --(sInt value)
    {
        value.Value = unchecked(value.Value - 1);
        return value;
    }

    public bool Equals(int other) => Value.Equals(other);

    /// <summary>Compares through the masked type's own equality.</summary>
    public bool Equals(cInt other) => ((cInt)Value) == other;

    /// <summary>The argument taken as an sInt; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sInt)obj!;

    public override int GetHashCode() => Value.GetHashCode();
}

using System;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent a 32-bit integer. Arithmetic with a plain operand only reads; <c>++</c> and <c>--</c> write the
/// store and return the same object.
/// </summary>
public class sInt : SaveValue<int>, IConvertible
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

    /// <summary>The argument taken as a sInt; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sInt)obj!;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();

    public TypeCode GetTypeCode() => TypeCode.Int32;

    public bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value);

    public char ToChar(IFormatProvider? provider) => Convert.ToChar(Value);

    public sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(Value);

    public byte ToByte(IFormatProvider? provider) => Convert.ToByte(Value);

    public short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Value);

    public ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Value);

    public int ToInt32(IFormatProvider? provider) => Convert.ToInt32(Value);

    public uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(Value);

    public long ToInt64(IFormatProvider? provider) => Convert.ToInt64(Value);

    public ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(Value);

    public float ToSingle(IFormatProvider? provider) => Convert.ToSingle(Value);

    public double ToDouble(IFormatProvider? provider) => Convert.ToDouble(Value);

    public decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(Value);

    public DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException("A persistent number does not convert to a date.");

    public string ToString(IFormatProvider? provider) => ToString();

    public object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

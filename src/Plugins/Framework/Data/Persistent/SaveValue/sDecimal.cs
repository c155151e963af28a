using System;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent a decimal. Arithmetic with a plain operand only reads; <c>++</c> and <c>--</c> write the
/// store and return the same object.
/// </summary>
public class sDecimal : SaveValue<decimal>, IConvertible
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
        value.Value = value.Value + 1m;
        return value;
    }

    public static sDecimal operator --(sDecimal value)
    {
        value.Value = value.Value - 1m;
        return value;
    }

    public bool Equals(decimal other) => Value.Equals(other);

    /// <summary>Compares through the masked type's own equality.</summary>
    public bool Equals(cDecimal other) => ((cDecimal)Value) == other;

    /// <summary>The argument taken as a sDecimal; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sDecimal)obj!;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();

    public TypeCode GetTypeCode() => TypeCode.Decimal;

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

using System;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>A persistent bool, stored as "True" or "False" through the value path.</summary>
public class sBool : SaveValue<bool>, IConvertible
{
    public sBool(string key, bool defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator bool(sBool value) => value.Value;

    public static implicit operator cBool(sBool value) => value.Value;

    public static bool operator ==(sBool left, sBool right) => left.Value == right.Value;

    public static bool operator !=(sBool left, sBool right) => !(left == right);

    public bool Equals(bool other) => Value == other;

    public bool Equals(cBool other) => ((cBool)Value) == other;

    /// <summary>The argument taken as an sBool; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sBool)obj!;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value ? bool.TrueString : bool.FalseString;

    public TypeCode GetTypeCode() => TypeCode.Boolean;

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

    public DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException("A persistent bool does not convert to a date.");

    public string ToString(IFormatProvider? provider) => ToString();

    public object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

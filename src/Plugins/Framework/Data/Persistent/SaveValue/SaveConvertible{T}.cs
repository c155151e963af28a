using System;

namespace Quv.Data.Persistent;

/// <summary>
/// A saved value of a plain bool or number that converts, hashes and shows itself as that plain value
/// does: the platform's conversion interface answers from <see cref="SaveValue{T}.Value"/> by the
/// plain type's own rules (the format provider is ignored), and a date is never a conversion target.
/// </summary>
/// <remarks>
/// The typed classes keep what differs between them: their operators, the conversion to their masked
/// kind and their <c>Equals</c> overloads, which must stay on the class itself so that an
/// <c>Equals(plain)</c> call never resolves to the masked overload.
/// </remarks>
public abstract class SaveConvertible<T> : SaveValue<T>, IConvertible
    where T : struct, IConvertible
{
    private static readonly string NoDate = "A persistent " + (typeof(T) == typeof(bool) ? "bool" : "number") + " does not convert to a date.";

    protected SaveConvertible(string key, T defaultValue)
        : base(key, defaultValue)
    {
    }

    public TypeCode GetTypeCode() => Value.GetTypeCode();

    public bool ToBoolean(IFormatProvider? provider) => Value.ToBoolean(null);

    public char ToChar(IFormatProvider? provider) => Value.ToChar(null);

    public sbyte ToSByte(IFormatProvider? provider) => Value.ToSByte(null);

    public byte ToByte(IFormatProvider? provider) => Value.ToByte(null);

    public short ToInt16(IFormatProvider? provider) => Value.ToInt16(null);

    public ushort ToUInt16(IFormatProvider? provider) => Value.ToUInt16(null);

    public int ToInt32(IFormatProvider? provider) => Value.ToInt32(null);

    public uint ToUInt32(IFormatProvider? provider) => Value.ToUInt32(null);

    public long ToInt64(IFormatProvider? provider) => Value.ToInt64(null);

    public ulong ToUInt64(IFormatProvider? provider) => Value.ToUInt64(null);

    public float ToSingle(IFormatProvider? provider) => Value.ToSingle(null);

    public double ToDouble(IFormatProvider? provider) => Value.ToDouble(null);

    public decimal ToDecimal(IFormatProvider? provider) => Value.ToDecimal(null);

    public DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException(NoDate);

    public string ToString(IFormatProvider? provider) => ToString();

    public object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

/*
 * Lets a saved text stand in for a plain string: comparison, hashing, printing and conversion all
 * start from the inherited Value, which goes to the store only when its cached copy is stale.
 * Equality looks at the text and not at the key, so instances of different keys can be equal. The
 * conversions to other types hand the text to Convert, whose format and overflow exceptions reach
 * the caller.
 */
using System;
using System.Globalization;

namespace Quv.Data.Persistent;

/// <summary>A persistent text. The empty text is not kept apart from "nothing stored": it reads back as the default.</summary>
public class sString : SaveValue<string>, IConvertible
{
    public sString(string key, string defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator string(sString value) => value.Value;

    /// <summary>
    /// Both operands are dereferenced, so neither may be null; test an instance with "is null"
    /// instead. Case matters.
    /// </summary>
    public static bool operator ==(sString left, sString right) => string.Equals(left.Value, right.Value, StringComparison.Ordinal);

    public static bool operator !=(sString left, sString right) => !(left == right);

    public bool Equals(string? other) => string.Equals(Value, other, StringComparison.Ordinal);

    /// <summary>The argument taken as an sString; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sString)obj!;

    /// <summary>
    /// Ordinal like ==, so equal texts hash alike. The hash follows the text, so writing Value
    /// while the instance is a dictionary key can make its entry unfindable.
    /// </summary>
    public override int GetHashCode() => Value.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Value;

    public TypeCode GetTypeCode() => TypeCode.String;

    public bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value, CultureInfo.CurrentCulture);

    public char ToChar(IFormatProvider? provider) => Convert.ToChar(Value, CultureInfo.CurrentCulture);

    public sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(Value, CultureInfo.CurrentCulture);

    public byte ToByte(IFormatProvider? provider) => Convert.ToByte(Value, CultureInfo.CurrentCulture);

    public short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Value, CultureInfo.CurrentCulture);

    public ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Value, CultureInfo.CurrentCulture);

    public int ToInt32(IFormatProvider? provider) => Convert.ToInt32(Value, CultureInfo.CurrentCulture);

    public uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(Value, CultureInfo.CurrentCulture);

    public long ToInt64(IFormatProvider? provider) => Convert.ToInt64(Value, CultureInfo.CurrentCulture);

    public ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(Value, CultureInfo.CurrentCulture);

    public float ToSingle(IFormatProvider? provider) => Convert.ToSingle(Value, CultureInfo.CurrentCulture);

    /// <summary>
    /// The provider is ignored and the current culture decides: under German settings "1.5" gives
    /// 15, because the dot groups digits there.
    /// </summary>
    public double ToDouble(IFormatProvider? provider) => Convert.ToDouble(Value, CultureInfo.CurrentCulture);

    public decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(Value, CultureInfo.CurrentCulture);

    public DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException("A persistent text does not convert to a date.");

    public string ToString(IFormatProvider? provider) => Value;

    /// <summary>
    /// Passes the provider on, and parses the text for a DateTime target, although ToDateTime
    /// throws.
    /// </summary>
    public object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

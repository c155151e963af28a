// Written by tools/FamilyGen from MaskedScalar.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Globalization;
using System.Runtime.Serialization;
using Quv.Extension;

namespace Quv.Security;

/// <summary>
/// A decimal whose two 64-bit halves are each kept XOR NOT the per-run key. <c>==</c> and
/// <c>!=</c> compare within 0.000001 (a difference of exactly 0.000001 is neither); <see cref="Equals(decimal)"/>
/// is exact. Texts are invariant.
/// </summary>
/// <remarks>
/// A never-assigned value (all-zero storage) reads 0: unmasked, that storage would be the halves NOT
/// key, which is no valid decimal. No assigned decimal masks to all zero, since its unmasked form
/// would be that same invalid pattern.
/// </remarks>
[Serializable]
public struct cDecimal : IAntiCheatValue<decimal>, ISingleEntrySerializable<cDecimal, decimal>, IComparable, IFormattable, IConvertible, IComparable<decimal>, IEquatable<decimal>, IEquatable<cDecimal>
{
    private const decimal Tolerance = 0.000001m;

    private DecimalIntBytesUnion _value;

    public cDecimal(decimal value)
    {
        _value = default;
        Value = value;
    }

    private cDecimal(SerializationInfo info, StreamingContext context)
        : this(info.GetDecimal("Value"))
    {
    }

    /// <summary>The one entry its serialized form holds: the plain value.</summary>
    static string ISingleEntrySerializable<cDecimal, decimal>.EntryName => "Value";

    /// <summary>What the serialization constructor builds from that entry.</summary>
    static cDecimal ISingleEntrySerializable<cDecimal, decimal>.FromEntry(decimal entry) => new(entry);

    public decimal Value
    {
        readonly get
        {
            if (_value.a == 0 && _value.b == 0)
            {
                return 0;
            }

            DecimalIntBytesUnion plain = _value;
            plain.a = MaskedBits.Mask(plain.a);
            plain.b = MaskedBits.Mask(plain.b);
            return plain.d;
        }

        set
        {
            DecimalIntBytesUnion masked = default;
            masked.d = value;
            masked.a = MaskedBits.Mask(masked.a);
            masked.b = MaskedBits.Mask(masked.b);
            _value = masked;
        }
    }

    public static implicit operator cDecimal(decimal value) => new(value);

    public static implicit operator decimal(cDecimal value) => value.Value;

    public static bool operator ==(cDecimal left, cDecimal right) => MaskedBits.Within(left.Value, right.Value, Tolerance);

    public static bool operator !=(cDecimal left, cDecimal right) => MaskedBits.Apart(left.Value, right.Value, Tolerance);

    public static cDecimal operator ++(cDecimal value) => new(value.Value + 1);

    public static cDecimal operator --(cDecimal value) => new(value.Value - 1);

    public static cDecimal TryParseAntiCheat(decimal value) => new(value);

    public static decimal TryParseSource(cDecimal value) => value.Value;

    public readonly override bool Equals(object? obj) => obj is cDecimal other && this == other;

    public readonly bool Equals(cDecimal other) => this == other;

    public readonly bool Equals(decimal other) => Value.Equals(other);

    public readonly override int GetHashCode() => Value.GetHashCode();

    public readonly override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => Value.ToString(format, CultureInfo.CurrentCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) => Value.ToString(format, formatProvider);

    public readonly int CompareTo(object? obj) => Value.CompareTo(obj);

    public readonly int CompareTo(decimal other) => Value.CompareTo(other);

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Value", Value);

    /// <summary>Every masked kind answers the 32-bit integer's code.</summary>
    public readonly TypeCode GetTypeCode() => TypeCode.Int32;

    public readonly bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value);

    public readonly char ToChar(IFormatProvider? provider) => Convert.ToChar(Value);

    public readonly sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(Value);

    public readonly byte ToByte(IFormatProvider? provider) => Convert.ToByte(Value);

    public readonly short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Value);

    public readonly ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Value);

    public readonly int ToInt32(IFormatProvider? provider) => Convert.ToInt32(Value);

    public readonly uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(Value);

    public readonly long ToInt64(IFormatProvider? provider) => Convert.ToInt64(Value);

    public readonly ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(Value);

    public readonly float ToSingle(IFormatProvider? provider) => Convert.ToSingle(Value);

    public readonly double ToDouble(IFormatProvider? provider) => Convert.ToDouble(Value);

    public readonly decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(Value);

    public readonly DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException("A masked value does not convert to a date.");

    public readonly string ToString(IFormatProvider? provider) => ToString();

    public readonly object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

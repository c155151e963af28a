// Written by tools/FamilyGen from MaskedScalar.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Globalization;
using System.Runtime.Serialization;
using Quv.Extension;

namespace Quv.Security;

/// <summary>
/// A 64-bit float whose bit pattern is kept XOR NOT the per-run key. <c>==</c> and
/// <c>!=</c> compare within 1e-8 (a difference of exactly 1e-8 is neither); <see cref="Equals(double)"/>
/// is exact. Texts are invariant.
/// </summary>
[Serializable]
public struct cDouble : IAntiCheatValue<double>, ISingleEntrySerializable<cDouble, double>, IComparable, IFormattable, IConvertible, IComparable<double>, IEquatable<double>, IEquatable<cDouble>
{
    /// <summary>
    /// From 2^26 (67,108,864) up, neighbouring doubles are about 1.5e-8 apart, so there only
    /// identical values pass as ==.
    /// </summary>
    private const double Tolerance = 1e-8;

    /// <summary>
    /// The double and the 64-bit integer share these eight bytes, which lets the integer XOR mask
    /// the bits without any numeric conversion.
    /// </summary>
    private DoubleIntBytesUnion _value;

    public cDouble(double value)
    {
        // Clears the whole union before the property setter runs; the setter then does the
        // masking, so construction and assignment share one encoding.
        _value = default;
        Value = value;
    }

    /// <summary>
    /// Takes the plain number from the entry GetObjectData writes and masks it under the current
    /// key.
    /// </summary>
    private cDouble(SerializationInfo info, StreamingContext context)
        : this(info.GetDouble("Value"))
    {
    }

    /// <summary>The one entry its serialized form holds: the plain value.</summary>
    static string ISingleEntrySerializable<cDouble, double>.EntryName => "Value";

    /// <summary>What the serialization constructor builds from that entry.</summary>
    static cDouble ISingleEntrySerializable<cDouble, double>.FromEntry(double entry) => new(entry);

    public double Value
    {
        readonly get
        {
            // Unmasks a local copy, so the field itself stays masked. A never-assigned word of 0
            // becomes NOT the key; as keys are positive ints, its upper 32 bits are all ones,
            // which is a NaN pattern.
            DoubleIntBytesUnion plain = _value;
            plain.i = MaskedBits.Mask(plain.i);
            return plain.d;
        }

        set
        {
            // The plain bits exist only in this local; the field receives them after masking.
            DoubleIntBytesUnion masked = default;
            masked.d = value;
            masked.i = MaskedBits.Mask(masked.i);
            _value = masked;
        }
    }

    public static implicit operator cDouble(double value) => new(value);

    public static implicit operator double(cDouble value) => value.Value;

    /// <summary>
    /// 1.0 and 1.000000005 are equal here, their gap being 5e-9. With NaN, or two infinities of the
    /// same sign, the gap is NaN and both == and != give false.
    /// </summary>
    public static bool operator ==(cDouble left, cDouble right) => MaskedBits.Within(left.Value, right.Value, Tolerance);

    public static bool operator !=(cDouble left, cDouble right) => MaskedBits.Apart(left.Value, right.Value, Tolerance);

    /// <summary>
    /// Unmasks, adds and masks again. At 2^53 adding 1 rounds back to the same double, so the value
    /// stops growing.
    /// </summary>
    public static cDouble operator ++(cDouble value) => new(value.Value + 1);

    public static cDouble operator --(cDouble value) => new(value.Value - 1);

    /// <summary>
    /// Found by name through reflection in TryParseAntiCheatValue, as TryParseSource is in
    /// TryParseSourceValue; a renamed method would make those return null.
    /// </summary>
    public static cDouble TryParseAntiCheat(double value) => new(value);

    public static double TryParseSource(cDouble value) => value.Value;

    /// <summary>
    /// Uses the tolerance of ==, so a NaN does not equal itself here. A boxed plain double gives
    /// false.
    /// </summary>
    public readonly override bool Equals(object? obj) => obj is cDouble other && this == other;

    public readonly bool Equals(cDouble other) => this == other;

    /// <summary>
    /// Exact, unlike the overloads taking a cDouble, and NaN equals NaN.
    /// </summary>
    public readonly bool Equals(double other) => Value.Equals(other);

    public readonly override int GetHashCode() => Value.GetHashCode();

    public readonly override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Follows the current culture, unlike the overload without arguments: 1.5 with "F1" is "1,5"
    /// where the decimal separator is a comma.
    /// </summary>
    public readonly string ToString(string? format) => Value.ToString(format, CultureInfo.CurrentCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) => Value.ToString(format, formatProvider);

    public readonly int CompareTo(object? obj) => Value.CompareTo(obj);

    /// <summary>
    /// Orders by exact value without the tolerance, and NaN sorts before every number.
    /// </summary>
    public readonly int CompareTo(double other) => Value.CompareTo(other);

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Value", Value);

    /// <summary>Every masked kind answers the 32-bit integer's code.</summary>
    public readonly TypeCode GetTypeCode() => TypeCode.Int32;

    /// <summary>
    /// Zero gives false and everything else true, NaN included.
    /// </summary>
    public readonly bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value);

    /// <summary>
    /// Throws InvalidCastException, as Convert has no double to char conversion.
    /// </summary>
    public readonly char ToChar(IFormatProvider? provider) => Convert.ToChar(Value);

    public readonly sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(Value);

    public readonly byte ToByte(IFormatProvider? provider) => Convert.ToByte(Value);

    public readonly short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Value);

    public readonly ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Value);

    /// <summary>
    /// Like the other integer conversions, rounds to nearest with halves going to even (2.5 gives
    /// 2, 3.5 gives 4); NaN or a result out of range throws OverflowException.
    /// </summary>
    public readonly int ToInt32(IFormatProvider? provider) => Convert.ToInt32(Value);

    public readonly uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(Value);

    public readonly long ToInt64(IFormatProvider? provider) => Convert.ToInt64(Value);

    public readonly ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(Value);

    /// <summary>
    /// A magnitude beyond the float range becomes infinity rather than throwing.
    /// </summary>
    public readonly float ToSingle(IFormatProvider? provider) => Convert.ToSingle(Value);

    public readonly double ToDouble(IFormatProvider? provider) => Convert.ToDouble(Value);

    /// <summary>
    /// Keeps about 15 significant digits; NaN, infinity or a value beyond the decimal range throws
    /// OverflowException.
    /// </summary>
    public readonly decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(Value);

    public readonly DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException("A masked value does not convert to a date.");

    public readonly string ToString(IFormatProvider? provider) => ToString();

    /// <summary>
    /// Converts the plain double, so the target type sees an ordinary number and never the masked
    /// word.
    /// </summary>
    public readonly object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

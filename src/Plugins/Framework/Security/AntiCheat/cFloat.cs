// Written by tools/FamilyGen from MaskedScalar.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Globalization;
using System.Runtime.Serialization;
using Quv.Extension;

namespace Quv.Security;

/// <summary>
/// A 32-bit float whose bit pattern is kept XOR NOT the per-run key. <c>==</c> and
/// <c>!=</c> compare within 1e-6 (a difference of exactly 1e-6 is neither); <see cref="Equals(float)"/>
/// is exact. Texts are invariant.
/// </summary>
[Serializable]
public struct cFloat : IAntiCheatValue<float>, ISingleEntrySerializable<cFloat, float>, IComparable, IFormattable, IConvertible, IComparable<float>, IEquatable<float>, IEquatable<cFloat>
{
    /// <summary>
    /// One bound serves both == and !=. From 16 upward, neighbouring floats lie at least 1.9e-6
    /// apart, so there only identical values count as equal.
    /// </summary>
    private const double Tolerance = 1e-6;

    /// <summary>
    /// Holds the masked bits. Left unassigned, its zero bits read back as NOT the key, which as a
    /// float is a negative number or NaN, not 0.
    /// </summary>
    private FloatIntBytesUnion _value;

    public cFloat(float value)
    {
        _value = default;
        Value = value;
    }

    /// <summary>
    /// Masks the plain entry again under this run's key. The entry name must match the one
    /// GetObjectData writes.
    /// </summary>
    private cFloat(SerializationInfo info, StreamingContext context)
        : this(info.GetSingle("Value"))
    {
    }

    /// <summary>The one entry its serialized form holds: the plain value.</summary>
    static string ISingleEntrySerializable<cFloat, float>.EntryName => "Value";

    /// <summary>What the serialization constructor builds from that entry.</summary>
    static cFloat ISingleEntrySerializable<cFloat, float>.FromEntry(float entry) => new(entry);

    public float Value
    {
        readonly get
        {
            // Unmasks a copy, so the field itself stays masked. The union exposes the same four
            // bytes as f and i, and since XOR undoes itself, the call that hid the bits also
            // restores them.
            FloatIntBytesUnion plain = _value;
            plain.i = MaskedBits.Mask(plain.i);
            return plain.f;
        }

        set
        {
            // The mask is applied in a local, so the field never holds plain bits. With a key of
            // 5, 1.0f (0x3F800000) is stored as 0xC07FFFFA.
            FloatIntBytesUnion masked = default;
            masked.f = value;
            masked.i = MaskedBits.Mask(masked.i);
            _value = masked;
        }
    }

    public static implicit operator cFloat(float value) => new(value);

    public static implicit operator float(cFloat value) => value.Value;

    /// <summary>
    /// Comparing with a plain float lands here too, because the float converts implicitly.
    /// Closeness does not chain: 0 equals 8e-7 and 8e-7 equals 1.6e-6, yet 0 does not equal 1.6e-6.
    /// </summary>
    public static bool operator ==(cFloat left, cFloat right) => MaskedBits.Within(left.Value, right.Value, Tolerance);

    public static bool operator !=(cFloat left, cFloat right) => MaskedBits.Apart(left.Value, right.Value, Tolerance);

    /// <summary>
    /// Unmasks, adds and masks again. At 16777216 (2^24) adding 1 rounds back to the same float, so
    /// the value stops growing.
    /// </summary>
    public static cFloat operator ++(cFloat value) => new(value.Value + 1);

    public static cFloat operator --(cFloat value) => new(value.Value - 1);

    /// <summary>
    /// Parses nothing and has no failure result; it only masks the float, as the implicit
    /// conversion does.
    /// </summary>
    public static cFloat TryParseAntiCheat(float value) => new(value);

    public static float TryParseSource(cFloat value) => value.Value;

    public readonly override bool Equals(object? obj) => obj is cFloat other && this == other;

    public readonly bool Equals(cFloat other) => this == other;

    /// <summary>
    /// No tolerance here: 1f and 1.0000005f differ, though the cFloat overload calls them equal.
    /// NaN equals NaN.
    /// </summary>
    public readonly bool Equals(float other) => Value.Equals(other);

    public readonly override int GetHashCode() => Value.GetHashCode();

    public readonly override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => Value.ToString(format, CultureInfo.CurrentCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) => Value.ToString(format, formatProvider);

    public readonly int CompareTo(object? obj) => Value.CompareTo(obj);

    /// <summary>
    /// Orders exact values, so it can return non-zero for two values that == accepts. NaN sorts
    /// before every number.
    /// </summary>
    public readonly int CompareTo(float other) => Value.CompareTo(other);

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Value", Value);

    /// <summary>Every masked kind answers the 32-bit integer's code.</summary>
    public readonly TypeCode GetTypeCode() => TypeCode.Int32;

    public readonly bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value);

    public readonly char ToChar(IFormatProvider? provider) => Convert.ToChar(Value);

    /// <summary>
    /// The integer conversions round halves to the even neighbour (2.5 gives 2, 3.5 gives 4) and
    /// throw OverflowException outside the target's range.
    /// </summary>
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

    /// <summary>
    /// Hands over the plain float, so the framework's own float conversions decide the result, not
    /// the methods above.
    /// </summary>
    public readonly object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

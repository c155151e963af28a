// Written by tools/FamilyGen from MaskedScalar.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Runtime.Serialization;
using Quv.Extension;

namespace Quv.Security;

/// <summary>
/// A bool kept in memory only as the per-run key XOR one of two markers. A never-assigned value
/// (stored word 0) reads false, yet is not == to an assigned false.
/// </summary>
[Serializable]
public struct cBool : IAntiCheatValue<bool>, ISingleEntrySerializable<cBool, bool>, IComparable, IConvertible, IComparable<bool>, IEquatable<bool>, IEquatable<cBool>
{
    // Negative, so never equal to a key (keys are positive): a word of 0 can never read true.
    private const int TrueMarker = unchecked((int)0xA5C3_5A3C);
    private const int FalseMarker = unchecked((int)0xC35A_A5C3);

    private int _value;

    public cBool(bool value) => _value = cGlobal.Key ^ (value ? TrueMarker : FalseMarker);

    private cBool(SerializationInfo info, StreamingContext context)
        : this(info.GetBoolean("Value"))
    {
    }

    /// <summary>The one entry its serialized form holds: the plain value.</summary>
    static string ISingleEntrySerializable<cBool, bool>.EntryName => "Value";

    /// <summary>What the serialization constructor builds from that entry.</summary>
    static cBool ISingleEntrySerializable<cBool, bool>.FromEntry(bool entry) => new(entry);

    public bool Value
    {
        readonly get => _value == (cGlobal.Key ^ TrueMarker);
        set => _value = cGlobal.Key ^ (value ? TrueMarker : FalseMarker);
    }

    public static implicit operator cBool(bool value) => new(value);

    public static implicit operator bool(cBool value) => value.Value;

    public static bool operator ==(cBool left, cBool right) => left._value == right._value;

    public static bool operator !=(cBool left, cBool right) => left._value != right._value;

    public static cBool TryParseAntiCheat(bool value) => new(value);

    public static bool TryParseSource(cBool value) => value.Value;

    public readonly override bool Equals(object? obj) => obj is cBool other && other._value == _value;

    public readonly bool Equals(cBool other) => other._value == _value;

    public readonly bool Equals(bool other) => Value.Equals(other);

    public readonly override int GetHashCode() => Value.GetHashCode();

    public readonly override string ToString() => Value.ToString();

    public readonly int CompareTo(object? obj) => Value.CompareTo(obj);

    public readonly int CompareTo(bool other) => Value.CompareTo(other);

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

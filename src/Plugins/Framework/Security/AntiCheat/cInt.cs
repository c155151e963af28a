// Written by tools/FamilyGen from MaskedScalar.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Runtime.Serialization;
using Quv.Extension;

namespace Quv.Security;

/// <summary>
/// A 32-bit signed integer kept in memory only XOR NOT the per-run key. A never-assigned value reads
/// NOT the key, not 0. Serialising writes the plain value.
/// </summary>
[Serializable]
public struct cInt : IAntiCheatValue<int>, ISingleEntrySerializable<cInt, int>, IComparable, IFormattable, IConvertible, IComparable<int>, IEquatable<int>, IEquatable<cInt>
{
    /// <summary>
    /// Holds value XOR NOT key. With a key of 5 the mask is -6, so 3 is stored as -7, and -7 XOR -6
    /// gives 3 again.
    /// </summary>
    private int _value;

    public cInt(int value) => _value = MaskedBits.Mask(value);

    /// <summary>
    /// Takes the plain number and masks it under the current run's key, which is why data saved by
    /// an earlier run still loads.
    /// </summary>
    private cInt(SerializationInfo info, StreamingContext context)
        : this(info.GetInt32("Value"))
    {
    }

    /// <summary>The one entry its serialized form holds: the plain value.</summary>
    static string ISingleEntrySerializable<cInt, int>.EntryName => "Value";

    /// <summary>What the serialization constructor builds from that entry.</summary>
    static cInt ISingleEntrySerializable<cInt, int>.FromEntry(int entry) => new(entry);

    /// <summary>
    /// Both accessors make the same call, because applying the mask twice returns the input.
    /// </summary>
    public int Value
    {
        readonly get => MaskedBits.Mask(_value);
        set => _value = MaskedBits.Mask(value);
    }

    public static implicit operator cInt(int value) => new(value);

    public static implicit operator int(cInt value) => value.Value;

    /// <summary>
    /// Compares masked words without unmasking: one key serves the whole run and XOR is one-to-one,
    /// so equal words mean equal numbers. An int operand is converted, and so masked, first.
    /// </summary>
    public static bool operator ==(cInt left, cInt right) => left._value == right._value;

    public static bool operator !=(cInt left, cInt right) => left._value != right._value;

    /// <summary>
    /// The step must be taken on the plain number, since adding 1 to the masked word would not add
    /// 1 to the value. It wraps: int.MaxValue becomes int.MinValue.
    /// </summary>
    public static cInt operator ++(cInt value) => new(unchecked((int)(value.Value + 1)));

    public static cInt operator --(cInt value) => new(unchecked((int)(value.Value - 1)));

    public static cInt TryParseAntiCheat(int value) => new(value);

    public static int TryParseSource(cInt value) => value.Value;

    /// <summary>
    /// Gives the raw masked word for callers that store it themselves. Encoding twice gives the
    /// plain number back, and a word from one run cannot be decoded in another.
    /// </summary>
    public static int Encode(int value) => MaskedBits.Mask(value);

    public static int Decode(int value) => MaskedBits.Mask(value);

    /// <summary>
    /// A boxed int is not a cInt and gives false, while a plain int argument picks the overload
    /// below and compares by value.
    /// </summary>
    public readonly override bool Equals(object? obj) => obj is cInt other && other._value == _value;

    public readonly bool Equals(cInt other) => other._value == _value;

    public readonly bool Equals(int other) => Value.Equals(other);

    public readonly override int GetHashCode() => Value.GetHashCode();

    public readonly override string ToString() => Value.ToString();

    public readonly string ToString(string? format, IFormatProvider? formatProvider) => Value.ToString(format, formatProvider);

    public readonly int CompareTo(object? obj) => Value.CompareTo(obj);

    /// <summary>
    /// Order needs the plain numbers, as masking does not keep it: with a key of 5, 1 is stored as
    /// -5 and 3 as -7.
    /// </summary>
    public readonly int CompareTo(int other) => Value.CompareTo(other);

    /// <summary>
    /// Writes the unmasked number, because the key dies with the run and a masked word would be
    /// unreadable later.
    /// </summary>
    public readonly void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Value", Value);

    /// <summary>Every masked kind answers the 32-bit integer's code.</summary>
    public readonly TypeCode GetTypeCode() => TypeCode.Int32;

    public readonly bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value);

    /// <summary>
    /// Takes the number as a UTF-16 code, so 65 gives 'A'; a negative number or one above 65535
    /// throws OverflowException.
    /// </summary>
    public readonly char ToChar(IFormatProvider? provider) => Convert.ToChar(Value);

    public readonly sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(Value);

    public readonly byte ToByte(IFormatProvider? provider) => Convert.ToByte(Value);

    public readonly short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Value);

    public readonly ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Value);

    public readonly int ToInt32(IFormatProvider? provider) => Convert.ToInt32(Value);

    /// <summary>
    /// Throws OverflowException for a negative number instead of reinterpreting its bits.
    /// </summary>
    public readonly uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(Value);

    public readonly long ToInt64(IFormatProvider? provider) => Convert.ToInt64(Value);

    public readonly ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(Value);

    /// <summary>
    /// Exact only up to 2^24 in size: 16777217 comes back as 16777216.
    /// </summary>
    public readonly float ToSingle(IFormatProvider? provider) => Convert.ToSingle(Value);

    public readonly double ToDouble(IFormatProvider? provider) => Convert.ToDouble(Value);

    public readonly decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(Value);

    public readonly DateTime ToDateTime(IFormatProvider? provider) => throw new InvalidCastException("A masked value does not convert to a date.");

    public readonly string ToString(IFormatProvider? provider) => ToString();

    /// <summary>
    /// Converts the plain int, so the target type and provider meet the framework's own int rules.
    /// </summary>
    public readonly object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);
}

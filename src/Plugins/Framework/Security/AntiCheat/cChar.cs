// Written by tools/FamilyGen from MaskedScalar.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Runtime.Serialization;
using Quv.Extension;

namespace Quv.Security;

/// <summary>
/// A character kept in memory only XOR NOT the per-run key. A never-assigned value reads
/// NOT the key, not 0. Serialising writes the plain value.
/// </summary>
[Serializable]
public struct cChar : IAntiCheatValue<char>, ISingleEntrySerializable<cChar, char>, IComparable, IConvertible, IComparable<char>, IEquatable<char>, IEquatable<cChar>
{
    /// <summary>
    /// Holds the masked 16-bit word, so code that needs the character must go through Value.
    /// </summary>
    private char _value;

    /// <summary>
    /// Only the key's low 16 bits take part. If they were 0x1234, their NOT is 0xEDCB, so 'A'
    /// (0x0041) is stored as 0xED8A, and the same XOR turns 0xED8A back into 0x0041.
    /// </summary>
    public cChar(char value) => _value = MaskedBits.Mask(value);

    /// <summary>
    /// Reads the plain character and masks it again under the current key. The entry name must
    /// match the one GetObjectData writes.
    /// </summary>
    private cChar(SerializationInfo info, StreamingContext context)
        : this(info.GetChar("Value"))
    {
    }

    /// <summary>The one entry its serialized form holds: the plain value.</summary>
    static string ISingleEntrySerializable<cChar, char>.EntryName => "Value";

    /// <summary>What the serialization constructor builds from that entry.</summary>
    static cChar ISingleEntrySerializable<cChar, char>.FromEntry(char entry) => new(entry);

    /// <summary>
    /// DefaultAntiCheatValue finds this property by name and sets it by reflection, so renaming it
    /// would leave that default unassigned without an error.
    /// </summary>
    public char Value
    {
        readonly get => MaskedBits.Mask(_value);
        set => _value = MaskedBits.Mask(value);
    }

    public static implicit operator cChar(char value) => new(value);

    public static implicit operator char(cChar value) => value.Value;

    /// <summary>
    /// Comparing the stored words needs no unmasking: under one key, XOR maps different characters
    /// to different words.
    /// </summary>
    public static bool operator ==(cChar left, cChar right) => left._value == right._value;

    public static bool operator !=(cChar left, cChar right) => left._value != right._value;

    /// <summary>
    /// TryParseAntiCheatValue looks this up by name and returns null if it is missing, so keep it
    /// public, static and without overloads.
    /// </summary>
    public static cChar TryParseAntiCheat(char value) => new(value);

    public static char TryParseSource(cChar value) => value.Value;

    public static char Encode(char value) => MaskedBits.Mask(value);

    /// <summary>
    /// Does the same work as Encode, because XOR with one mask is its own inverse.
    /// </summary>
    public static char Decode(char value) => MaskedBits.Mask(value);

    /// <summary>
    /// A boxed plain char gives false here; only a boxed cChar can match.
    /// </summary>
    public readonly override bool Equals(object? obj) => obj is cChar other && other._value == _value;

    public readonly bool Equals(cChar other) => other._value == _value;

    public readonly bool Equals(char other) => Value.Equals(other);

    /// <summary>
    /// Hashes the plain character, so the code does not depend on the per-run key.
    /// </summary>
    public readonly override int GetHashCode() => Value.GetHashCode();

    public readonly override string ToString() => Value.ToString();

    /// <summary>
    /// Null sorts first, and any object other than a boxed char throws ArgumentException.
    /// </summary>
    public readonly int CompareTo(object? obj) => Value.CompareTo(obj);

    public readonly int CompareTo(char other) => Value.CompareTo(other);

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Value", Value);

    /// <summary>Every masked kind answers the 32-bit integer's code.</summary>
    public readonly TypeCode GetTypeCode() => TypeCode.Int32;

    /// <summary>
    /// Convert has no char to bool conversion, so this throws InvalidCastException.
    /// </summary>
    public readonly bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value);

    public readonly char ToChar(IFormatProvider? provider) => Convert.ToChar(Value);

    /// <summary>
    /// Narrowing is checked: a code above 127 throws OverflowException here, as does one above 255
    /// in ToByte or above 32767 in ToInt16.
    /// </summary>
    public readonly sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(Value);

    public readonly byte ToByte(IFormatProvider? provider) => Convert.ToByte(Value);

    public readonly short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Value);

    public readonly ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Value);

    /// <summary>
    /// Gives the character code, not the digit: '7' becomes 55.
    /// </summary>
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

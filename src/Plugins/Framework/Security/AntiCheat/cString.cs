/*
 * Keeps a string encrypted in memory and decrypts it on each use. Constructors and the Value
 * setter pass through Encode, and reads pass through Decode, both using AESUtil with the run's
 * single key text. Equality between two masked strings compares the stored cipher texts, while
 * hashing, ordering, conversion and enumeration work on the decrypted text. Serialization carries
 * the plain text, which is encrypted again on loading.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.Serialization;

namespace Quv.Security;

/// <summary>
/// A text kept in memory only as AES text under the per-run string key (key and IV both). Equal texts
/// give equal stored texts within a run. Every read and write allocates; use it for values read rarely.
/// A never-assigned value, or assigning no text, fails with an argument error.
/// </summary>
[Serializable]
public struct cString : IAntiCheatValue<string>, IComparable, ICloneable, IConvertible, IEnumerable<char>, IComparable<string>, IEquatable<string>, IEquatable<cString>
{
    /// <summary>
    /// Base64 of the cipher bytes: a text of 1 to 16 UTF-8 bytes fills one block and takes 24
    /// characters. It is null until assigned, and Decode rejects null.
    /// </summary>
    private string _value;

    public cString(string value) => _value = Encode(value);

    /// <summary>
    /// A null entry gets past the ! and is then refused by Encode with ArgumentNullException.
    /// </summary>
    private cString(SerializationInfo info, StreamingContext context)
        : this(info.GetString("Value")!)
    {
    }

    public string Value
    {
        readonly get => Decode(_value);
        // Encode throws on null before the assignment happens, so a failed write leaves the old
        // text in place.
        set => _value = Encode(value);
    }

    public static implicit operator cString(string value) => new(value);

    public static implicit operator string(cString value) => value.Value;

    /// <summary>
    /// Works without decrypting because a fixed key and IV make encryption repeatable. Two
    /// never-assigned values compare equal here instead of throwing. Zero padding also makes "a"
    /// and "a\0" equal.
    /// </summary>
    public static bool operator ==(cString left, cString right) => string.Equals(left._value, right._value, StringComparison.Ordinal);

    public static bool operator !=(cString left, cString right) => !(left == right);

    public static cString TryParseAntiCheat(string value) => new(value);

    public static string TryParseSource(cString value) => value.Value;

    /// <summary>
    /// The key text is 16 ASCII characters, so its 16 bytes fit both an AES-128 key and the
    /// one-block IV.
    /// </summary>
    public static string Encode(string value) => AESUtil.Encrypt(value, cGlobal.KeyStr, cGlobal.KeyStr);

    /// <summary>The plain text; trailing zero characters do not survive the cipher's zero padding.</summary>
    public static string Decode(string value) => AESUtil.Decrypt(value, cGlobal.KeyStr, cGlobal.KeyStr);

    public readonly override bool Equals(object? obj) => obj is cString other && this == other;

    public readonly bool Equals(cString other) => this == other;

    /// <summary>
    /// Decrypts first, then compares by character code; a null argument gives false.
    /// </summary>
    public readonly bool Equals(string? other) => string.Equals(Value, other, StringComparison.Ordinal);

    /// <summary>
    /// Hashes the decrypted text, in which trailing zero characters are already gone, so values
    /// that == accepts share a hash.
    /// </summary>
    public readonly override int GetHashCode() => Value.GetHashCode(StringComparison.Ordinal);

    public readonly override string ToString() => Value;

    public readonly int CompareTo(object? obj) => Value.CompareTo(obj);

    /// <summary>
    /// Compares UTF-16 codes, so "B" (66) comes before "a" (97), and null sorts before any text.
    /// </summary>
    public readonly int CompareTo(string? other) => string.CompareOrdinal(Value, other);

    /// <summary>
    /// Boxes a copy of the struct. The copy shares the stored string, which is harmless because
    /// strings are immutable.
    /// </summary>
    public readonly object Clone() => this;

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context) => info.AddValue("Value", Value);

    /// <summary>Every masked kind answers the 32-bit integer's code.</summary>
    public readonly TypeCode GetTypeCode() => TypeCode.Int32;

    public readonly bool ToBoolean(IFormatProvider? provider) => Convert.ToBoolean(Value, CultureInfo.CurrentCulture);

    /// <summary>
    /// Needs a text of exactly one character; any other length throws FormatException.
    /// </summary>
    public readonly char ToChar(IFormatProvider? provider) => Convert.ToChar(Value, CultureInfo.CurrentCulture);

    public readonly sbyte ToSByte(IFormatProvider? provider) => Convert.ToSByte(Value, CultureInfo.CurrentCulture);

    public readonly byte ToByte(IFormatProvider? provider) => Convert.ToByte(Value, CultureInfo.CurrentCulture);

    public readonly short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Value, CultureInfo.CurrentCulture);

    public readonly ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Value, CultureInfo.CurrentCulture);

    /// <summary>
    /// Like the other numeric conversions, parses by the current culture and ignores the provider.
    /// Malformed text throws FormatException, a number out of range OverflowException.
    /// </summary>
    public readonly int ToInt32(IFormatProvider? provider) => Convert.ToInt32(Value, CultureInfo.CurrentCulture);

    public readonly uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(Value, CultureInfo.CurrentCulture);

    public readonly long ToInt64(IFormatProvider? provider) => Convert.ToInt64(Value, CultureInfo.CurrentCulture);

    public readonly ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(Value, CultureInfo.CurrentCulture);

    public readonly float ToSingle(IFormatProvider? provider) => Convert.ToSingle(Value, CultureInfo.CurrentCulture);

    public readonly double ToDouble(IFormatProvider? provider) => Convert.ToDouble(Value, CultureInfo.CurrentCulture);

    public readonly decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(Value, CultureInfo.CurrentCulture);

    /// <summary>
    /// Here the caller's provider does decide how the text is parsed.
    /// </summary>
    public readonly DateTime ToDateTime(IFormatProvider? provider) => Convert.ToDateTime(Value, provider);

    public readonly string ToString(IFormatProvider? provider) => Value;

    public readonly object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Value, conversionType, provider);

    /// <summary>
    /// Decrypts once and walks that string, so assigning a new value during a loop does not affect
    /// it.
    /// </summary>
    public readonly IEnumerator<char> GetEnumerator() => Value.GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

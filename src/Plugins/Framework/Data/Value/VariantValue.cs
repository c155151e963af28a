/*
 * Keeps a number, truth value or text as a tag plus an overlaid payload, so that values of
 * different kinds fit one variable type. Values enter through the implicit operators, which use
 * Make and Set, and leave through Get, which boxes the payload by its tag and then converts it.
 * The arithmetic operators hand over to Operate or Step, which choose the calculation by the tag
 * of the left or only operand. The tag decides how the payload is read, so the two must change
 * together; a default instance is a null variant.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Quv.Data;

/// <summary>
/// One value of twelve primitive kinds with a tag naming the kind. It reads back as any kind through the
/// platform's standard conversion (current culture), and its arithmetic is carried out in the kind of
/// the left operand, the right operand being converted to it first.
/// </summary>
/// <remarks>
/// Equality compares the tag and the first 64 bits of the payload, except that two texts compare by
/// their characters and two decimals by value (their first 64 bits would make 1 and 2 equal).
/// </remarks>
public struct VariantValue : IEquatable<VariantValue>
{
    /// <summary>
    /// Null has no entry, so indexing with it throws; test the tag before a lookup.
    /// </summary>
    public static readonly Dictionary<VariantType, Type> VariantTypeDic;
    public static readonly Dictionary<Type, VariantType> TypeVariantDic;

    /// <summary>
    /// Writing the tag alone leaves the bytes as they are: Int32 1 retagged as Float32 reads as
    /// about 1.4E-45. Set writes both.
    /// </summary>
    public VariantType Type;

    private VariantInternal _value;

    static VariantValue()
    {
        VariantTypeDic = new Dictionary<VariantType, Type>
        {
            [VariantType.Boolean] = typeof(bool),
            [VariantType.Byte] = typeof(byte),
            [VariantType.UInt16] = typeof(ushort),
            [VariantType.Int16] = typeof(short),
            [VariantType.UInt32] = typeof(uint),
            [VariantType.Int32] = typeof(int),
            [VariantType.UInt64] = typeof(ulong),
            [VariantType.Int64] = typeof(long),
            [VariantType.Float32] = typeof(float),
            [VariantType.Float64] = typeof(double),
            [VariantType.Float128] = typeof(decimal),
            [VariantType.String] = typeof(string),
        };
        TypeVariantDic = new Dictionary<Type, VariantType>();
        // Inverting the first table keeps the two in step. This relies on no type appearing twice:
        // a second tag for the same type would replace the first one here.
        foreach (KeyValuePair<VariantType, Type> pair in VariantTypeDic)
        {
            TypeVariantDic[pair.Value] = pair.Key;
        }
    }

    public VariantInternal Value
    {
        readonly get => _value;
        // Replaces the payload only. The caller must set Type to match, or the new bytes are read
        // as the old kind.
        set => _value = value;
    }

    public static implicit operator VariantValue(bool value) => Make(value);

    public static implicit operator VariantValue(byte value) => Make(value);

    public static implicit operator VariantValue(ushort value) => Make(value);

    public static implicit operator VariantValue(short value) => Make(value);

    public static implicit operator VariantValue(uint value) => Make(value);

    public static implicit operator VariantValue(int value) => Make(value);

    public static implicit operator VariantValue(ulong value) => Make(value);

    public static implicit operator VariantValue(long value) => Make(value);

    public static implicit operator VariantValue(float value) => Make(value);

    public static implicit operator VariantValue(double value) => Make(value);

    public static implicit operator VariantValue(decimal value) => Make(value);

    /// <summary>
    /// A null text gives a null variant, not a text variant without characters.
    /// </summary>
    public static implicit operator VariantValue(string? value) => Make(value);

    public static implicit operator bool(VariantValue value) => value.Get<bool>();

    /// <summary>
    /// Narrowing is checked: 300 throws an OverflowException, and text that is no number throws a
    /// FormatException. Halves round to the even neighbour, so Float64 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static implicit operator byte(VariantValue value) => value.Get<byte>();

    public static implicit operator ushort(VariantValue value) => value.Get<ushort>();

    public static implicit operator short(VariantValue value) => value.Get<short>();

    public static implicit operator uint(VariantValue value) => value.Get<uint>();

    public static implicit operator int(VariantValue value) => value.Get<int>();

    public static implicit operator ulong(VariantValue value) => value.Get<ulong>();

    public static implicit operator long(VariantValue value) => value.Get<long>();

    public static implicit operator float(VariantValue value) => value.Get<float>();

    public static implicit operator double(VariantValue value) => value.Get<double>();

    public static implicit operator decimal(VariantValue value) => value.Get<decimal>();

    /// <summary>
    /// Numbers are written in the current culture, so 1.5 can come out as 1,5.
    /// </summary>
    public static implicit operator string?(VariantValue value) => value.Get<string?>();

    public static VariantValue operator +(VariantValue left, VariantValue right) => Operate(left, right, '+');

    public static VariantValue operator -(VariantValue left, VariantValue right) => Operate(left, right, '-');

    public static VariantValue operator *(VariantValue left, VariantValue right) => Operate(left, right, '*');

    public static VariantValue operator /(VariantValue left, VariantValue right) => Operate(left, right, '/');

    public static VariantValue operator ++(VariantValue value) => Step(value, 1);

    public static VariantValue operator --(VariantValue value) => Step(value, -1);

    /// <summary>The value boxed as its own kind; null for <see cref="VariantType.Null"/>.</summary>
    public readonly object? Get() => Get(Type);

    /// <summary>The payload read through the view of <paramref name="variantType"/>; another kind's view reinterprets the bytes (the text view of a number gives whatever text the variant last held).</summary>
    public readonly object? Get(VariantType variantType) => variantType switch
    {
        VariantType.Boolean => _value.Boolean,
        VariantType.Byte => _value.Byte,
        VariantType.UInt16 => _value.UInt16,
        VariantType.Int16 => _value.Int16,
        VariantType.UInt32 => _value.UInt32,
        VariantType.Int32 => _value.Int32,
        VariantType.UInt64 => _value.UInt64,
        VariantType.Int64 => _value.Int64,
        VariantType.Float32 => _value.Float32,
        VariantType.Float64 => _value.Float64,
        VariantType.Float128 => _value.Float128,
        VariantType.String => _value.String,
        _ => null,
    };

    /// <summary>The value converted to <paramref name="type"/> by the platform's standard conversion (current culture); null for a null variant.</summary>
    public readonly object? Get(Type type)
    {
        // The conversion works from the run-time type of the box, so the value is boxed as its
        // stored kind first. Null returns early because converting null to a value type throws.
        object? value = Get();
        return value is null ? null : Convert.ChangeType(value, type, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The tag is tested first, so a null variant gives the default of T (0, false or null) without
    /// attempting a conversion.
    /// </summary>
    public readonly T Get<T>() => Type == VariantType.Null || Get(typeof(T)) is not T value ? default! : value;

    /// <summary>Stores <paramref name="value"/> when <typeparamref name="T"/> is one of the twelve kinds; null makes the variant null; any other type changes nothing.</summary>
    public void Set<T>(T value)
    {
        // The guards test the static type T as well as the value: with T as object, a boxed 5
        // matches the int pattern, fails its guard and ends in the default branch, leaving the
        // variant as it was.
        switch (value)
        {
            case null:
                // Only the tag is written; Get() goes by it and returns null whatever the payload
                // still holds.
                Type = VariantType.Null;
                return;
            case bool v when typeof(T) == typeof(bool):
                _value.Boolean = v;
                break;
            case byte v when typeof(T) == typeof(byte):
                _value.Byte = v;
                break;
            case ushort v when typeof(T) == typeof(ushort):
                _value.UInt16 = v;
                break;
            case short v when typeof(T) == typeof(short):
                _value.Int16 = v;
                break;
            case uint v when typeof(T) == typeof(uint):
                _value.UInt32 = v;
                break;
            case int v when typeof(T) == typeof(int):
                _value.Int32 = v;
                break;
            case ulong v when typeof(T) == typeof(ulong):
                _value.UInt64 = v;
                break;
            case long v when typeof(T) == typeof(long):
                _value.Int64 = v;
                break;
            case float v when typeof(T) == typeof(float):
                _value.Float32 = v;
                break;
            case double v when typeof(T) == typeof(double):
                _value.Float64 = v;
                break;
            case decimal v when typeof(T) == typeof(decimal):
                _value.Float128 = v;
                break;
            case string v when typeof(T) == typeof(string):
                _value.String = v;
                break;
            default:
                return;
        }

        // Reached only after a guard has matched, so T is one of the table's keys and the tag
        // agrees with the payload just written.
        Type = TypeVariantDic[typeof(T)];
    }

    public readonly bool Equals(VariantValue other)
    {
        // No conversion takes place between kinds: Int32 1 and Int64 1 are unequal.
        if (Type != other.Type)
        {
            return false;
        }

        // Float32 and Float64 compare by bits here, so 0.0 and -0.0 differ while two NaN values
        // with the same bits are equal. Decimals 1.0 and 1.00 are equal although their scales
        // differ.
        return Type switch
        {
            VariantType.String => string.Equals(_value.String, other._value.String, StringComparison.Ordinal),
            VariantType.Float128 => _value.Float128 == other._value.Float128,
            _ => _value.Int64 == other._value.Int64,
        };
    }

    public readonly override bool Equals(object? obj) => obj is VariantValue other && Equals(other);

    /// <summary>
    /// Uses the same three cases as Equals so that equal variants hash alike; change the two
    /// together. The tag is left out, so Int32 1 and Int64 1 share a hash without being equal.
    /// </summary>
    public readonly override int GetHashCode() => Type switch
    {
        VariantType.String => _value.String?.GetHashCode(StringComparison.Ordinal) ?? 0,
        VariantType.Float128 => _value.Float128.GetHashCode(),
        _ => _value.Int64.GetHashCode(),
    };

    /// <summary>
    /// Throws for a null variant, whereas the implicit conversion to string returns null.
    /// </summary>
    public readonly override string ToString() =>
        Get() is object value ? Convert.ToString(value, CultureInfo.CurrentCulture)! : throw new NullReferenceException("The variant holds no value.");

    private static VariantValue Make<T>(T value)
    {
        // Starting from a zeroed payload matters: Set writes only the bytes of its kind, but
        // Equals and GetHashCode read 64 bits. Two variants made from the byte 5 therefore agree
        // in the bytes above it too.
        var variant = default(VariantValue);
        variant.Set(value);
        return variant;
    }

    /// <summary>
    /// The right operand is converted to the left one's kind before calculating, so order matters:
    /// Int32 1 + Float64 2.5 gives 3, but Float64 2.5 + Int32 1 gives 3.5. A null right operand
    /// counts as zero, false or no text. Any op other than plus, minus and times takes the last
    /// arm, which divides numbers.
    /// </summary>
    private static VariantValue Operate(VariantValue left, VariantValue right, char op)
    {
        switch (left.Type)
        {
            case VariantType.Boolean:
                // Truth values count as 1 and 0, so true + true gives Int32 2.
                return Int32Op(left._value.Boolean ? 1 : 0, right.Get<bool>() ? 1 : 0, op);
            case VariantType.Byte:
                // The result is tagged Int32, not Byte, so 200 + 100 gives 300. The right operand
                // must still fit a byte, or its conversion throws.
                return Int32Op(left._value.Byte, right.Get<byte>(), op);
            case VariantType.UInt16:
                return Int32Op(left._value.UInt16, right.Get<ushort>(), op);
            case VariantType.Int16:
                return Int32Op(left._value.Int16, right.Get<short>(), op);
            case VariantType.Int32:
                return Int32Op(left._value.Int32, right.Get<int>(), op);
            case VariantType.UInt32:
            {
                uint a = left._value.UInt32, b = right.Get<uint>();
                // Wraps on overflow, so 0 - 1 gives 4294967295. Division by zero gives 0 instead
                // of throwing.
                return unchecked(op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => b == 0 ? 0u : a / b });
            }

            case VariantType.UInt64:
            {
                ulong a = left._value.UInt64, b = right.Get<ulong>();
                return unchecked(op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => b == 0 ? 0ul : a / b });
            }

            case VariantType.Int64:
            {
                long a = left._value.Int64, b = right.Get<long>();
                // Dividing the smallest long by -1 throws even in an unchecked context; negating
                // it wraps back to the same value instead.
                return unchecked(op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => b == 0 ? 0L : b == -1 ? -a : a / b });
            }

            case VariantType.Float32:
            {
                float a = left._value.Float32, b = right.Get<float>();
                // No zero test is needed: floating-point division by zero gives an infinity or
                // NaN.
                return op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b };
            }

            case VariantType.Float64:
            {
                double a = left._value.Float64, b = right.Get<double>();
                return op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b };
            }

            case VariantType.Float128:
            {
                decimal a = left._value.Float128, b = right.Get<decimal>();
                // Decimal has no infinity and ignores unchecked: division by zero and overflow
                // both throw.
                return op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b };
            }

            case VariantType.String:
            {
                string a = left._value.String ?? string.Empty;
                string b = right.Get<string?>() ?? string.Empty;
                // Minus removes each occurrence of the right text, so "banana" - "an" gives "ba".
                // The length test is needed because Replace throws on an empty search text. Times
                // and divide return the left text.
                return op switch
                {
                    '+' => a + b,
                    '-' => a.Length > 0 && b.Length > 0 ? a.Replace(b, string.Empty, StringComparison.Ordinal) : a,
                    _ => a,
                };
            }

            default:
                // A null left operand gives a null variant, and the right operand is not even
                // converted.
                return default;
        }
    }

    /// <summary>
    /// Shared by the kinds that calculate as int. It wraps on overflow, gives 0 for a zero divisor,
    /// and negates for -1 because the smallest int divided by -1 would throw.
    /// </summary>
    private static VariantValue Int32Op(int a, int b, char op) =>
        unchecked(op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => b == 0 ? 0 : b == -1 ? -a : a / b });

    /// <summary>
    /// Byte, UInt16 and Int16 widen to int when delta is added, so a Byte 255 stepped up becomes
    /// Int32 256. UInt64 goes through long because C# has no ulong plus int; the wrapped bits are
    /// the same, and 0 stepped down gives the largest ulong. Truth values and texts come back
    /// unchanged, and null stays null.
    /// </summary>
    private static VariantValue Step(VariantValue value, int delta) => value.Type switch
    {
        VariantType.Boolean or VariantType.String => value,
        VariantType.Byte => (VariantValue)(value._value.Byte + delta),
        VariantType.UInt16 => (VariantValue)(value._value.UInt16 + delta),
        VariantType.Int16 => (VariantValue)(value._value.Int16 + delta),
        VariantType.Int32 => (VariantValue)unchecked(value._value.Int32 + delta),
        VariantType.UInt32 => (VariantValue)unchecked((uint)(value._value.UInt32 + delta)),
        VariantType.UInt64 => (VariantValue)unchecked((ulong)((long)value._value.UInt64 + delta)),
        VariantType.Int64 => (VariantValue)unchecked(value._value.Int64 + delta),
        VariantType.Float32 => (VariantValue)(value._value.Float32 + delta),
        VariantType.Float64 => (VariantValue)(value._value.Float64 + delta),
        VariantType.Float128 => (VariantValue)(value._value.Float128 + delta),
        _ => default(VariantValue),
    };
}

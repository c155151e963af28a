using System;
using System.Globalization;
using System.Text;

namespace Quv.Maths;

/// <summary>
/// An arbitrary-size signed integer in two's complement over 32-bit digits (<see cref="DigitsArray"/>),
/// with exact arithmetic, bitwise operations, shifts, comparisons, parsing and printing in any radix
/// from 2 to 36. Every operation returns a new value and leaves its operands unchanged.
/// </summary>
/// <remarks>
/// Division truncates toward zero and the remainder takes the dividend's sign; only radix 10 prints a
/// minus sign (other radixes print the magnitude). Parsing upper-cases with the invariant culture, so
/// every culture reads the same digits. <see cref="Equals(object)"/> answers false for an object of
/// another type and compares the signs as well as the used digits; equal values share a hash. The
/// conversions to the platform's integers throw the overflow error for values out of their range.
/// </remarks>
public class BigInteger : IComparable
{
    private const string DigitCharacters = "0123456789abcdefghijklmnopqrstuvwxyz";

    private readonly DigitsArray m_digits;

    public BigInteger()
    {
        m_digits = new DigitsArray(1, 1);
    }

    public BigInteger(long number)
    {
        var data = new uint[4];
        for (int i = 0; number != 0 && i < data.Length; i++)
        {
            data[i] = unchecked((uint)number);
            number >>= 32;
        }

        m_digits = new DigitsArray(data, true);
    }

    public BigInteger(ulong number)
    {
        var data = new uint[4];
        for (int i = 0; number != 0 && i < data.Length; i++)
        {
            data[i] = unchecked((uint)number);
            number >>= 32;
        }

        m_digits = new DigitsArray(data, true);
    }

    /// <summary>The bytes read as an unsigned big-endian number.</summary>
    public BigInteger(byte[] array)
        : this(array, 0, array is null ? 0 : array.Length)
    {
    }

    /// <summary>The first <paramref name="length"/> bytes read as an unsigned big-endian number.</summary>
    public BigInteger(byte[] array, int length)
        : this(array, 0, length)
    {
    }

    /// <summary>
    /// array[offset … offset + length − 1] read as an unsigned big-endian number (the last four bytes form
    /// the lowest digit). A missing array, or an offset or length beyond it, is an argument error.
    /// </summary>
    public BigInteger(byte[] array, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (offset < 0 || offset > array.Length || length < 0 || length > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(offset), "The offset and the length must lie within the array.");
        }

        if (offset + length > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(length), "The offset plus the length reaches beyond the array.");
        }

        var data = new uint[((length + 3) / 4) + 1];
        for (int i = 0; i < length; i++)
        {
            int fromEnd = length - 1 - i;
            data[fromEnd / 4] |= (uint)array[offset + i] << (8 * (fromEnd % 4));
        }

        m_digits = new DigitsArray(data, true);
    }

    /// <summary>Parsed decimal text (see <see cref="BigInteger(string, int)"/>).</summary>
    public BigInteger(string digits)
        : this(digits, 10)
    {
    }

    /// <summary>
    /// Parsed text in <paramref name="radix"/>: optional white space and a leading "-", then digits
    /// 0-9 and A-Z in either case. A missing text is an argument-null error, another character or a
    /// digit not below the radix an argument-out-of-range error naming "digits", an empty text an
    /// index-range error.
    /// </summary>
    public BigInteger(string digits, int radix)
    {
        m_digits = Construct(digits, radix).m_digits;
    }

    /// <summary>Takes the store and re-derives its used count.</summary>
    public BigInteger(DigitsArray digits)
    {
        digits.ResetDataUsed();
        m_digits = digits;
    }

    public bool IsNegative => m_digits.IsNegative;

    public bool IsZero => m_digits.IsZero;

    public static implicit operator BigInteger(long value) => new(value);

    public static implicit operator BigInteger(ulong value) => new(value);

    public static implicit operator BigInteger(int value) => new((long)value);

    public static implicit operator BigInteger(uint value) => new((ulong)value);

    public static BigInteger operator +(BigInteger leftSide, BigInteger rightSide) => Add(leftSide, rightSide);

    public static BigInteger operator -(BigInteger leftSide, BigInteger rightSide) => Subtract(leftSide, rightSide);

    public static BigInteger operator *(BigInteger leftSide, BigInteger rightSide) => Multiply(leftSide, rightSide);

    public static BigInteger operator /(BigInteger leftSide, BigInteger rightSide) => Divide(leftSide, rightSide);

    public static BigInteger operator %(BigInteger leftSide, BigInteger rightSide) => Modulus(leftSide, rightSide);

    public static BigInteger operator -(BigInteger leftSide) => Negate(leftSide);

    public static BigInteger operator ++(BigInteger leftSide) => Increment(leftSide);

    public static BigInteger operator --(BigInteger leftSide) => Decrement(leftSide);

    public static BigInteger operator &(BigInteger leftSide, BigInteger rightSide) => BitwiseAnd(leftSide, rightSide);

    public static BigInteger operator |(BigInteger leftSide, BigInteger rightSide) => BitwiseOr(leftSide, rightSide);

    public static BigInteger operator ^(BigInteger leftSide, BigInteger rightSide) => Xor(leftSide, rightSide);

    public static BigInteger operator ~(BigInteger leftSide) => OnesComplement(leftSide);

    public static BigInteger operator <<(BigInteger leftSide, int shiftCount) => LeftShift(leftSide, shiftCount);

    public static BigInteger operator >>(BigInteger leftSide, int shiftCount) => RightShift(leftSide, shiftCount);

    public static bool operator ==(BigInteger? leftSide, BigInteger? rightSide)
    {
        if (ReferenceEquals(leftSide, rightSide))
        {
            return true;
        }

        if (leftSide is null || rightSide is null || leftSide.IsNegative != rightSide.IsNegative)
        {
            return false;
        }

        return leftSide.Equals(rightSide);
    }

    public static bool operator !=(BigInteger? leftSide, BigInteger? rightSide) => !(leftSide == rightSide);

    public static bool operator <(BigInteger leftSide, BigInteger rightSide) => Order(leftSide, rightSide) < 0;

    public static bool operator >(BigInteger leftSide, BigInteger rightSide) => Order(leftSide, rightSide) > 0;

    public static bool operator <=(BigInteger leftSide, BigInteger rightSide) => Order(leftSide, rightSide) <= 0;

    public static bool operator >=(BigInteger leftSide, BigInteger rightSide) => Order(leftSide, rightSide) >= 0;

    /// <summary>The exact sum, over one digit more than the longer operand.</summary>
    public static BigInteger Add(BigInteger leftSide, BigInteger rightSide)
    {
        DigitsArray left = Digits(leftSide, nameof(leftSide));
        DigitsArray right = Digits(rightSide, nameof(rightSide));
        var sum = new uint[Math.Max(left.DataUsed, right.DataUsed) + 2];
        ulong carry = 0;
        for (int i = 0; i < sum.Length; i++)
        {
            carry += (ulong)left[i] + right[i];
            sum[i] = (uint)carry;
            carry >>= 32;
        }

        return new BigInteger(new DigitsArray(sum, true));
    }

    /// <summary>The exact difference, over one digit more than the longer operand.</summary>
    public static BigInteger Subtract(BigInteger leftSide, BigInteger rightSide)
    {
        DigitsArray left = Digits(leftSide, nameof(leftSide));
        DigitsArray right = Digits(rightSide, nameof(rightSide));
        var difference = new uint[Math.Max(left.DataUsed, right.DataUsed) + 2];
        long borrow = 0;
        for (int i = 0; i < difference.Length; i++)
        {
            long digit = (long)left[i] - right[i] - borrow;
            difference[i] = unchecked((uint)digit);
            borrow = digit < 0 ? 1 : 0;
        }

        return new BigInteger(new DigitsArray(difference, true));
    }

    public static BigInteger Increment(BigInteger leftSide) => Add(leftSide, 1);

    public static BigInteger Decrement(BigInteger leftSide) => Subtract(leftSide, 1);

    /// <summary>0 for 0; else every digit inverted over two digits more than used, plus 1.</summary>
    public static BigInteger Negate(BigInteger leftSide)
    {
        DigitsArray digits = Digits(leftSide, nameof(leftSide));
        if (digits.IsZero)
        {
            return new BigInteger();
        }

        var negated = new uint[digits.DataUsed + 2];
        ulong carry = 1;
        for (int i = 0; i < negated.Length; i++)
        {
            carry += ~digits[i];
            negated[i] = (uint)carry;
            carry >>= 32;
        }

        return new BigInteger(new DigitsArray(negated, true));
    }

    public static BigInteger Abs(BigInteger leftSide)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        return leftSide.IsNegative ? Negate(leftSide) : leftSide;
    }

    /// <summary>The product of the magnitudes, negated when exactly one operand is negative.</summary>
    public static BigInteger Multiply(BigInteger leftSide, BigInteger rightSide)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        ArgumentNullException.ThrowIfNull(rightSide);
        uint[] a = Magnitude(leftSide, out int aLength);
        uint[] b = Magnitude(rightSide, out int bLength);
        var product = new uint[aLength + bLength + 1];
        for (int i = 0; i < aLength; i++)
        {
            ulong carry = 0;
            ulong digit = a[i];
            if (digit == 0)
            {
                continue;
            }

            for (int j = 0; j < bLength; j++)
            {
                carry += (digit * b[j]) + product[i + j];
                product[i + j] = (uint)carry;
                carry >>= 32;
            }

            for (int k = i + bLength; carry != 0; k++)
            {
                carry += product[k];
                product[k] = (uint)carry;
                carry >>= 32;
            }
        }

        var magnitude = new BigInteger(new DigitsArray(product, true));
        return leftSide.IsNegative != rightSide.IsNegative ? Negate(magnitude) : magnitude;
    }

    /// <summary>The quotient truncated toward zero; dividing by zero is the divide-by-zero error.</summary>
    public static BigInteger Divide(BigInteger leftSide, BigInteger rightSide)
    {
        if (!DivisionMagnitudes(leftSide, rightSide, out BigInteger left, out BigInteger right))
        {
            return new BigInteger();
        }

        Divide(left, right, out BigInteger quotient, out _);
        return leftSide.IsNegative != rightSide.IsNegative ? Negate(quotient) : quotient;
    }

    /// <summary>The remainder with the dividend's sign; dividing by zero is the divide-by-zero error.</summary>
    public static BigInteger Modulus(BigInteger leftSide, BigInteger rightSide)
    {
        if (!DivisionMagnitudes(leftSide, rightSide, out BigInteger left, out BigInteger right))
        {
            return leftSide;
        }

        Divide(left, right, out _, out BigInteger remainder);
        return leftSide.IsNegative ? Negate(remainder) : remainder;
    }

    /// <summary>
    /// Divides magnitudes (callers pass non-negative values): both results 0 for a zero dividend; a
    /// one-digit divisor divides digit by digit, a longer one by normalised long division.
    /// </summary>
    public static void Divide(BigInteger leftSide, BigInteger rightSide, out BigInteger quotient, out BigInteger remainder)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        ArgumentNullException.ThrowIfNull(rightSide);
        if (leftSide.IsZero)
        {
            quotient = new BigInteger();
            remainder = new BigInteger();
            return;
        }

        uint[] dividend = Magnitude(leftSide, out int dividendLength);
        uint[] divisor = Magnitude(rightSide, out int divisorLength);
        if (divisorLength == 1 && divisor[0] == 0)
        {
            throw new DivideByZeroException();
        }

        uint[] q;
        uint[] r;
        if (divisorLength == 1)
        {
            SingleDivide(dividend, dividendLength, divisor[0], out q, out uint rest);
            r = new uint[] { rest, 0 };
        }
        else
        {
            MultiDivide(dividend, dividendLength, divisor, divisorLength, out q, out r);
        }

        quotient = new BigInteger(new DigitsArray(q, true));
        remainder = new BigInteger(new DigitsArray(r, true));
    }

    public static BigInteger BitwiseAnd(BigInteger leftSide, BigInteger rightSide) => Bitwise(leftSide, rightSide, static (a, b) => a & b);

    public static BigInteger BitwiseOr(BigInteger leftSide, BigInteger rightSide) => Bitwise(leftSide, rightSide, static (a, b) => a | b);

    public static BigInteger Xor(BigInteger leftSide, BigInteger rightSide) => Bitwise(leftSide, rightSide, static (a, b) => a ^ b);

    /// <summary>Every digit inverted: −value − 1.</summary>
    public static BigInteger OnesComplement(BigInteger leftSide)
    {
        DigitsArray digits = Digits(leftSide, nameof(leftSide));
        var inverted = new uint[digits.DataUsed + 1];
        for (int i = 0; i < inverted.Length; i++)
        {
            inverted[i] = ~digits[i];
        }

        return new BigInteger(new DigitsArray(inverted, true));
    }

    /// <summary>Shifted left by <paramref name="shiftCount"/> bits into a grown store (nothing is lost); a negative count shifts right.</summary>
    public static BigInteger LeftShift(BigInteger leftSide, int shiftCount)
    {
        DigitsArray digits = Digits(leftSide, nameof(leftSide));
        if (shiftCount < 0)
        {
            return RightShift(leftSide, -shiftCount);
        }

        int words = shiftCount / 32;
        int bits = shiftCount % 32;
        var shifted = new uint[digits.DataUsed + words + 2];
        for (int i = words; i < shifted.Length; i++)
        {
            int from = i - words;
            uint high = digits[from] << bits;
            uint low = bits != 0 && from > 0 ? digits[from - 1] >> (32 - bits) : 0u;
            shifted[i] = high | low;
        }

        return new BigInteger(new DigitsArray(shifted, true));
    }

    /// <summary>The arithmetic shift right: vacated high bits take the sign; a negative count shifts left.</summary>
    public static BigInteger RightShift(BigInteger leftSide, int shiftCount)
    {
        DigitsArray digits = Digits(leftSide, nameof(leftSide));
        if (shiftCount < 0)
        {
            return LeftShift(leftSide, -shiftCount);
        }

        int words = shiftCount / 32;
        int bits = shiftCount % 32;
        var shifted = new uint[Math.Max(digits.DataUsed - words, 1) + 1];
        for (int i = 0; i < shifted.Length; i++)
        {
            long from = (long)i + words;
            uint low = Digit(digits, from) >> bits;
            uint high = bits != 0 ? Digit(digits, from + 1) << (32 - bits) : 0u;
            shifted[i] = low | high;
        }

        return new BigInteger(new DigitsArray(shifted, true));
    }

    /// <summary>1 when left > right, 0 when equal (or the same object), else −1.</summary>
    public static int Compare(BigInteger leftSide, BigInteger rightSide)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        ArgumentNullException.ThrowIfNull(rightSide);
        return ReferenceEquals(leftSide, rightSide) ? 0 : Math.Sign(Order(leftSide, rightSide));
    }

    public static int ToInt16(BigInteger value) => short.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int ToUInt16(BigInteger value) => ushort.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int ToInt32(BigInteger value) => int.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static uint ToUInt32(BigInteger value) => uint.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static long ToInt64(BigInteger value) => long.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static ulong ToUInt64(BigInteger value) => ulong.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public int CompareTo(object? value) => Compare(this, (BigInteger)value!);

    /// <summary>The same sign and equal used digits: false for a missing object or one of another type.</summary>
    public override bool Equals(object? obj)
    {
        if (obj is not BigInteger other)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        // The sign is compared too: a negative value can share its used digits with a positive one
        // (the top digit of one is the other's all-ones sign digit).
        if (m_digits.DataUsed != other.m_digits.DataUsed || IsNegative != other.IsNegative)
        {
            return false;
        }

        for (int i = 0; i < m_digits.DataUsed; i++)
        {
            if (m_digits[i] != other.m_digits[i])
            {
                return false;
            }
        }

        return true;
    }

    public override int GetHashCode()
    {
        var hash = default(HashCode);
        hash.Add(IsNegative);
        for (int i = 0; i < m_digits.DataUsed; i++)
        {
            hash.Add(m_digits[i]);
        }

        return hash.ToHashCode();
    }

    public override string ToString() => ToString(10);

    /// <summary>The value in <paramref name="radix"/> (2 to 36, lower-case digits); a minus sign only in radix 10.</summary>
    public string ToString(int radix)
    {
        if (radix < 2 || radix > 36)
        {
            throw new ArgumentOutOfRangeException(nameof(radix), radix, "A radix lies between 2 and 36.");
        }

        if (IsZero)
        {
            return "0";
        }

        uint[] magnitude = Magnitude(this, out int length);
        uint[] work = (uint[])magnitude.Clone();

        // Divide by the largest power of the radix that fits a digit, then split each remainder.
        uint chunk = (uint)radix;
        int perChunk = 1;
        while ((ulong)chunk * (uint)radix <= uint.MaxValue)
        {
            chunk *= (uint)radix;
            perChunk++;
        }

        var reversed = new StringBuilder();
        while (length > 0)
        {
            ulong rest = 0;
            for (int i = length - 1; i >= 0; i--)
            {
                rest = (rest << 32) | work[i];
                work[i] = (uint)(rest / chunk);
                rest %= chunk;
            }

            while (length > 0 && work[length - 1] == 0)
            {
                length--;
            }

            for (int k = 0; k < perChunk && (length > 0 || rest != 0); k++)
            {
                reversed.Append(DigitCharacters[(int)(rest % (uint)radix)]);
                rest /= (uint)radix;
            }
        }

        if (IsNegative && radix == 10)
        {
            reversed.Append('-');
        }

        char[] text = new char[reversed.Length];
        for (int i = 0; i < text.Length; i++)
        {
            text[i] = reversed[reversed.Length - 1 - i];
        }

        return new string(text);
    }

    /// <summary>The two's complement digits in upper-case hexadecimal: the top used digit without leading zeros, every lower one as eight digits.</summary>
    public string ToHexString()
    {
        var text = new StringBuilder();
        text.Append(m_digits[m_digits.DataUsed - 1].ToString("X", CultureInfo.InvariantCulture));
        for (int i = m_digits.DataUsed - 2; i >= 0; i--)
        {
            text.Append(m_digits[i].ToString("X8", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    private static BigInteger Construct(string digits, int radix)
    {
        ArgumentNullException.ThrowIfNull(digits);
        string text = digits.ToUpperInvariant().Trim();
        bool negative = text[0] == '-';
        BigInteger result = new();
        BigInteger multiplier = 1;
        for (int i = text.Length - 1; i >= (negative ? 1 : 0); i--)
        {
            char c = text[i];
            int digit = c >= '0' && c <= '9' ? c - '0' : c >= 'A' && c <= 'Z' ? c - 'A' + 10 : int.MaxValue;
            if (digit >= radix)
            {
                throw new ArgumentOutOfRangeException(nameof(digits), "\"" + digits + "\" is no number in radix " + radix.ToString(CultureInfo.InvariantCulture) + ".");
            }

            if (digit != 0)
            {
                result += multiplier * digit;
            }

            multiplier *= radix;
        }

        return negative ? -result : result;
    }

    private static DigitsArray Digits(BigInteger value, string name)
    {
        if (value is null)
        {
            throw new ArgumentNullException(name);
        }

        return value.m_digits;
    }

    private static string Text(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.ToString(10);
    }

    private static uint Digit(DigitsArray digits, long index) => index > int.MaxValue ? (digits.IsNegative ? DigitsArray.AllBits : 0u) : digits[(int)index];

    private static BigInteger Bitwise(BigInteger leftSide, BigInteger rightSide, Func<uint, uint, uint> operation)
    {
        DigitsArray left = Digits(leftSide, nameof(leftSide));
        DigitsArray right = Digits(rightSide, nameof(rightSide));
        var result = new uint[Math.Max(left.DataUsed, right.DataUsed) + 1];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = operation(left[i], right[i]);
        }

        return new BigInteger(new DigitsArray(result, true));
    }

    // -1, 0 or 1: differing signs first, then the count of used digits, then the digits from the top.
    // The checks of a signed division and the magnitudes it divides; false when the divisor's magnitude
    // is the larger, so the quotient is 0 and the remainder the dividend itself.
    private static bool DivisionMagnitudes(BigInteger leftSide, BigInteger rightSide, out BigInteger left, out BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        ArgumentNullException.ThrowIfNull(rightSide);
        if (rightSide.IsZero)
        {
            throw new DivideByZeroException();
        }

        left = Abs(leftSide);
        right = Abs(rightSide);
        return !(left < right);
    }

    private static int Order(BigInteger leftSide, BigInteger rightSide)
    {
        DigitsArray left = Digits(leftSide, nameof(leftSide));
        DigitsArray right = Digits(rightSide, nameof(rightSide));
        if (left.IsNegative != right.IsNegative)
        {
            return left.IsNegative ? -1 : 1;
        }

        if (left.DataUsed != right.DataUsed)
        {
            bool moreDigits = left.DataUsed > right.DataUsed;
            return moreDigits != left.IsNegative ? 1 : -1;
        }

        for (int i = left.DataUsed - 1; i >= 0; i--)
        {
            if (left[i] != right[i])
            {
                return left[i] > right[i] ? 1 : -1;
            }
        }

        return 0;
    }

    // The magnitude as plain digits (no sign digit), with its count of significant digits (at least 1).
    private static uint[] Magnitude(BigInteger value, out int length)
    {
        DigitsArray digits = value.m_digits;
        int used = digits.DataUsed;
        var magnitude = new uint[used];
        if (digits.IsNegative)
        {
            ulong carry = 1;
            for (int i = 0; i < used; i++)
            {
                carry += ~digits[i];
                magnitude[i] = (uint)carry;
                carry >>= 32;
            }
        }
        else
        {
            digits.CopyTo(magnitude, 0, used);
        }

        length = used;
        while (length > 1 && magnitude[length - 1] == 0)
        {
            length--;
        }

        return magnitude;
    }

    private static void SingleDivide(uint[] dividend, int length, uint divisor, out uint[] quotient, out uint remainder)
    {
        quotient = new uint[length + 1];
        ulong rest = 0;
        for (int i = length - 1; i >= 0; i--)
        {
            rest = (rest << 32) | dividend[i];
            quotient[i] = (uint)(rest / divisor);
            rest %= divisor;
        }

        remainder = (uint)rest;
    }

    // Long division of magnitudes with a divisor of two or more digits: the divisor is shifted so its
    // top digit has its high bit set, each quotient digit is estimated from the top two digits of the
    // running remainder and corrected downward, and the remainder is shifted back at the end.
    private static void MultiDivide(uint[] dividend, int dividendLength, uint[] divisor, int divisorLength, out uint[] quotient, out uint[] remainder)
    {
        if (dividendLength < divisorLength)
        {
            quotient = new uint[2];
            remainder = new uint[dividendLength + 1];
            Array.Copy(dividend, remainder, dividendLength);
            return;
        }

        int shift = System.Numerics.BitOperations.LeadingZeroCount(divisor[divisorLength - 1]);
        var v = new uint[divisorLength];
        var u = new uint[dividendLength + 1];
        for (int i = divisorLength - 1; i >= 0; i--)
        {
            v[i] = (divisor[i] << shift) | (shift != 0 && i > 0 ? divisor[i - 1] >> (32 - shift) : 0u);
        }

        u[dividendLength] = shift != 0 ? dividend[dividendLength - 1] >> (32 - shift) : 0u;
        for (int i = dividendLength - 1; i >= 0; i--)
        {
            u[i] = (dividend[i] << shift) | (shift != 0 && i > 0 ? dividend[i - 1] >> (32 - shift) : 0u);
        }

        int n = divisorLength;
        int m = dividendLength - divisorLength;
        quotient = new uint[Math.Max(m + 1, 1) + 1];
        ulong top = v[n - 1];
        ulong next = v[n - 2];
        for (int j = m; j >= 0; j--)
        {
            ulong numerator = ((ulong)u[j + n] << 32) | u[j + n - 1];
            ulong estimate = numerator / top;
            ulong rest = numerator % top;
            while (estimate > uint.MaxValue || (estimate * next) > ((rest << 32) | u[j + n - 2]))
            {
                estimate--;
                rest += top;
                if (rest > uint.MaxValue)
                {
                    break;
                }
            }

            // Subtract estimate × v from u[j .. j + n].
            long borrow = 0;
            ulong carry = 0;
            for (int i = 0; i < n; i++)
            {
                carry += estimate * v[i];
                long difference = (long)u[i + j] - (long)(uint)carry - borrow;
                u[i + j] = unchecked((uint)difference);
                carry >>= 32;
                borrow = difference < 0 ? 1 : 0;
            }

            long last = (long)u[j + n] - (long)carry - borrow;
            u[j + n] = unchecked((uint)last);
            if (last < 0)
            {
                // The estimate was one too large: add the divisor back.
                estimate--;
                ulong add = 0;
                for (int i = 0; i < n; i++)
                {
                    add += (ulong)u[i + j] + v[i];
                    u[i + j] = (uint)add;
                    add >>= 32;
                }

                u[j + n] = unchecked((uint)(u[j + n] + add));
            }

            quotient[j] = (uint)estimate;
        }

        remainder = new uint[n + 1];
        for (int i = 0; i < n; i++)
        {
            remainder[i] = (u[i] >> shift) | (shift != 0 ? u[i + 1] << (32 - shift) : 0u);
        }
    }
}

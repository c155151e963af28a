/*
 * Checks Quv.Maths.BigInteger against System.Numerics.BigInteger, aliased as Oracle, and then
 * against fixed examples. The randomised tests take oracle values from Pairs, turn them into the
 * tested type through Mine, run the same operation on both and compare the results, mostly as
 * text. The remaining tests fix what random values would rarely hit: sign rules per radix, byte
 * order, conversion limits, the parameter names in exceptions and the digit storage beneath the
 * number.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Quv.Maths;
using Oracle = System.Numerics.BigInteger;

namespace Quv.Framework.Tests.Maths;

public sealed class BigIntegerTests
{
    /// <summary>
    /// Pairs draws one seed from this shared generator each time it is enumerated. The values a
    /// test sees depend on how many enumerations ran before it, so a test run alone may get other
    /// pairs than in a full run.
    /// </summary>
    private static readonly Random Seeded = new(20240601);

    /// <summary>
    /// Builds the value from its most significant 32-bit digit down, so 1 followed by 0xFFFFFFFF
    /// becomes 0x1FFFFFFFF. About three digits in four are 0, all ones or just the top bit,
    /// patterns that provoke carries, borrows and sign extension. No digits, or only zero digits,
    /// give zero.
    /// </summary>
    private static Oracle RandomOracle(Random random)
    {
        // Sizes around the digit boundaries matter most: 0 to 9 digits, often all-ones or zero digits.
        int digits = random.Next(0, 10);
        Oracle value = Oracle.Zero;
        for (int i = 0; i < digits; i++)
        {
            uint digit = random.Next(4) switch
            {
                0 => 0u,
                1 => uint.MaxValue,
                2 => 0x80000000u,
                _ => (uint)random.NextInt64(0, 1L << 32),
            };
            value = (value << 32) | digit;
        }

        return random.Next(2) == 0 ? value : -value;
    }

    /// <summary>
    /// Converts through decimal text, so the two types share no binary form. In return, every test
    /// that uses this also relies on the decimal parser.
    /// </summary>
    private static BigInteger Mine(Oracle value) => new(value.ToString(CultureInfo.InvariantCulture));

    private static IEnumerable<(Oracle A, Oracle B)> Pairs(int count)
    {
        var random = new Random(Seeded.Next());
        // The fixed pairs come first, so they run whatever the seed. The last, 2^64 with 2^32 - 1,
        // has quotient 2^32 + 1 and remainder 1.
        yield return (Oracle.Zero, Oracle.One);
        yield return (Oracle.MinusOne, Oracle.One);
        yield return (-(Oracle.One << 40), Oracle.MinusOne);
        yield return (Oracle.One << 64, (Oracle.One << 32) - 1);
        for (int i = 0; i < count; i++)
        {
            yield return (RandomOracle(random), RandomOracle(random));
        }
    }

    [Fact]
    public void Arithmetic_AgreesWithTheOracle()
    {
        foreach ((Oracle a, Oracle b) in Pairs(3000))
        {
            BigInteger x = Mine(a), y = Mine(b);
            string context = a + " and " + b;
            // Comparing text keeps the tested equality operator out of the verdict. The context
            // names the operands, because a failure on random input can't be repeated without
            // them.
            Assert.True((a + b).ToString() == (x + y).ToString(), "sum of " + context);
            Assert.True((a - b).ToString() == (x - y).ToString(), "difference of " + context);
            Assert.True((a * b).ToString() == (x * y).ToString(), "product of " + context);
            Assert.True((-a).ToString() == (-x).ToString(), "negation of " + a);
            Assert.True(Oracle.Abs(a).ToString() == BigInteger.Abs(x).ToString(), "magnitude of " + a);
            Assert.True((a + 1).ToString() == BigInteger.Increment(x).ToString(), "increment of " + a);
            Assert.True((a - 1).ToString() == BigInteger.Decrement(x).ToString(), "decrement of " + a);
            if (!b.IsZero)
            {
                // Both truncate toward zero and give the remainder the dividend's sign.
                Assert.True((a / b).ToString() == (x / y).ToString(), "quotient of " + context);
                Assert.True((a % b).ToString() == (x % y).ToString(), "remainder of " + context);
            }
        }
    }

    [Fact]
    public void BitsAndShifts_AgreeWithTheOracle()
    {
        var random = new Random(5);
        foreach ((Oracle a, Oracle b) in Pairs(2000))
        {
            BigInteger x = Mine(a), y = Mine(b);
            // Negative operands act as two's complement with endless sign bits, so ~a equals -a -
            // 1 whatever the length of a.
            Assert.Equal((a & b).ToString(), (x & y).ToString());
            Assert.Equal((a | b).ToString(), (x | y).ToString());
            Assert.Equal((a ^ b).ToString(), (x ^ y).ToString());
            Assert.Equal((~a).ToString(), (~x).ToString());
            // The range covers no shift at all, shifts inside one 32-bit digit and shifts over as
            // many as four whole digits. A right shift of a negative value rounds down: -5 >> 1 is
            // -3.
            int shift = random.Next(0, 140);
            Assert.Equal((a << shift).ToString(), (x << shift).ToString());
            Assert.Equal((a >> shift).ToString(), (x >> shift).ToString());
        }
    }

    [Fact]
    public void Ordering_AndEquality_AgreeWithTheOracle()
    {
        foreach ((Oracle a, Oracle b) in Pairs(3000))
        {
            BigInteger x = Mine(a), y = Mine(b);
            Assert.Equal(a < b, x < y);
            Assert.Equal(a > b, x > y);
            Assert.Equal(a <= b, x <= y);
            Assert.Equal(a >= b, x >= y);
            Assert.Equal(a == b, x == y);
            Assert.Equal(a == b, x.Equals(y));
            Assert.Equal(a.CompareTo(b), BigInteger.Compare(x, y));
            // A second instance built from the same value must be equal and hash alike, or hash
            // tables would not find it.
            Assert.True(x == Mine(a));
            Assert.Equal(x.GetHashCode(), Mine(a).GetHashCode());
        }
    }

    [Fact]
    public void Printing_InEveryRadix_AgreesWithTheOracle()
    {
        var random = new Random(9);
        foreach ((Oracle a, _) in Pairs(600))
        {
            BigInteger x = Mine(a);
            int radix = random.Next(2, 37);
            string expected = OracleText(Oracle.Abs(a), radix);
            // A minus sign is printed in radix 10 only; other radices show the magnitude. So -255
            // prints as ff in radix 16 and reads back as 255, which is why readBack drops the sign
            // there.
            if (a.Sign < 0 && radix == 10)
            {
                expected = "-" + expected;
            }

            Assert.Equal(expected, x.ToString(radix));
            Oracle readBack = radix == 10 ? a : Oracle.Abs(a);
            Assert.Equal(readBack.ToString(), new BigInteger(expected, radix).ToString());
            Assert.Equal(readBack.ToString(), new BigInteger(" " + expected.ToUpperInvariant() + " ", radix).ToString());
        }
    }

    [Fact]
    public void TheSpecimens()
    {
        var minusFf = new BigInteger("-ff", 16);
        Assert.Equal("-255", minusFf.ToString());
        Assert.Equal("ff", minusFf.ToString(16));
        // Unlike ToString(16), ToHexString shows the stored two's complement digits, so -1 made
        // from a long gives 64 one bits.
        Assert.Equal("FFFFFFFFFFFFFFFF", new BigInteger(-1L).ToHexString());
        Assert.Equal("1FFFFFFFF", new BigInteger(0x1FFFFFFFFL).ToHexString());
        Assert.Equal("0", new BigInteger().ToString());
        Assert.Equal("0", new BigInteger(0L).ToHexString());
        Assert.Equal("-3", (new BigInteger(-7L) / 2).ToString());
        Assert.Equal("-1", (new BigInteger(-7L) % 2).ToString());
        Assert.Equal("1", (new BigInteger(7L) % -2).ToString());
        Assert.Equal("-3", (new BigInteger(-3L) % 5).ToString());
        Assert.True(-(new BigInteger(1L) << 40) < -1);
        Assert.True(new BigInteger(-1L) < 0);
        // Bytes are read with the most significant first. The second case skips the 9 and takes 1
        // and four zeros, which is 2^32; the third takes only two bytes, 1 * 256 + 2 = 258.
        Assert.Equal("256", new BigInteger(new byte[] { 1, 0 }).ToString());
        Assert.Equal("4294967296", new BigInteger(new byte[] { 9, 1, 0, 0, 0, 0 }, 1, 5).ToString());
        Assert.Equal("258", new BigInteger(new byte[] { 1, 2, 3 }, 2).ToString());
        Assert.Equal(ulong.MaxValue.ToString(CultureInfo.InvariantCulture), new BigInteger(ulong.MaxValue).ToString());
        Assert.Equal(long.MinValue.ToString(CultureInfo.InvariantCulture), new BigInteger(long.MinValue).ToString());
        Assert.Equal("  12 ".Trim(), new BigInteger("  12 ").ToString());
        Assert.Equal("1295", new BigInteger("zz", 36).ToString());

        // Both store the digits 5, FFFFFFFF; only the sign tells them apart.
        var positive = new BigInteger(0xFFFFFFFF00000005UL);
        var negative = new BigInteger(-4294967291L);
        Assert.Equal(positive.ToHexString(), negative.ToHexString());
        Assert.False(positive.Equals(negative));
        Assert.False(positive == negative);
    }

    [Fact]
    public void ParsingInATurkishCulture_ReadsTheSameDigits()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // Turkish casing turns i into a dotted capital outside A to Z, so a parser that
            // changes case by the current culture would lose the digit; here i must stay 18,
            // counting from a as 10. The finally block keeps a failed assertion from leaving this
            // culture to later tests.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal("18", new BigInteger("i", 36).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Conversions_ToThePlatformIntegers()
    {
        Assert.Equal(-32768, BigInteger.ToInt16(new BigInteger(-32768L)));
        Assert.Throws<OverflowException>(() => BigInteger.ToInt16(new BigInteger(40000L)));
        Assert.Equal(65535, BigInteger.ToUInt16(new BigInteger(65535L)));
        Assert.Equal(int.MinValue, BigInteger.ToInt32(new BigInteger((long)int.MinValue)));
        Assert.Equal(uint.MaxValue, BigInteger.ToUInt32(new BigInteger((ulong)uint.MaxValue)));
        Assert.Throws<OverflowException>(() => BigInteger.ToUInt32(new BigInteger(-1L)));
        Assert.Equal(long.MaxValue, BigInteger.ToInt64(new BigInteger(long.MaxValue)));
        Assert.Equal(ulong.MaxValue, BigInteger.ToUInt64(new BigInteger(ulong.MaxValue)));
        // These 64 one bits would read as -1 in a long, so the conversion has to tell a large
        // positive number from a negative one.
        Assert.Throws<OverflowException>(() => BigInteger.ToInt64(new BigInteger(ulong.MaxValue)));
    }

    [Fact]
    public void Failures_NameTheirParameters()
    {
        Assert.Equal("digits", Assert.Throws<ArgumentNullException>(() => new BigInteger((string)null!)).ParamName);
        Assert.Equal("digits", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger("12g", 16)).ParamName);
        Assert.Equal("digits", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger("1.5")).ParamName);
        Assert.Throws<IndexOutOfRangeException>(() => new BigInteger("   "));
        Assert.Equal("radix", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(5L).ToString(37)).ParamName);
        Assert.Throws<DivideByZeroException>(() => new BigInteger(5L) / 0);
        Assert.Throws<DivideByZeroException>(() => new BigInteger(5L) % new BigInteger());
        Assert.Equal("leftSide", Assert.Throws<ArgumentNullException>(() => BigInteger.Multiply(null!, 1)).ParamName);
        Assert.Equal("rightSide", Assert.Throws<ArgumentNullException>(() => BigInteger.Compare(1, null!)).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => BigInteger.ToInt32(null!)).ParamName);
        Assert.Equal("array", Assert.Throws<ArgumentNullException>(() => new BigInteger((byte[])null!)).ParamName);
        Assert.Equal("offset", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(new byte[2], 3, 0)).ParamName);
        // The range is checked as a whole: offset 2 plus length 3 reaches 5, past the 4 bytes, and
        // length is the parameter named.
        Assert.Equal("length", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(new byte[4], 2, 3)).ParamName);
        Assert.False(new BigInteger(1L).Equals("1"));
        Assert.False(new BigInteger(1L).Equals(null));
        BigInteger? none = null;
        Assert.True(none == null);
        Assert.False(new BigInteger(1L) == none);
    }

    [Fact]
    public void DivideIntoQuotientAndRemainder_OfMagnitudes()
    {
        BigInteger.Divide(new BigInteger(), new BigInteger(7L), out BigInteger q, out BigInteger r);
        Assert.True(q.IsZero && r.IsZero);
        BigInteger.Divide(new BigInteger(5L), new BigInteger("123456789012345678901234567890"), out q, out r);
        Assert.Equal("0", q.ToString());
        Assert.Equal("5", r.ToString());
        // 3^200 fills ten 32-bit digits and the divisor six, so this goes beyond division by a
        // single digit.
        var big = Oracle.Pow(3, 200);
        var divisor = Oracle.Pow(7, 60) + 12345;
        BigInteger.Divide(Mine(big), Mine(divisor), out q, out r);
        Assert.Equal((big / divisor).ToString(), q.ToString());
        Assert.Equal((big % divisor).ToString(), r.ToString());
    }

    [Fact]
    public void TheDigitStore_ReadsSignExtended_AndShiftsInPlace()
    {
        var store = new DigitsArray(new uint[] { 0xFFFFFFFF, 0 });
        Assert.Equal(1, store.DataUsed);
        Assert.Equal(3, store.Count); // one longer than asked for
        Assert.Equal(0u, store[5]);
        Assert.False(store.IsNegative);
        // The shifts return the new count of used digits. 0xFFFFFFFF << 4 spills 0xF into a second
        // digit, and >> 8 then leaves 0x0FFFFFFF in one.
        Assert.Equal(2, store.ShiftLeft(4));
        Assert.Equal(0xFFFFFFF0u, store[0]);
        Assert.Equal(0xFu, store[1]);
        Assert.Equal(1, store.ShiftRight(8));
        Assert.Equal(0x0FFFFFFFu, store[0]);

        Assert.Equal("4294967295", new BigInteger(new DigitsArray(new uint[] { 0xFFFFFFFF })).ToString()); // digits read as a non-negative number
        var copied = new DigitsArray(store);
        Assert.Equal(store.DataUsed, copied.DataUsed);
        Assert.Equal(3, copied.ShiftLeftWithoutOverflow(40));
        // A shift by 40 is one whole digit plus 8 bits, so the old digit 0 lands in digit 1. If
        // the copy shared its digits with store, store[0] would be 0 by now and this would fail.
        Assert.Equal(store[0] << 8, copied[1]);
        Assert.Equal(4, DigitsArray.DataSizeOf);
        Assert.Equal(32, DigitsArray.DataSizeBits);
        Assert.True(new DigitsArray(3).IsZero);
        Assert.Equal(1, new DigitsArray(2, 1).DataUsed);
    }

    /// <summary>
    /// Takes digits from the lowest up and puts each in front of the last: 255 in radix 16 gives f,
    /// then ff. The magnitude must not be negative, as its remainders would index outside the digit
    /// string.
    /// </summary>
    private static string OracleText(Oracle magnitude, int radix)
    {
        if (magnitude.IsZero)
        {
            return "0";
        }

        var text = new StringBuilder();
        while (!magnitude.IsZero)
        {
            text.Insert(0, "0123456789abcdefghijklmnopqrstuvwxyz"[(int)(magnitude % radix)]);
            magnitude /= radix;
        }

        return text.ToString();
    }
}

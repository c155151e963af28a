/*
 * Checks VariantValue, a value that carries its kind in Type and converts when it is read,
 * combined or compared. The left operand decides how arithmetic runs, casts follow the platform's
 * conversion rules, and equality takes the kind into account. The default value has the kind Null,
 * and most of the tests include how it behaves.
 */
using System;
using Quv.Data;
using Quv.Framework.Tests.Data.Json;

namespace Quv.Framework.Tests.Data.Value;

public class VariantValueTests
{
    [Fact]
    public void ArithmeticRunsInTheLeftOperandsKind()
    {
        VariantValue sum = (VariantValue)5 + (VariantValue)2.7f;
        Assert.Equal(VariantType.Int32, sum.Type);
        // 5 + 2.7 gives 8 because the conversion to int rounds; cutting off the fraction would
        // give 7.
        Assert.Equal(8, (int)sum);

        VariantValue other = (VariantValue)2.7f + (VariantValue)5;
        Assert.Equal(VariantType.Float32, other.Type);
        Assert.Equal(7.7f, (float)other);

        // Bytes are widened to Int32, so the sum is 300 instead of wrapping to 44.
        VariantValue bytes = (VariantValue)(byte)200 + (VariantValue)(byte)100;
        Assert.Equal(VariantType.Int32, bytes.Type);
        Assert.Equal(300, (int)bytes);

        // Integer division by zero yields 0 and MinValue / -1 yields MinValue, without an
        // exception. Decimal division by zero does throw.
        Assert.Equal(0, (int)((VariantValue)7 / (VariantValue)0));
        Assert.Equal(int.MinValue, (int)((VariantValue)int.MinValue / (VariantValue)(-1)));
        Assert.Equal(long.MinValue, (long)((VariantValue)long.MinValue / (VariantValue)(-1L)));
        Assert.Equal(2, (int)((VariantValue)true + (VariantValue)true));
        // Null on the right counts as nothing, but on the left it decides the kind, so the result
        // stays Null.
        Assert.Equal(5, (int)((VariantValue)5 + default(VariantValue)));
        Assert.Equal(VariantType.Null, (default(VariantValue) + (VariantValue)1).Type);
        Assert.Equal(2.5m, (decimal)((VariantValue)5m / (VariantValue)2));
        Assert.Throws<DivideByZeroException>(() => (VariantValue)1m / (VariantValue)0m);
    }

    /// <summary>
    /// Minus removes every occurrence of the right text, and an empty right text removes nothing.
    /// Times and divide return the left text unchanged.
    /// </summary>
    [Theory]
    [InlineData("abcabc", "b", '-', "acac")]
    [InlineData("abc", "", '-', "abc")]
    [InlineData("abc", "zz", '*', "abc")]
    [InlineData("abc", "zz", '/', "abc")]
    [InlineData("abc", "d", '+', "abcd")]
    public void TextArithmetic(string left, string right, char op, string expected)
    {
        VariantValue a = left, b = right;
        VariantValue result = op switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b };
        Assert.Equal(expected, (string?)result);
        Assert.Equal("abc5", (string?)((VariantValue)"abc" + (VariantValue)5));
        Assert.Equal("abc", (string?)((VariantValue)"abc" + default(VariantValue)));
    }

    [Fact]
    public void IncrementByKind()
    {
        VariantValue b = (byte)255;
        b++;
        Assert.Equal(VariantType.Int32, b.Type);
        Assert.Equal(256, (int)b);

        VariantValue i = int.MaxValue;
        i++;
        // Int32 and UInt32 stay in their kind and wrap around, unlike the byte above, which
        // widens.
        Assert.Equal(int.MinValue, (int)i);

        VariantValue flag = true;
        flag++;
        Assert.True((bool)flag);

        VariantValue u = 0u;
        u--;
        Assert.Equal(uint.MaxValue, (uint)u);
    }

    [Fact]
    public void ReadingConvertsByThePlatformsRules()
    {
        using var culture = new CultureScope("en-US");
        VariantValue text = "12";
        Assert.Equal(12, (int)text);
        Assert.Throws<FormatException>(() => (int)(VariantValue)"abc");
        Assert.Throws<OverflowException>(() => (byte)(VariantValue)300);
        // A half is rounded to the even neighbour, so 2.5 reads as 2.
        Assert.Equal(2, (int)(VariantValue)2.5);
        Assert.Equal("True", (string?)(VariantValue)true);

        VariantValue none = default;
        Assert.Equal(0, (int)none);
        Assert.Null((string?)none);
        Assert.Null(none.Get());
        // Casts and Get accept Null, but ToString throws, so check Type first.
        Assert.Throws<NullReferenceException>(() => none.ToString());
    }

    [Fact]
    public void SetAcceptsOnlyTheTwelveKinds()
    {
        VariantValue value = 5;
        // An unsupported type, enums included, is ignored without an error and the old 5 stays. A
        // null does take effect and sets the kind to Null.
        value.Set(DayOfWeek.Friday);
        value.Set(new object());
        Assert.Equal(5, (int)value);
        value.Set<string?>(null);
        Assert.Equal(VariantType.Null, value.Type);
        value.Set(1.5);
        Assert.Equal(VariantType.Float64, value.Type);
    }

    [Fact]
    public void EqualityAndHash()
    {
        Assert.Equal((VariantValue)7L, (VariantValue)7L);
        Assert.Equal(((VariantValue)7L).GetHashCode(), ((VariantValue)7L).GetHashCode());
        Assert.NotEqual((VariantValue)1L, (VariantValue)1);
        // 1L and 1 are unequal because their kinds differ, yet they share a hash, which the hash
        // contract allows.
        Assert.Equal(((VariantValue)1L).GetHashCode(), ((VariantValue)1).GetHashCode());
        Assert.NotEqual((VariantValue)0.0, (VariantValue)(-0.0));
        // The left string is built at run time, so this compares text and not references.
        Assert.Equal((VariantValue)new string('a', 3), (VariantValue)"aaa");
        Assert.NotEqual((VariantValue)1m, (VariantValue)2m);
        Assert.Equal((VariantValue)1.0m, (VariantValue)1.00m);
        Assert.False(((VariantValue)1).Equals(null));
    }
}

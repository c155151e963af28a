/*
 * Checks BigNumber.Format, which shortens a number given as text to at most three leading digits
 * and a letter, first with fixed cases and then by comparing it with FormatDecimal on random digit
 * strings.
 */
using System;
using System.Globalization;
using Quv.Maths;

namespace Quv.Framework.Tests.Maths;

public sealed class BigNumberTests
{
    /// <summary>
    /// Digits are cut off, not rounded: 999999 gives 999K, and 1005 gives 1K because 1.00 loses its
    /// trailing zeros. After Y for 10^24 the letters go on with A for 10^27.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1K")]
    [InlineData("1234", "1.23K")]
    [InlineData("1050", "1.05K")]
    [InlineData("1005", "1K")]
    [InlineData("999999", "999K")]
    [InlineData("12345678", "12.3M")]
    [InlineData("123456789", "123M")]
    [InlineData("-5000", "-5000")]
    [InlineData("0999", "999")]
    [InlineData("0000", "0")]
    [InlineData("1000.5", "1K")]
    [InlineData("1001.5", "1K")]
    [InlineData("2500.5", "2.5K")]
    [InlineData("abc", "abc")]
    [InlineData("1,234,567", "1.23M")]
    [InlineData(" 4321 ", "4.32K")]
    [InlineData("1000000000000000000000000000", "1A")]
    [InlineData("79228162514264337593543950335", "79.2A")]
    [InlineData("999999999999999999999999999", "999Y")]
    [InlineData("10000000000000", "10T")]
    public void Format_Table(string number, string expected) => Assert.Equal(expected, BigNumber.Format(number));

    [Fact]
    public void Format_RefusesTextThatIsNoNumber_OrBeyondTheDecimalRange()
    {
        Assert.Throws<FormatException>(() => BigNumber.Format("12ab"));
        Assert.Throws<FormatException>(() => BigNumber.Format("1e10"));
        // This is decimal.MaxValue plus one; the table above holds decimal.MaxValue itself, which
        // still works.
        Assert.Throws<OverflowException>(() => BigNumber.Format("79228162514264337593543950336"));
    }

    [Fact]
    public void ThePlainDigitPath_AgreesWithTheDecimalPath()
    {
        var random = new Random(77);
        for (int i = 0; i < 20000; i++)
        {
            // At most 27 digits stay below 10^27, inside the decimal range, so FormatDecimal can't
            // overflow. The first digit may be 0, so leading zeros are compared too.
            int length = random.Next(4, 28);
            char[] digits = new char[length];
            for (int d = 0; d < length; d++)
            {
                // Runs of zeros make the trailing-zero rule show.
                digits[d] = random.Next(3) == 0 ? '0' : (char)('0' + random.Next(10));
            }

            string text = new(digits);
            Assert.Equal(BigNumber.FormatDecimal(text), BigNumber.Format(text));
        }

        Assert.Equal(BigNumber.FormatDecimal(int.MaxValue.ToString(CultureInfo.InvariantCulture)), BigNumber.Format(int.MaxValue.ToString(CultureInfo.InvariantCulture)));
    }
}

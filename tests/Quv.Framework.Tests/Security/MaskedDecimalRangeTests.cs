using System.Globalization;
using Quv.Security;

namespace Quv.Framework.Tests.Security;

public class MaskedDecimalRangeTests
{
    /// <summary>
    /// A gap wider than the decimal range used to throw from the subtraction inside == and !=; such a
    /// pair is apart, as float values whose gap overflows to infinity are.
    /// </summary>
    [Theory]
    [InlineData("79228162514264337593543950335", "-79228162514264337593543950335")]
    [InlineData("-79228162514264337593543950335", "1")]
    [InlineData("39614081257132168796771975168", "-39614081257132168796771975168")]
    [InlineData("39614081257132168796771975167", "-39614081257132168796771975167")]
    [InlineData("1", "-1")]
    public void OppositeValuesFarApartAreApartWithoutAnOverflow(string left, string right)
    {
        cDecimal a = Parse(left);
        cDecimal b = Parse(right);

        Assert.False(a == b);
        Assert.True(a != b);
        Assert.False(a.Equals(b));
        Assert.False(b.Equals((object)a));
    }

    /// <summary>Pairs short of the overflow still compare by their gap: "==", "!=", or neither at exactly the tolerance.</summary>
    [Theory]
    [InlineData("0.0000004", "-0.0000004", "==")]
    [InlineData("0", "-0.0000009", "==")]
    [InlineData("0.0000005", "-0.0000005", "neither")]
    [InlineData("0.0000006", "-0.0000005", "!=")]
    [InlineData("79228162514264337593543950335", "79228162514264337593543950335", "==")]
    [InlineData("-79228162514264337593543950335", "-79228162514264337593543950334", "!=")]
    public void PairsShortOfTheOverflowCompareByTheirGap(string left, string right, string expected)
    {
        cDecimal a = Parse(left);
        cDecimal b = Parse(right);

        string outcome = a == b ? "==" : a != b ? "!=" : "neither";
        Assert.Equal(expected, outcome);
    }

    private static decimal Parse(string text) => decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}

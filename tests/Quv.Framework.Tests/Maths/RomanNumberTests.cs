/*
 * Checks both directions of the Roman numeral conversion, including input that is not a
 * well-formed numeral.
 */
using System;
using System.Collections.Generic;
using Quv.Maths;

namespace Quv.Framework.Tests.Maths;

public sealed class RomanNumberTests
{
    /// <summary>
    /// Only the last four digits count, and a thousands digit of 4 writes nothing: 4321 gives
    /// CCCXXI and 12345 is read as 2345.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "")]
    [InlineData(4321, "CCCXXI")]
    [InlineData(12345, "MMCCCXLV")]
    [InlineData(44, "XLIV")]
    public void ArabicToRoman_WritesFourDecimalPositions(int number, string numeral) => Assert.Equal(numeral, RomanNumber.ArabicToRoman(number));

    /// <summary>
    /// A smaller sign before a larger one is subtracted, so IC is 100 - 1 = 99.
    /// </summary>
    [Theory]
    [InlineData("MCMXCIV", 1994)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("X", 10)]
    [InlineData("IIII", 4)]
    [InlineData("IC", 99)]
    [InlineData("MMMCMXCIX", 3999)]
    public void RomanToArabic_AddsAndSubtractsWithoutAFormCheck(string? numeral, int number) => Assert.Equal(number, RomanNumber.RomanToArabic(numeral));

    [Fact]
    public void Failures()
    {
        Assert.Throws<IndexOutOfRangeException>(() => RomanNumber.ArabicToRoman(-5));
        // Lower-case letters are not known signs.
        Assert.Throws<KeyNotFoundException>(() => RomanNumber.RomanToArabic("xiv"));
    }
}

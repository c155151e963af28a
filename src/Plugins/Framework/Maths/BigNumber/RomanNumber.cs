using System.Collections.Generic;

namespace Quv.Maths;

/// <summary>
/// Integers to Roman numerals and back. Only the thousands, hundreds, tens and units are written
/// (a thousands digit above 3 writes nothing, higher digits are ignored); reading makes no form
/// check ("IIII" reads 4, "IC" 99) and knows only the upper-case letters.
/// </summary>
public static class RomanNumber
{
    public static readonly Dictionary<char, int> RomanMap = new()
    {
        ['I'] = 1,
        ['V'] = 5,
        ['X'] = 10,
        ['L'] = 50,
        ['C'] = 100,
        ['D'] = 500,
        ['M'] = 1000,
    };

    /// <summary>The numeral strings by decimal position (row 0 the units) and digit.</summary>
    public static readonly string[,] RomanArray =
    {
        { "", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX" },
        { "", "X", "XX", "XXX", "XL", "L", "LX", "LXX", "LXXX", "XC" },
        { "", "C", "CC", "CCC", "CD", "D", "DC", "DCC", "DCCC", "CM" },
        { "", "M", "MM", "MMM", "", "", "", "", "", "" },
    };

    /// <summary>The numeral of <paramref name="arabicNumber"/>; a negative number is an index-range error.</summary>
    public static string ArabicToRoman(int arabicNumber)
    {
        return RomanArray[3, arabicNumber / 1000 % 10]
            + RomanArray[2, arabicNumber / 100 % 10]
            + RomanArray[1, arabicNumber / 10 % 10]
            + RomanArray[0, arabicNumber % 10];
    }

    /// <summary>
    /// The value of a numeral: each letter adds its value, or subtracts it when the letter to its right
    /// is worth more; 0 for a missing or empty text. A letter outside the map is a missing-key error.
    /// </summary>
    public static int RomanToArabic(string? romanNumber)
    {
        if (string.IsNullOrEmpty(romanNumber))
        {
            return 0;
        }

        int total = RomanMap[romanNumber[^1]];
        for (int i = romanNumber.Length - 2; i >= 0; i--)
        {
            int value = RomanMap[romanNumber[i]];
            int right = RomanMap[romanNumber[i + 1]];
            total += value < right ? -value : value;
        }

        return total;
    }
}

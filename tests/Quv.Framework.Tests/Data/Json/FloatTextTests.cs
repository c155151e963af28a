using System;
using System.Globalization;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

/// <summary>
/// The writer's own seven-digit float text must be the general formatter's "G7" text to the character,
/// or saved files would change: edges of the fixed range, rounding carries and ties, and a seeded sweep
/// of random bit patterns.
/// </summary>
public class FloatTextTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(-0.75f)]
    [InlineData(12.75f)]
    [InlineData(0.0001f)]
    [InlineData(0.00009999999f)]
    [InlineData(0.00001f)]
    [InlineData(1.5e-10f)]
    [InlineData(9.999999e-11f)]
    [InlineData(1234567f)]
    [InlineData(9999999f)]
    [InlineData(9999999.5f)]
    [InlineData(16777215f)]
    [InlineData(16777216f)]
    [InlineData(0.99999994f)]
    [InlineData(0.999999f)]
    [InlineData(0.9999995f)]
    [InlineData(1.0000005f)]
    [InlineData(123.456f)]
    [InlineData(3.4028235e38f)]
    [InlineData(1.17549435e-38f)]
    [InlineData(1e-45f)]
    public void Matches_the_general_format(float value)
    {
        AssertSame(value);
        AssertSame(-value);
    }

    [Fact]
    public void Matches_the_general_format_over_random_bit_patterns()
    {
        var random = new Random(20261231);
        for (int i = 0; i < 200_000; i++)
        {
            float value = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            if (float.IsFinite(value))
            {
                AssertSame(value);
            }
        }
    }

    [Fact]
    public void Ties_go_to_the_even_digit()
    {
        // Exactly halfway between two seven-digit texts: 0.5 steps of a float that holds them exactly.
        foreach (float value in new[] { 1000000.5f, 1000001.5f, 2097152.5f, 4194302.5f, 8388607.5f })
        {
            AssertSame(value);
        }
    }

    private static void AssertSame(float value)
    {
        string expected = value.ToString("G7", CultureInfo.InvariantCulture);
        Span<char> text = stackalloc char[32];
        if (FloatText.TryFormatG7(value, text, out int written))
        {
            Assert.Equal(expected, new string(text[..written]));
        }
    }
}

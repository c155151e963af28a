/*
 * Checks colour conversions between float channels, bytes, HSV, gamma and linear space, along with
 * blending and text output. Many steps rely on implicit conversions, so assigning a Color to a
 * Color32 or a Vector4 is itself the call under test. Byte results are compared exactly because
 * the rounding rule matters, while HSV and gamma results are compared with a tolerance.
 */
using Engine;

namespace Engine.Tests.Maths;

public class ColorTests
{
    // Each input is the float whose product with 255 is exactly k + 0.5.
    [Theory]
    [InlineData(0.0019607844296842813f, 0)]
    [InlineData(0.0058823530562222f, 2)]
    [InlineData(0.009803921915590763f, 2)]
    [InlineData(0.01764705963432789f, 4)]
    [InlineData(0.5f, 128)]
    [InlineData(0.4960784316062927f, 126)]
    [InlineData(0.9941176176071167f, 254)]
    [InlineData(0.998039186000824f, 254)]
    [InlineData(-0.3f, 0)]
    [InlineData(1.7f, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.25f, 64)]
    public void To_color32_clamps_scales_and_rounds_half_to_even(float channel, int expected)
    {
        // The same value goes into all four channels, so each must follow the same rule. For
        // example, 0.25 * 255 = 63.75 gives 64, and the tie 2.5 gives 2.
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
    }

    [Fact]
    public void Every_byte_survives_a_round_trip_through_color()
    {
        for (int i = 0; i < 256; i++)
        {
            // The channels mostly hold different values, so a conversion that swapped two of them
            // would fail.
            Color32 original = new((byte)i, (byte)(255 - i), (byte)(i / 2), (byte)i);
            Color back = original;
            Assert.Equal(original, (Color32)back);
        }
    }

    /// <summary>
    /// Hue is a fraction of a full turn. For (0.2, 0.6, 0.4) the spread is 0.4, so saturation is
    /// 0.4 / 0.6 and hue is (2 + 0.2 / 0.4) / 6 = 0.41667. Grey and black have no spread and report
    /// hue 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.6f, 0.4f, 0.41666667f, 0.6666667f, 0.6f)]
    [InlineData(0.9f, 0.3f, 0.5f, 0.94444444f, 0.6666667f, 0.9f)]
    public void Hsv_conversion_matches_the_hexcone_and_round_trips(float r, float g, float b, float h, float s, float v)
    {
        Color color = new(r, g, b);
        Color.RGBToHSV(color, out float hh, out float ss, out float vv);
        Assert.Equal(h, hh, 5);
        Assert.Equal(s, ss, 5);
        Assert.Equal(v, vv, 5);
        Assert.True(Color.Approximately(color, Color.HSVToRGB(hh, ss, vv)));
    }

    [Fact]
    public void Hsv_to_rgb_wraps_hue_and_clamps_only_without_hdr()
    {
        Assert.True(Color.Approximately(Color.Red, Color.HSVToRGB(1f, 1f, 1f)));
        Assert.True(Color.Approximately(Color.Green, Color.HSVToRGB(1f + (1f / 3f), 1f, 1f)));
        // With the last argument true a value of 2 passes through, and with false it is cut to 1.
        Assert.Equal(2f, Color.HSVToRGB(0f, 1f, 2f, true).R);
        Assert.Equal(1f, Color.HSVToRGB(0f, 1f, 2f, false).R);
    }

    [Fact]
    public void Gamma_linear_grayscale_and_text()
    {
        Color c = new(0.5f, 0.25f, 1f, 0.3f);
        Assert.Equal(0.214041f, c.Linear.R, 5);
        Assert.True(Color.Approximately(c, c.Linear.Gamma));
        // Alpha is coverage, not light, so the transfer curve leaves it alone.
        Assert.Equal(0.3f, c.Linear.A);
        Assert.Equal(1f, c.MaxColorComponent);
        Assert.Equal((0.299f * 0.5f) + (0.587f * 0.25f) + 0.114f, c.Grayscale, 6);
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", Color.Red.ToString());
        Assert.Equal("RGBA(255, 4, 0, 9)", new Color32(255, 4, 0, 9).ToString());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 4f));
        // Float colour arithmetic is not clamped, so blue stays at 1.5.
        Assert.Equal(new Color(0.5f, 1f, 1.5f, 0.5f), (new Color(1f, 2f, 3f, 1f) * 0.5f) + Color.Clear);
    }

    [Fact]
    public void Color32_lerp_clamps_t_and_truncates()
    {
        Color32 a = new(0, 100, 255, 0);
        Color32 b = new(255, 0, 0, 255);
        // 255 * 0.5 = 127.5 is cut to 127, unlike the conversion from Color, which rounds.
        Assert.Equal(new Color32(127, 50, 127, 127), Color32.Lerp(a, b, 0.5f));
        Assert.Equal(b, Color32.Lerp(a, b, 2f));
        // At t = -1 red would be -255 and blue 510, so the results are limited to the byte range;
        // green gives 100 + 100 = 200.
        Assert.Equal(new Color32(0, 200, 255, 0), Color32.LerpUnclamped(a, b, -1f));
    }

    [Fact]
    public void Converts_to_the_base_library_vector_channel_by_channel()
    {
        // Alpha 2 shows that this conversion does not clamp.
        System.Numerics.Vector4 v = new Color(0.25f, 0.5f, 0.75f, 2f);
        Assert.Equal(new System.Numerics.Vector4(0.25f, 0.5f, 0.75f, 2f), v);
    }
}

/*
 * Checks the size, level count and texel values of the mip chains that MipChain.Build packs into
 * one RGBA byte array, largest level first.
 */
using System;
using Engine.Desktop;

namespace Engine.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 16, 5)]
    public void A_full_chain_halves_down_to_one_texel(int width, int height, int levels)
    {
        byte[] chain = MipChain.Build(new byte[width * height * 4], width, height, out int built);

        Assert.Equal(levels, built);
        long expected = 0;
        // Sizes halve rounding down but stay at least 1: 5 x 3, 2 x 1, 1 x 1 gives 18 texels, or
        // 72 bytes.
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            expected += (long)w * h * 4;
        }

        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_four_below_it_and_an_odd_edge_is_clamped()
    {
        // 3 x 2: the second level is 1 x 1 over texels (0,0), (1,0), (0,1), (1,1); the odd third column is not read.
        byte[] rgba =
        {
            0, 10, 255, 255,   100, 20, 255, 255,   7, 7, 7, 7,
            1, 30, 0, 0,       2, 41, 0, 0,         9, 9, 9, 9,
        };

        byte[] chain = MipChain.Build(rgba, 3, 2, out int levels);

        Assert.Equal(2, levels);
        Assert.Equal(rgba, chain[..rgba.Length]);
        // Per channel: 103 / 4 = 25.75 gives 26, 101 / 4 = 25.25 gives 25, and 510 / 4 = 127.5
        // rounds up to 128.
        Assert.Equal(new byte[] { 26, 25, 128, 128 }, chain[rgba.Length..]);
    }
}

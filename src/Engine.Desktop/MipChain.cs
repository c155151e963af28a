using System;

namespace Engine.Desktop;

/// <summary>
/// The mip levels of an RGBA8 picture built on the CPU, laid out one after the other the way the GPU
/// upload takes them (level 0, then each level half the size of the one before, at least 1 x 1).
/// </summary>
/// <remarks>
/// Asking the driver for mip levels costs little on a hardware driver, but a software driver compiles
/// a shader the first time it is asked (about 0.15 s here, all of it in the first frame). Each texel of
/// a level is the rounded mean of the 2 x 2 texels below it, clamped at an odd edge, which is what the
/// driver's own box filter gives up to rounding.
/// </remarks>
internal static class MipChain
{
    /// <summary>The number of levels of a full chain for a picture of this size.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>The whole chain of <paramref name="rgba"/> (width x height texels, 4 bytes each), level 0 first.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height, out int levels)
    {
        levels = LevelCount(width, height);
        long total = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
        }

        var chain = new byte[total];
        rgba[..(width * height * 4)].CopyTo(chain);
        int source = 0;
        int sw = width;
        int sh = height;
        for (int i = 1; i < levels; i++)
        {
            int dw = Math.Max(1, sw / 2);
            int dh = Math.Max(1, sh / 2);
            int target = source + (sw * sh * 4);
            Halve(chain.AsSpan(source, sw * sh * 4), sw, sh, chain.AsSpan(target, dw * dh * 4), dw, dh);
            source = target;
            sw = dw;
            sh = dh;
        }

        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(y * 2, sh - 1);
            int y1 = Math.Min((y * 2) + 1, sh - 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(x * 2, sw - 1);
                int x1 = Math.Min((x * 2) + 1, sw - 1);
                int a = ((y0 * sw) + x0) * 4;
                int b = ((y0 * sw) + x1) * 4;
                int c = ((y1 * sw) + x0) * 4;
                int d = ((y1 * sw) + x1) * 4;
                int o = ((y * dw) + x) * 4;
                for (int k = 0; k < 4; k++)
                {
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
                }
            }
        }
    }
}

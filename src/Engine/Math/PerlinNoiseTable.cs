/*
 * Computes repeatable 2D gradient noise from a permutation table that the static initializer
 * builds once. Sample hashes the four lattice corners around a point through that table, takes
 * each corner's Gradient at the offset to the point, and blends the four with Fade weights. The
 * table is only read afterwards, so equal inputs give equal results.
 */
using System;

namespace Engine;

/// <summary>Gradient-noise lattice behind <see cref="MathX.PerlinNoise"/>.</summary>
internal static class PerlinNoiseTable
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        float floorX = MathF.Floor(x);
        float floorY = MathF.Floor(y);
        // The mask repeats the lattice every 256 units and keeps negative cells in range: floor -1
        // becomes 255.
        int xi = (int)floorX & 255;
        int yi = (int)floorY & 255;
        float xf = x - floorX;
        float yf = y - floorY;
        float u = Fade(xf);
        float v = Fade(yf);

        int aa = Permutation[Permutation[xi] + yi];
        int ab = Permutation[Permutation[xi] + yi + 1];
        int ba = Permutation[Permutation[xi + 1] + yi];
        // The largest possible index is 255 + 255 + 1 = 511, the last entry of the doubled table.
        int bb = Permutation[Permutation[xi + 1] + yi + 1];

        float x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        float x2 = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        float noise = Lerp(x1, x2, v);

        // With these gradients the raw noise spans about [-1, 1]; map it onto about [0, 1].
        return (noise * 0.5f) + 0.5f;
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join smoothly; Fade(0.5) is 0.5.
    /// </summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Gradient(int hash, float x, float y)
    {
        switch (hash & 7)
        {
            case 0: return x + y;
            case 1: return -x + y;
            case 2: return x - y;
            case 3: return -x - y;
            case 4: return x;
            case 5: return -x;
            case 6: return y;
            default: return -y;
        }
    }

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle of 0..255 (linear congruential draws from a constant seed), doubled so the
        // lookups above never wrap.
        byte[] values = new byte[256];
        for (int i = 0; i < 256; i++)
        {
            values[i] = (byte)i;
        }

        uint state = 0x2545F491u;
        for (int i = 255; i > 0; i--)
        {
            state = (state * 1664525u) + 1013904223u;
            // The low bits of such a generator repeat quickly, so the shift drops them; j falls in
            // 0..i.
            int j = (int)((state >> 8) % (uint)(i + 1));
            (values[i], values[j]) = (values[j], values[i]);
        }

        byte[] doubled = new byte[512];
        for (int i = 0; i < 512; i++)
        {
            doubled[i] = values[i & 255];
        }

        return doubled;
    }
}

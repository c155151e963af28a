using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The engine's generator core, xoshiro128** seeded through SplitMix32: the shared generator keeps
/// one, and each particle system its own. The all-zero state never comes out of a seeding.
/// </summary>
internal struct Xoshiro128
{
    public uint S0;
    public uint S1;
    public uint S2;
    public uint S3;

    public Xoshiro128(uint seed)
    {
        uint x = seed;
        S0 = SplitMix(ref x);
        S1 = SplitMix(ref x);
        S2 = SplitMix(ref x);
        S3 = SplitMix(ref x);
    }

    /// <summary>The next 32 random bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        uint result = RotateLeft(S1 * 5, 7) * 9;
        uint t = S1 << 9;
        S2 ^= S0;
        S3 ^= S1;
        S1 ^= S2;
        S0 ^= S3;
        S2 ^= t;
        S3 = RotateLeft(S3, 11);
        return result;
    }

    /// <summary>One SplitMix32 step: advances <paramref name="x"/> and answers its mixed value.</summary>
    public static uint SplitMix(ref uint x)
    {
        unchecked
        {
            x += 0x9E3779B9u;
            uint z = x;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }

    private static uint RotateLeft(uint value, int count) => (value << count) | (value >> (32 - count));
}

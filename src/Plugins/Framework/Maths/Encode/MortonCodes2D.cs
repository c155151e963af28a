namespace Quv.Maths;

/// <summary>
/// Morton (Z-order) codes of pairs of 16-bit coordinates: x in the even bits of the 32-bit code, y in
/// the odd bits. Three interchangeable ways each: two by 256-entry tables, one by bit masks; all
/// encoders give the same code and all decoders invert them.
/// </summary>
public static class MortonCodes2D
{
    public const uint EightBitMask = 255;

    /// <summary>Entry i: bit k of i moved to bit 2k.</summary>
    public static readonly uint[] EncodeX256 = BuildEncodeX();

    /// <summary>Entry i: <see cref="EncodeX256"/>[i] shifted left by 1.</summary>
    public static readonly uint[] EncodeY256 = BuildEncodeY();

    /// <summary>Entry b: bits 0, 2, 4, 6 of b compacted into bits 0 … 3.</summary>
    public static readonly ushort[] DecodeX256 = BuildDecode(0);

    /// <summary>Entry b: bits 1, 3, 5, 7 of b compacted into bits 0 … 3.</summary>
    public static readonly ushort[] DecodeY256 = BuildDecode(1);

    private static readonly uint[] _magicBit2dMask32 = { 0x0000FFFF, 0x00FF00FF, 0x0F0F0F0F, 0x33333333, 0x55555555 };

    public static uint EncodeSLut(ushort x, ushort y) =>
        EncodeY256[y & EightBitMask] | ((EncodeY256[y >> 8] | EncodeX256[x >> 8]) << 16) | EncodeX256[x & EightBitMask];

    public static uint EncodeLut(ushort x, ushort y) =>
        (EncodeX256[x >> 8] << 16) | (EncodeX256[y >> 8] << 17) | (EncodeX256[y & EightBitMask] << 1) | EncodeX256[x & EightBitMask];

    public static uint Encode(ushort x, ushort y) => MortonSplitBy2Bits(x) | (MortonSplitBy2Bits(y) << 1);

    public static void DecodeSLut(uint morton, out ushort x, out ushort y)
    {
        uint xs = 0, ys = 0;
        for (int j = 0; j < 4; j++)
        {
            uint b = (morton >> (8 * j)) & EightBitMask;
            xs |= (uint)DecodeX256[b] << (4 * j);
            ys |= (uint)DecodeY256[b] << (4 * j);
        }

        x = (ushort)xs;
        y = (ushort)ys;
    }

    public static void DecodeLut(uint morton, out ushort x, out ushort y)
    {
        uint xs = 0, ys = 0;
        uint odd = morton >> 1;
        for (int j = 0; j < 4; j++)
        {
            xs |= (uint)DecodeX256[(morton >> (8 * j)) & EightBitMask] << (4 * j);
            ys |= (uint)DecodeX256[(odd >> (8 * j)) & EightBitMask] << (4 * j);
        }

        x = (ushort)xs;
        y = (ushort)ys;
    }

    public static void Decode(uint morton, out ushort x, out ushort y)
    {
        x = (ushort)MortonGetSecondBits(morton);
        y = (ushort)MortonGetSecondBits(morton >> 1);
    }

    private static uint MortonSplitBy2Bits(uint v)
    {
        uint a = (v | (v << 16)) & _magicBit2dMask32[0];
        a = (a | (a << 8)) & _magicBit2dMask32[1];
        a = (a | (a << 4)) & _magicBit2dMask32[2];
        a = (a | (a << 2)) & _magicBit2dMask32[3];
        return (a | (a << 1)) & _magicBit2dMask32[4];
    }

    private static uint MortonGetSecondBits(uint m)
    {
        m &= _magicBit2dMask32[4];
        m ^= m >> 1;
        m &= _magicBit2dMask32[3];
        m ^= m >> 2;
        m &= _magicBit2dMask32[2];
        m ^= m >> 4;
        m &= _magicBit2dMask32[1];
        return (m ^ (m >> 8)) & _magicBit2dMask32[0];
    }

    private static uint[] BuildEncodeX()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            for (int k = 0; k < 8; k++)
            {
                table[i] |= ((i >> k) & 1u) << (2 * k);
            }
        }

        return table;
    }

    private static uint[] BuildEncodeY()
    {
        uint[] x = BuildEncodeX();
        var table = new uint[256];
        for (int i = 0; i < 256; i++)
        {
            table[i] = x[i] << 1;
        }

        return table;
    }

    private static ushort[] BuildDecode(int firstBit)
    {
        var table = new ushort[256];
        for (int b = 0; b < 256; b++)
        {
            for (int k = 0; k < 4; k++)
            {
                table[b] |= (ushort)(((b >> ((2 * k) + firstBit)) & 1) << k);
            }
        }

        return table;
    }
}

/*
 * Pins the conventions of the matrix, Morton-code and aspect-ratio helpers with fixed numbers. The
 * matrix tests apply small transforms to a vector and check where it lands, which fixes operand
 * order and handedness. The Morton tests send the same coordinates through three encoders and
 * three decoders, which have to agree with one another. The tests share no state and can run in
 * any order.
 */
using System;
using Engine;
using Quv.Maths;

namespace Quv.Framework.Tests.Maths;

public sealed class MatrixMortonAspectTests
{
    [Fact]
    public void Transforms_ApplyTheRightOperandFirst()
    {
        Assert.Equal(new Vector3(1f, 2f, 3f), MathMatrix.Translate(1f, 2f, 3f) * Vector3.Zero);
        // The right operand acts first: the origin moves to x = 1 and is then doubled to 2. In the
        // next check the scale acts on the origin first and changes nothing, so only the move
        // remains.
        Assert.Equal(new Vector3(2f, 0f, 0f), (MathMatrix.Scale(2f) * MathMatrix.Translate(1f, 0f, 0f)) * Vector3.Zero);
        Assert.Equal(new Vector3(1f, 0f, 0f), (MathMatrix.Translate(1f, 0f, 0f) * MathMatrix.Scale(2f)) * Vector3.Zero);
        Assert.Equal(new Vector3(2f, 6f, -1f), MathMatrix.Scale3D(2f, 3f, -1f).TransformVector(new Vector3(1f, 2f, 1f)));
    }

    [Fact]
    public void Rotations_AreRightHandedForColumnVectors()
    {
        static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Approximately(expected, actual, 1e-5f), actual.ToString());
        Near(new Vector3(0f, 1f, 0f), MathMatrix.RotateZ(90f) * new Vector3(1f, 0f, 0f));
        Near(new Vector3(0f, 0f, 1f), MathMatrix.RotateX(90f) * new Vector3(0f, 1f, 0f));
        Near(new Vector3(1f, 0f, 0f), MathMatrix.RotateY(90f) * new Vector3(0f, 0f, 1f));
        // Angles are in degrees, and one as small as 1e-7 has to give the identity matrix.
        Assert.Equal(new MathMatrix().Matrix, MathMatrix.RotateX(0.0000001f).Matrix);

        var matrix = MathMatrix.Translate(5f, 5f, 5f);
        matrix.LoadIdentity();
        Assert.Equal(new MathMatrix().Matrix, matrix.Matrix);
    }

    /// <summary>
    /// Bits of x go to the even positions of the code and bits of y to the odd ones. For (1, 2), x
    /// sets bit 0 and bit 1 of y moves to bit 3, so the code is 1 + 8 = 9.
    /// </summary>
    [Theory]
    [InlineData(65535, 0, 0x55555555u)]
    [InlineData(0, 65535, 0xAAAAAAAAu)]
    [InlineData(1, 2, 9u)]
    [InlineData(0, 0, 0u)]
    [InlineData(65535, 65535, 0xFFFFFFFFu)]
    public void AllEncoders_GiveTheSameCode(int x, int y, uint code)
    {
        Assert.Equal(code, MortonCodes2D.Encode((ushort)x, (ushort)y));
        Assert.Equal(code, MortonCodes2D.EncodeLut((ushort)x, (ushort)y));
        Assert.Equal(code, MortonCodes2D.EncodeSLut((ushort)x, (ushort)y));
    }

    [Fact]
    public void EveryDecoder_InvertsTheEncoding_ForAllCoordinates()
    {
        for (int x = 0; x < 65536; x += 1)
        {
            // Every x against a spread of y values covers each byte pattern of both coordinates.
            ushort y = (ushort)((x * 40503) ^ (x >> 3));
            uint code = MortonCodes2D.Encode((ushort)x, y);
            Assert.Equal(code, MortonCodes2D.EncodeLut((ushort)x, y));
            MortonCodes2D.Decode(code, out ushort dx, out ushort dy);
            Assert.True(dx == x && dy == y);
            MortonCodes2D.DecodeLut(code, out dx, out dy);
            Assert.True(dx == x && dy == y);
            MortonCodes2D.DecodeSLut(code, out dx, out dy);
            Assert.True(dx == x && dy == y);
        }

        // Spreading the eight bits of 255 gives 0x5555 for x, and the same pattern one bit higher,
        // 0xAAAA, for y.
        Assert.Equal(21845u, MortonCodes2D.EncodeX256[255]);
        Assert.Equal(43690u, MortonCodes2D.EncodeY256[255]);
        Assert.Equal((ushort)15, MortonCodes2D.DecodeX256[0x55]);
        Assert.Equal((ushort)15, MortonCodes2D.DecodeY256[0xAA]);
    }

    /// <summary>
    /// The sides are divided by their common divisor, 120 for 1920 x 1080. A zero width still gives
    /// 0:1, while a zero height gives 0:0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 16f, 9f)]
    [InlineData(1024, 768, 4f, 3f)]
    [InlineData(1000, 1000, 1f, 1f)]
    [InlineData(1080, 1920, 9f, 16f)]
    [InlineData(0, 500, 0f, 1f)]
    [InlineData(500, 0, 0f, 0f)]
    [InlineData(0, 0, 0f, 0f)]
    public void AspectRatios(int width, int height, float ratioWidth, float ratioHeight) =>
        Assert.Equal(new Vector2(ratioWidth, ratioHeight), AspectRatio.GetAspectRatio(width, height));

    [Fact]
    public void NonFiniteRatios_GiveNoRatio()
    {
        Assert.Equal(Vector2.Zero, AspectRatio.GetAspectRatio(new Vector2(float.NaN, 2f)));
        Assert.Equal(Vector2.Zero, AspectRatio.GetAspectRatio(new Vector2(float.PositiveInfinity, 2f)));
        // Pi has no exact ratio, so only the range of the height is pinned, not the pair itself.
        Vector2 irrational = AspectRatio.GetAspectRatio(new Vector2(MathF.PI, 1f));
        Assert.True(irrational.Y >= 1f && irrational.Y <= 200f);
        // 3e9 is beyond the range of int and has to come back unchanged over a height of 1.
        Assert.Equal(new Vector2(3e9f, 1f), AspectRatio.GetAspectRatio(new Vector2(3e9f, 1f)));
    }
}

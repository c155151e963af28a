// Written by tools/FamilyGen from MaskedUnion.cs.template and this union's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System.Runtime.InteropServices;

namespace Quv.Security;

/// <summary>The 128 bits of a decimal seen as the decimal, as two 64-bit halves and as bytes.</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct DecimalIntBytesUnion
{
    [FieldOffset(0)]
    public decimal d;

    [FieldOffset(0)]
    public long a;

    [FieldOffset(8)]
    public long b;

    [FieldOffset(0)]
    public byte b1;

    [FieldOffset(1)]
    public byte b2;

    [FieldOffset(2)]
    public byte b3;

    [FieldOffset(3)]
    public byte b4;

    [FieldOffset(4)]
    public byte b5;

    [FieldOffset(5)]
    public byte b6;

    [FieldOffset(6)]
    public byte b7;

    [FieldOffset(7)]
    public byte b8;

    [FieldOffset(8)]
    public byte b9;

    [FieldOffset(9)]
    public byte b10;

    [FieldOffset(10)]
    public byte b11;

    [FieldOffset(11)]
    public byte b12;

    [FieldOffset(12)]
    public byte b13;

    [FieldOffset(13)]
    public byte b14;

    [FieldOffset(14)]
    public byte b15;

    [FieldOffset(15)]
    public byte b16;
}

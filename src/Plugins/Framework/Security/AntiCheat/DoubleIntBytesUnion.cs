// Written by tools/FamilyGen from MaskedUnion.cs.template and this union's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System.Runtime.InteropServices;

namespace Quv.Security;

/// <summary>One 64-bit word seen as a double, an integer and its bytes.</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct DoubleIntBytesUnion
{
    [FieldOffset(0)]
    public double d;

    [FieldOffset(0)]
    public long i;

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
}

// Written by tools/FamilyGen from MaskedUnion.cs.template and this union's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System.Runtime.InteropServices;

namespace Quv.Security;

/// <summary>One 32-bit word seen as a float, an integer and its bytes.</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct FloatIntBytesUnion
{
    [FieldOffset(0)]
    public float f;

    [FieldOffset(0)]
    public int i;

    [FieldOffset(0)]
    public byte b1;

    [FieldOffset(1)]
    public byte b2;

    [FieldOffset(2)]
    public byte b3;

    [FieldOffset(3)]
    public byte b4;
}

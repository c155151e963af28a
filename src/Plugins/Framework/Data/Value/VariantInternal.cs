using System;
using System.Runtime.InteropServices;

namespace Quv.Data;

/// <summary>
/// The payload of a <see cref="VariantValue"/>: every number view starts at byte 0 of one 16-byte
/// block. The text lives in a field of its own after the block: the runtime refuses to load a type
/// whose object reference overlaps value fields.
/// </summary>
[StructLayout(LayoutKind.Explicit)]
public struct VariantInternal : IEquatable<VariantInternal>
{
    [FieldOffset(0)]
    public bool Boolean;

    [FieldOffset(0)]
    public byte Byte;

    [FieldOffset(0)]
    public ushort UInt16;

    [FieldOffset(0)]
    public short Int16;

    [FieldOffset(0)]
    public uint UInt32;

    [FieldOffset(0)]
    public int Int32;

    [FieldOffset(0)]
    public ulong UInt64;

    [FieldOffset(0)]
    public long Int64;

    [FieldOffset(0)]
    public float Float32;

    [FieldOffset(0)]
    public double Float64;

    [FieldOffset(0)]
    public decimal Float128;

    [FieldOffset(16)]
    public string? String;

    public static bool operator ==(VariantInternal left, VariantInternal right) => left.Int64 == right.Int64;

    public static bool operator !=(VariantInternal left, VariantInternal right) => left.Int64 != right.Int64;

    public readonly bool Equals(VariantInternal other) => Int64 == other.Int64;

    public readonly override bool Equals(object? obj) => obj is VariantInternal other && Int64 == other.Int64;

    public readonly override int GetHashCode() => Int64.GetHashCode();
}

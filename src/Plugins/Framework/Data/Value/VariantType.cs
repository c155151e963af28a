namespace Quv.Data;

/// <summary>The kind a <see cref="VariantValue"/> holds.</summary>
public enum VariantType : uint
{
    Null = 0,
    Boolean = 1,
    Byte = 2,
    UInt16 = 3,
    Int16 = 4,
    UInt32 = 5,
    Int32 = 6,
    UInt64 = 7,
    Int64 = 8,
    Float32 = 9,
    Float64 = 10,
    Float128 = 11,
    String = 12,
}

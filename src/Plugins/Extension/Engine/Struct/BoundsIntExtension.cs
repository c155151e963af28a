using System;
using Engine;

namespace Quv.Extension;

public static class BoundsIntExtension
{
    /// <summary>The minimum corner (the smaller of position and position + size per axis) and the size.</summary>
    public static void Deconstruct(this BoundsInt bounds, out int xMin, out int yMin, out int zMin, out int sizeX, out int sizeY, out int sizeZ)
    {
        Vector3Int position = bounds.Position;
        Vector3Int size = bounds.Size;
        xMin = Math.Min(position.X, position.X + size.X);
        yMin = Math.Min(position.Y, position.Y + size.Y);
        zMin = Math.Min(position.Z, position.Z + size.Z);
        sizeX = size.X;
        sizeY = size.Y;
        sizeZ = size.Z;
    }

    public static void Deconstruct(this BoundsInt bounds, out Vector3Int position, out Vector3Int size)
    {
        position = bounds.Position;
        size = bounds.Size;
    }

    public static void Deconstruct(this BoundsInt bounds, out Vector3Int position, out Vector3Int size, out Vector3Int min, out Vector3Int max)
    {
        position = bounds.Position;
        size = bounds.Size;
        min = bounds.Min;
        max = bounds.Max;
    }

    public static BoundsInt With(this BoundsInt bounds, Vector3Int? position = null, Vector3Int? size = null) => new(position ?? bounds.Position, size ?? bounds.Size);
}

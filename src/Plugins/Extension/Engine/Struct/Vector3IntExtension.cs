/*
 * Splits a three-integer vector into components and builds copies in which null arguments keep the
 * old component, while zero replaces it.
 */
using Engine;

namespace Quv.Extension;

public static class Vector3IntExtension
{
    public static void Deconstruct(this Vector3Int vector, out int x, out int y, out int z)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
    }

    public static Vector3Int With(this Vector3Int vector, int? x = null, int? y = null, int? z = null) => new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);
}

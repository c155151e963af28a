/*
 * Splits an integer vector into components and builds copies in which non-null arguments replace
 * the old components.
 */
using Engine;

namespace Quv.Extension;

public static class Vector2IntExtension
{
    public static void Deconstruct(this Vector2Int vector, out int x, out int y)
    {
        x = vector.X;
        y = vector.Y;
    }

    public static Vector2Int With(this Vector2Int vector, int? x = null, int? y = null) => new(x ?? vector.X, y ?? vector.Y);
}

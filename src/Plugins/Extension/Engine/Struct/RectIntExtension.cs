/*
 * Splits an integer rectangle into numbers or vectors and builds changed copies, leaving the
 * source rectangle unwritten.
 */
using Engine;

namespace Quv.Extension;

public static class RectIntExtension
{
    public static void Deconstruct(this RectInt rect, out int x, out int y, out int width, out int height)
    {
        x = rect.X;
        y = rect.Y;
        width = rect.Width;
        height = rect.Height;
    }

    public static void Deconstruct(this RectInt rect, out Vector2Int position, out Vector2Int size)
    {
        position = rect.Position;
        size = rect.Size;
    }

    /// <summary>
    /// Null keeps the old part: (1, 2, 3, 4) with width 5 gives (1, 2, 5, 4). A call without
    /// arguments is ambiguous between the two overloads.
    /// </summary>
    public static RectInt With(this RectInt rect, int? x = null, int? y = null, int? width = null, int? height = null) =>
        new(x ?? rect.X, y ?? rect.Y, width ?? rect.Width, height ?? rect.Height);

    public static RectInt With(this RectInt rect, Vector2Int? position = null, Vector2Int? size = null) => new(position ?? rect.Position, size ?? rect.Size);
}

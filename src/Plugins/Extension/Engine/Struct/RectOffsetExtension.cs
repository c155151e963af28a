using Engine;

namespace Quv.Extension;

public static class RectOffsetExtension
{
    public static void Deconstruct(this RectOffset offset, out int left, out int right, out int top, out int bottom)
    {
        left = offset.Left;
        right = offset.Right;
        top = offset.Top;
        bottom = offset.Bottom;
    }

    /// <summary>A new offset object with the given sides replaced (the offset is a reference type, so it is never changed in place).</summary>
    public static RectOffset With(this RectOffset offset, int? left = null, int? right = null, int? top = null, int? bottom = null) =>
        new(left ?? offset.Left, right ?? offset.Right, top ?? offset.Top, bottom ?? offset.Bottom);
}

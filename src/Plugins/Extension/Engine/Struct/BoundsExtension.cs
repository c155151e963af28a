using Engine;

namespace Quv.Extension;

public static class BoundsExtension
{
    public static void Deconstruct(this Bounds bounds, out Vector3 center, out Vector3 size)
    {
        center = bounds.Center;
        size = bounds.Size;
    }

    public static void Deconstruct(this Bounds bounds, out Vector3 center, out Vector3 size, out Vector3 min, out Vector3 max)
    {
        center = bounds.Center;
        size = bounds.Size;
        min = bounds.Min;
        max = bounds.Max;
    }

    /// <summary>A box with the given centre and/or size (extents = size / 2).</summary>
    public static Bounds With(this Bounds bounds, Vector3? center = null, Vector3? size = null) => new(center ?? bounds.Center, size ?? bounds.Size);
}

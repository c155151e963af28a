using Engine;

namespace Quv.Extension;

public static class Ray2DExtensions
{
    /// <summary>Origin and direction as 3-float vectors with z = 0.</summary>
    public static void Deconstruct(this Ray2D ray, out Vector3 origin, out Vector3 direction)
    {
        origin = new Vector3(ray.Origin.X, ray.Origin.Y, 0f);
        direction = new Vector3(ray.Direction.X, ray.Direction.Y, 0f);
    }

    /// <summary>A ray with the given origin and/or direction (their x and y; the direction normalised).</summary>
    public static Ray2D With(this Ray2D ray, Vector3? origin = null, Vector3? direction = null)
    {
        Vector2 o = origin is { } newOrigin ? new Vector2(newOrigin.X, newOrigin.Y) : ray.Origin;
        Vector2 d = direction is { } newDirection ? new Vector2(newDirection.X, newDirection.Y) : ray.Direction;
        return new Ray2D(o, d.Normalized);
    }
}

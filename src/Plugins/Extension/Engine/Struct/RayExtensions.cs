using Engine;

namespace Quv.Extension;

public static class RayExtensions
{
    public static void Deconstruct(this Ray ray, out Vector3 origin, out Vector3 direction)
    {
        origin = ray.Origin;
        direction = ray.Direction;
    }

    /// <summary>A ray with the given origin and/or direction (normalised; a direction of length 1e-5 or less becomes zero).</summary>
    public static Ray With(this Ray ray, Vector3? origin = null, Vector3? direction = null) => new(origin ?? ray.Origin, (direction ?? ray.Direction).Normalized);
}

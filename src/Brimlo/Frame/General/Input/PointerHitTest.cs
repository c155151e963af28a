using Engine;
using Engine.Rendering;
using Quv.Physical;

namespace Quv.Frame;

/// <summary>
/// The hit test the pointer components share: the camera ray through a screen point, 100 units long,
/// answered with the transform of the nearest hit object (the collider's own object, not its body's)
/// and the hit point.
/// </summary>
internal static class PointerHitTest
{
    /// <summary>How far the pointer components look into the scene.</summary>
    public const float Distance = 100f;

    /// <summary>(null, zero) without a camera or when nothing of <paramref name="mask"/> is hit.</summary>
    public static (Transform? Target, Vector3 Point) Cast(Camera? camera, Vector3 screenPoint, LayerMask mask)
    {
        if (camera.IsMissing())
        {
            return (null, Vector3.Zero);
        }

        Ray ray = camera!.ScreenPointToRay(screenPoint);
        return PhysicsUtil.Raycast<Transform>(ray.Origin, ray.Direction, Distance, mask);
    }
}

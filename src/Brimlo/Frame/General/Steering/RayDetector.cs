using System;
using Engine;
using Engine.Physics;

namespace Quv.Frame;

/// <summary>
/// A detector that probes its direction with a ray from the handler's position (nearest hit, at most
/// <see cref="CheckDistance"/> long, against <see cref="Layer"/>) and scores what it finds. The
/// handler's own colliders belong on a layer outside <see cref="Layer"/>, or every probe starts
/// inside them.
/// </summary>
[Serializable]
public abstract class RayDetector : Detector
{
    /// <summary>The layers the probe hits; by default every layer that rays hit.</summary>
    public LayerMask Layer = Physics.DefaultRaycastLayers;

    /// <summary>The probe's length.</summary>
    public float CheckDistance = 10f;

    public override float GetValueImpl(GameEntity handler, Vector3 direction)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Vector3 origin = handler.Trans.Position;
        if (Physics.Raycast(origin, direction.Normalized, out RaycastHit hit, CheckDistance, Layer))
        {
            return GetValueWithRay(handler, direction, hit);
        }

        return GetValueWithRay(handler, direction, null);
    }

    /// <summary>The score of <paramref name="direction"/> given the probe's nearest hit, or none when it hit nothing.</summary>
    public abstract float GetValueWithRay(GameEntity handler, Vector3 direction, RaycastHit? hit);
}

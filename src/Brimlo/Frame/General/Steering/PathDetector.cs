using System;
using Engine;
using Engine.Physics;

namespace Quv.Frame;

/// <summary>
/// Prefers keeping to a path surface ahead: 0 when the probe hits nothing, else 1 for a hit straight
/// along the handler's forward, falling evenly with the angle to 0 for one straight behind.
/// </summary>
[Serializable]
public sealed class PathDetector : RayDetector
{
    public override float GetValueWithRay(GameEntity handler, Vector3 direction, RaycastHit? hit)
    {
        if (hit is null)
        {
            return 0f;
        }

        float angle = Vector3.Angle(direction, handler.Trans.Forward);
        return 1f - Math.Clamp(angle / 180f, 0f, 1f);
    }
}

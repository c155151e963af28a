using System;
using Engine;
using Engine.Physics;

namespace Quv.Frame;

/// <summary>Prefers free space: 1 when the probe hits nothing, else the share of the probe's length that is free (0 at the handler).</summary>
[Serializable]
public sealed class ObstacleDetector : RayDetector
{
    public override float GetValueWithRay(GameEntity handler, Vector3 direction, RaycastHit? hit)
    {
        if (hit is not { } found)
        {
            return 1f;
        }

        return CheckDistance > 0f ? Vector3.Distance(handler.Trans.Position, found.Point) / CheckDistance : 0f;
    }
}

using System;
using Engine;

namespace Quv.Frame;

/// <summary>How a breakable's pieces fly: thrown by the physics engine, or flown along arcs by tweens.</summary>
[Serializable]
public class BreakableConfigData
{
    /// <summary>Throw the pieces with physics bodies; otherwise each flies an arc away from the blast.</summary>
    public bool UseRigidbody = true;

    /// <summary>The physics explosion's strength; the arc's peak height without physics.</summary>
    public float ExplodeForce = 100f;

    /// <summary>Offset of the blast from the centre it is given.</summary>
    public Vector3 ExplodeCenter;

    /// <summary>The physics explosion's radius; how far an arc goes without physics.</summary>
    public float ExplodeRange = 5f;

    /// <summary>Hide each piece after its flight (physics pieces after a random delay of <see cref="DeActiveDelay"/> seconds).</summary>
    public bool AutoDeActive = true;

    /// <summary>Bounds of the random delay before a thrown piece hides, in scaled seconds.</summary>
    public Vector2 DeActiveDelay = new(3f, 6f);
}

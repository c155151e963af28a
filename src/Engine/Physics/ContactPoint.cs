namespace Engine.Physics;

/// <summary>One point of a collision, seen from the collider whose callback receives it: the normal points towards it.</summary>
public struct ContactPoint
{
    /// <summary>Where the surfaces touch, in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The unit contact normal in world space, pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance between the surfaces at the point: negative while they overlap.</summary>
    public float Separation { get; internal set; }

    /// <summary>The collider whose callback receives this point.</summary>
    public Collider? ThisCollider { get; internal set; }

    /// <summary>The collider on the other side.</summary>
    public Collider? OtherCollider { get; internal set; }

    /// <summary>The impulse the solver applied along the normal at this point.</summary>
    public Vector3 Impulse { get; internal set; }
}

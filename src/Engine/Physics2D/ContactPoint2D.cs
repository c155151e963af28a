namespace Engine.Physics;

/// <summary>One point of a 2D collision, seen from the collider whose callback receives it: the normal points towards it.</summary>
public struct ContactPoint2D
{
    /// <summary>Where the surfaces touch, in world space (x and y).</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>The unit contact normal, pointing from the other collider towards the receiving one.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>Distance between the surfaces at the point: negative while they overlap.</summary>
    public float Separation { get; internal set; }

    /// <summary>The impulse the solver applied along the normal at this point in the step.</summary>
    public float NormalImpulse { get; internal set; }

    /// <summary>The friction impulse the solver applied along the surface at this point in the step.</summary>
    public float TangentImpulse { get; internal set; }

    /// <summary>The other party's velocity relative to this one's at the point.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>The other collider.</summary>
    public Collider2D? Collider { get; internal set; }

    /// <summary>The collider whose callback receives the point.</summary>
    public Collider2D? OtherCollider { get; internal set; }

    /// <summary>The other collider's body, or null.</summary>
    public Rigidbody2D? Rigidbody { get; internal set; }
}

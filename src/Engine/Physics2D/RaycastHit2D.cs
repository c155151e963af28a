namespace Engine.Physics;

/// <summary>Where a 2D query met a collider; false (no collider) when it met none.</summary>
public struct RaycastHit2D
{
    public Vector2 Point { get; set; }

    public Vector2 Normal { get; set; }

    public float Distance { get; set; }

    /// <summary>Distance as a fraction of the query's length (0 for a query of unlimited length).</summary>
    public float Fraction { get; set; }

    /// <summary>The centre of the cast shape at the hit (the point itself for a ray).</summary>
    public Vector2 Centroid { get; set; }

    public Collider2D? Collider { get; set; }

    public Rigidbody2D? Rigidbody { get; set; }

    public readonly Transform? Transform => Rigidbody is not null ? Rigidbody.Transform : Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}

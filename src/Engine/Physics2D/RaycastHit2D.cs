namespace Engine.Physics;

/// <summary>Where a 2D query met a collider; false (no collider) when it met none.</summary>
public struct RaycastHit2D
{
    /// <summary>Where the query met the collider, in world space.</summary>
    public Vector2 Point { get; set; }

    /// <summary>The unit surface normal at <see cref="Point"/>, facing the query.</summary>
    public Vector2 Normal { get; set; }

    /// <summary>The distance along the ray from its origin to the hit.</summary>
    public float Distance { get; set; }

    /// <summary>Distance as a fraction of the query's length (0 for a query of unlimited length).</summary>
    public float Fraction { get; set; }

    /// <summary>The centre of the cast shape at the hit (the point itself for a ray).</summary>
    public Vector2 Centroid { get; set; }

    /// <summary>The collider hit; null when nothing was hit (the hit then converts to false).</summary>
    public Collider2D? Collider { get; set; }

    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody { get; set; }

    /// <summary>The hit body's transform, else the collider's; null when nothing was hit.</summary>
    public readonly Transform? Transform => Rigidbody is not null ? Rigidbody.Transform : Collider?.Transform;

    /// <summary>True when something was hit, so <c>if (Physics2D.Raycast(...))</c> reads naturally.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}

namespace Engine.Physics;

/// <summary>
/// Where a query met a collider. <see cref="Transform"/> is the hit body's transform when the
/// collider belongs to a body, else the collider's own. On mesh and terrain colliders
/// <see cref="TriangleIndex"/> names the triangle (else -1) and <see cref="TextureCoord"/> is the
/// mesh's texture coordinate interpolated at the hit.
/// </summary>
public struct RaycastHit
{
    /// <summary>Where the ray (or the swept shape) met the collider, in world space.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The unit surface normal at <see cref="Point"/>, in world space, facing the query.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>The distance along the ray from its origin to the hit (for sweeps, how far the shape travelled).</summary>
    public float Distance { get; set; }

    /// <summary>The collider hit; null in a result that holds no hit.</summary>
    public Collider? Collider { get; set; }

    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; set; }

    /// <summary>The hit body's transform, else the collider's; null in a result that holds no hit.</summary>
    public readonly Transform? Transform => Rigidbody is not null ? Rigidbody.Transform : Collider?.Transform;

    /// <summary>
    /// The index of the mesh or terrain triangle hit, else -1.
    /// </summary>
    public int TriangleIndex { get; set; }

    /// <summary>
    /// The hit mesh's texture coordinate at the hit point (v = 0 at the texture's bottom); zero when no triangle was hit.
    /// </summary>
    public Vector2 TextureCoord { get; set; }

    /// <summary>The weights of the hit triangle's three corners at the hit point (zero when no triangle was hit).</summary>
    public Vector3 BarycentricCoordinate { get; set; }

    internal static RaycastHit From(in QueryHit hit)
    {
        var collider = (Collider)hit.Proxy.Component;
        RayResult r = hit.Hit;
        var result = new RaycastHit
        {
            Point = r.Point,
            Normal = r.Normal,
            Distance = r.Distance,
            Collider = collider,
            Rigidbody = hit.Proxy.Body?.Owner as Rigidbody,
            TriangleIndex = r.Triangle,
        };
        if (r.Triangle >= 0)
        {
            result.BarycentricCoordinate = new Vector3(1f - r.U - r.V, r.U, r.V);
            TriangleMesh? mesh = hit.Proxy.Parts[0].Mesh;
            if (mesh is not null)
            {
                result.TextureCoord = mesh.TextureCoord(r.Triangle, r.U, r.V);
            }
        }

        return result;
    }
}

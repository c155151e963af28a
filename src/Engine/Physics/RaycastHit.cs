namespace Engine.Physics;

/// <summary>
/// Where a query met a collider. <see cref="Transform"/> is the hit body's transform when the
/// collider belongs to a body, else the collider's own. On mesh and terrain colliders
/// <see cref="TriangleIndex"/> names the triangle (else -1) and <see cref="TextureCoord"/> is the
/// mesh's texture coordinate interpolated at the hit.
/// </summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    public Collider? Collider { get; set; }

    public Rigidbody? Rigidbody { get; set; }

    public readonly Transform? Transform => Rigidbody is not null ? Rigidbody.Transform : Collider?.Transform;

    public int TriangleIndex { get; set; }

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

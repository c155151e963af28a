using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A collider made of a mesh's triangles (front faces only answer rays unless
/// <see cref="Physics.QueriesHitBackfaces"/> is set), or, with <see cref="Convex"/>, of the convex
/// hull of its vertices. A dynamic body collides through the hull either way: a bare triangle
/// surface has no inside to push out of. The triangles are read when the mesh is assigned; assign it
/// again after changing its vertices. Without a mesh of its own the collider takes the mesh of the
/// object's mesh filter when it is created.
/// </summary>
public sealed class MeshCollider : Collider
{
    [Serialized]
    private Mesh? _mesh;
    [Serialized]
    private bool _convex;
    private bool _warned;

    /// <summary>
    /// The mesh whose triangles make the collider (shared, read when assigned); assign the same mesh again after changing
    /// its vertices. Null makes an empty collider.
    /// </summary>
    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            if (value is not null && value == _mesh)
            {
                // Assigning the same mesh again is how a changed mesh is read anew.
                TriangleMesh.Forget(value);
            }

            _mesh = value;

            ShapeChanged();
        }
    }

    /// <summary>
    /// When true, the collider is the convex hull of the mesh's vertices (solid, rays from inside do not hit it); when
    /// false (the default), the triangles themselves.
    /// </summary>
    public bool Convex
    {
        get => _convex;
        set
        {
            _convex = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        TriangleMesh? mesh = TriangleMesh.For(_mesh);
        if (mesh is null)
        {
            return;
        }

        bool hull = _convex;
        if (!hull && proxy.Body is not null && proxy.Body.IsDynamic)
        {
            if (!_warned)
            {
                _warned = true;
                Log.Warning("The mesh collider of '" + Name + "' is not convex but belongs to a moving body: it collides as its convex hull.", this);
            }

            hull = true;
        }

        if (hull)
        {
            proxy.EnsurePart(0).SetHull(mesh.Hull, toWorld);
        }
        else
        {
            proxy.EnsurePart(0).SetMesh(mesh, toWorld);
        }

        proxy.PartCount = 1;
    }

    private protected override void EngineCreated()
    {
        base.EngineCreated();
        if (_mesh is null)
        {
            _mesh = GetComponent<MeshFilter>()?.SharedMesh;
        }
    }
}

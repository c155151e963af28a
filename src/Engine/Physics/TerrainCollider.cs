using Engine.Rendering;

namespace Engine.Physics;

/// <summary>Makes a height field solid: the surface triangles of <see cref="TerrainData"/> under the object's placement (the same triangles the terrain draws).</summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? _data;
    private TriangleMesh? _mesh;
    private int _builtVersion = -1;

    /// <summary>
    /// The height field made solid; null makes an empty collider. Its triangles are built again when the data changes.
    /// </summary>
    public TerrainData? TerrainData
    {
        get => _data;
        set
        {
            _data = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        if (_data is null)
        {
            return;
        }

        TerrainSurface surface = _data.Surface;
        if (_mesh is null || _builtVersion != surface.Version)
        {
            _mesh = new TriangleMesh(surface.Vertices, surface.Indices, surface.Uv);
            _builtVersion = surface.Version;
        }

        proxy.EnsurePart(0).SetMesh(_mesh, toWorld);
        proxy.PartCount = 1;
    }

    private protected override bool IsStale => _data is not null && _data.Version != _builtVersion;
}

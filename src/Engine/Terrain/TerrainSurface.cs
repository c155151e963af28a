namespace Engine.Rendering;

/// <summary>The triangles of a height field at one version of its data: what the collider and navigation builds read.</summary>
internal sealed class TerrainSurface
{
    public TerrainSurface(Vector3[] vertices, int[] indices, Vector2[] uv, int version)
    {
        Vertices = vertices;
        Indices = indices;
        Uv = uv;
        Version = version;
    }

    public Vector3[] Vertices { get; }

    public int[] Indices { get; }

    public Vector2[] Uv { get; }

    public int Version { get; }
}

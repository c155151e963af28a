namespace Engine.Navigation;

/// <summary>
/// One piece of geometry for a navigation build: a shape, the object it comes from (a mesh for
/// <see cref="NavMeshBuildSourceShape.Mesh"/>, the height field data for
/// <see cref="NavMeshBuildSourceShape.Terrain"/>), its local-to-world matrix, the size of a
/// primitive, and its area (0 walkable, 1 not walkable: it blocks but is never walked on).
/// </summary>
public struct NavMeshBuildSource
{
    /// <summary>What the source is: a mesh, a height field, a primitive or a modifier volume.</summary>
    public NavMeshBuildSourceShape Shape { get; set; }

    /// <summary>The mesh of a mesh source, or the height field data of a terrain source; null for primitives.</summary>
    public EngineObject? SourceObject { get; set; }

    /// <summary>The source's local-to-world matrix (scale included).</summary>
    public Matrix4x4 Transform { get; set; }

    /// <summary>The size of a box (full size), sphere (diameter in x) or capsule (diameter in x, height in y).</summary>
    public Vector3 Size { get; set; }

    /// <summary>The area: 0 walkable, 1 not walkable (blocks, never walked on).</summary>
    public int Area { get; set; }

    /// <summary>The component the source was collected from, when it was collected.</summary>
    public Component? Component { get; set; }
}

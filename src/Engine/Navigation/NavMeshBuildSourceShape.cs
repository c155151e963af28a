namespace Engine.Navigation;

/// <summary>What a navigation build source is: a mesh, a terrain's height field, or a primitive of a given size.</summary>
public enum NavMeshBuildSourceShape
{
    /// <summary>
    /// A mesh's triangles (<see cref="NavMeshBuildSource.SourceObject"/> is the <see cref="Engine.Rendering.Mesh"/>).
    /// </summary>
    Mesh = 0,
    /// <summary>A height field's surface (<see cref="NavMeshBuildSource.SourceObject"/> is the terrain data).</summary>
    Terrain = 1,
    /// <summary>A box of <see cref="NavMeshBuildSource.Size"/> (full size).</summary>
    Box = 2,
    /// <summary>A sphere of diameter <see cref="NavMeshBuildSource.Size"/>.X.</summary>
    Sphere = 3,
    /// <summary>A capsule of diameter Size.X and height Size.Y, upright in its own space.</summary>
    Capsule = 4,

    /// <summary>Marks a volume with an area; it adds no surface. Volumes of area 1 (not walkable) cut the walkable surface inside them.</summary>
    ModifierBox = 5,
}

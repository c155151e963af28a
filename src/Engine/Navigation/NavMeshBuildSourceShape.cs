namespace Engine.Navigation;

/// <summary>What a navigation build source is: a mesh, a terrain's height field, or a primitive of a given size.</summary>
public enum NavMeshBuildSourceShape
{
    Mesh = 0,
    Terrain = 1,
    Box = 2,
    Sphere = 3,
    Capsule = 4,

    /// <summary>Marks a volume with an area; it adds no surface. Volumes of area 1 (not walkable) cut the walkable surface inside them.</summary>
    ModifierBox = 5,
}

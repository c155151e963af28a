namespace Engine.Physics;

/// <summary>The kinds of world-space shapes the narrow phase knows.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
    Hull,
    Mesh,
}

namespace Engine.Rendering;

/// <summary>The volume or outline particles are emitted from (see <see cref="ParticleShapeModule"/> for each one's orientation).</summary>
public enum ParticleSystemShapeType
{
    Sphere = 0,
    Hemisphere = 1,
    Cone = 2,
    Box = 3,
    Circle = 4,
    Edge = 5,
}

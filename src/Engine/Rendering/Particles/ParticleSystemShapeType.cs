namespace Engine.Rendering;

/// <summary>The volume or outline particles are emitted from (see <see cref="ParticleShapeModule"/> for each one's orientation).</summary>
public enum ParticleSystemShapeType
{
    /// <summary>A ball of the radius; particles move outward.</summary>
    Sphere = 0,
    /// <summary>The half ball towards +z; particles move outward.</summary>
    Hemisphere = 1,
    /// <summary>
    /// A disc in the XY plane; particles move along +z, spreading by the angle towards the rim (the default).
    /// </summary>
    Cone = 2,
    /// <summary>A box sized by the shape's scale; particles move along +z.</summary>
    Box = 3,
    /// <summary>A disc in the XY plane; particles move outward within it.</summary>
    Circle = 4,
    /// <summary>A segment along x; particles move along +y.</summary>
    Edge = 5,
}

namespace Engine;

/// <summary>What a recorded <see cref="DebugShape"/> is.</summary>
public enum DebugShapeKind
{
    /// <summary>A line from <see cref="DebugShape.From"/> to <see cref="DebugShape.To"/> (rays are recorded as lines).</summary>
    Line = 0,

    /// <summary>The edges of a box of <see cref="DebugShape.Size"/> around <see cref="DebugShape.Center"/>.</summary>
    WireCube = 1,

    /// <summary>A filled box.</summary>
    Cube = 2,

    /// <summary>Three circles of <see cref="DebugShape.Radius"/> around <see cref="DebugShape.Center"/>, one per axis plane.</summary>
    WireSphere = 3,

    /// <summary>A filled ball.</summary>
    Sphere = 4,

    /// <summary>A marker at <see cref="DebugShape.Center"/> named <see cref="DebugShape.Icon"/>, drawn as a point.</summary>
    Icon = 5,
}
